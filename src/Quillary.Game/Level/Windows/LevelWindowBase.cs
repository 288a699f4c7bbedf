using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Level.Windows;

/// <summary>A window over a running level. While open it may hold the level, the banner and the music; it closes when the level is left.</summary>
public abstract class LevelWindowBase : BaseAniWindow
{
    const float MusicFadeSeconds = 0.1f;

    public enum OperateBannerType
    {
        /// <summary>Hidden while the window is open.</summary>
        HideBannerOnOpen,

        /// <summary>Shown while the window is open.</summary>
        ShowBannerOnOpen,

        /// <summary>Hidden, and not brought back.</summary>
        HideBannerOpenOnly,
        None,
    }

    public GameLevel? Level => LevelControl.Instance.Level;

    /// <summary>True from the start of a hide to the next show. Buttons that cost something check it, or a double click pays twice.</summary>
    protected bool IsClosing { get; private set; }

    protected abstract bool NeedPauseWhenOpen { get; }

    protected virtual OperateBannerType OperateBanner => OperateBannerType.HideBannerOnOpen;

    protected virtual bool NeedAnim => true;

    protected virtual bool NeedStopBGM => false;

    GameLevel? LevelToPause => NeedPauseWhenOpen && Level?.CanWindowPause() == true ? Level : null;

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (NeedAnim) base.EnterAnimation(showData, onComplete);
        else onComplete();
    }

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete)
    {
        if (NeedAnim) base.ExitAnimation(hideData, onComplete);
        else onComplete();
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.scene = UIWindowScene.Game;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        IsClosing = false;
        GameEventManager.RegistEvent(GameEventType.LevelExit, OnLevelExit);
        LevelToPause?.Pause();
        if (NeedStopBGM) SoundManager.Instance.StopBGMFadeOut(MusicFadeSeconds);

        if (OperateBanner is OperateBannerType.HideBannerOnOpen or OperateBannerType.HideBannerOpenOnly) Level?.LevelSDK.HideBanner();
        else if (OperateBanner == OperateBannerType.ShowBannerOnOpen) Level?.LevelSDK.ShowBanner();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        IsClosing = true;
        GameEventManager.DeleteEvent(GameEventType.LevelExit, OnLevelExit);
        LevelToPause?.Resume();

        if (OperateBanner == OperateBannerType.HideBannerOnOpen) Level?.LevelSDK.ShowBanner();
        else if (OperateBanner == OperateBannerType.ShowBannerOnOpen) Level?.LevelSDK.HideBanner();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameEventManager.DeleteEvent(GameEventType.LevelExit, OnLevelExit);
    }

    protected void CloseUnlessLocked()
    {
        if (!IsLock && !IsClosing) Hide();
    }

    void OnLevelExit(object? args) => Hide();
}
