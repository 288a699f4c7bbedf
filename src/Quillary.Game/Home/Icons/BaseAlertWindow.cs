using Quillary.Framework.Effects;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Haptics;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Game.Home.Icons;

/// <summary>
/// An entry icon of the home page. It decides for itself whether it is visible and opens its feature's window.
/// The page calls OnInit once, OnWindowShow and OnWindowHide as it comes and goes, and OnWindowDestroy last.
/// </summary>
public abstract class BaseAlertWindow : Component, IFlyAniWindow
{
    public const string BreathClip = "Icon";
    public const string LandingEffect = "FX_Icon_GetReward";

    /// <summary>The unlock rule of a feature that has none.</summary>
    protected const int NoRule = int.MaxValue;

    const float StillBreathSeconds = 8;
    const float BounceScale = 1.15f;
    const float BounceSeconds = 0.13f;

    public SceneObject? obj_tipEffect;
    public Button btn_main = null!;

    /// <summary>Where flying rewards land, and what bounces when they do.</summary>
    public Transform? rect_shark;
    public CSkeletonPlayer? skeletonPlayer;

    Tween? seq;

    public abstract AlertWindowType type { get; }

    public virtual string? TickAudio => null;

    /// <summary>True keeps the icon in its place but unseen, for the unlock animation to bring it in.</summary>
    public bool OnSystemOpenAnimation
    {
        get => GetComponent<CanvasGroup>()?.Alpha == 0;
        set => GetOrAddComponent<CanvasGroup>().Alpha = value ? 0 : 1;
    }

    public abstract int GetSystemOpenID();

    /// <summary>The window that a tap opens; null while the feature's window is still to come.</summary>
    public abstract Type? GetTargetWindow();

    /// <summary>The <see cref="FlyItemType"/> that lands here; 0 for none.</summary>
    public virtual int GetFlyItemType() => 0;

    public virtual bool CheckCanShow() => SystemOpenCtrl.Instance.CheckOpen(GetSystemOpenID());

    public virtual void OnInit()
    {
        obj_tipEffect?.SetActive(false);
        skeletonPlayer?.Init();
        btn_main.Clicked.AddListener(OnBtnClicked_Main);
        btn_main.Pressed.AddListener(MakeTargetWindowAhead);
    }

    public virtual void OnWindowShow() => Refresh(null);

    public virtual void OnWindowHide() { }

    public virtual void OnWindowDestroy() { }

    public void Refresh(object? args) => Refresh(null, RefreshReason.None);

    public void Refresh(object? args, RefreshReason reason)
    {
        SceneObject.SetActive(CheckCanShow());
        OnRefresh(args, reason);
    }

    public bool IsTypeMatch(int ft) => ft == GetFlyItemType();

    public Transform? GetTargetRect(int id) => IsTypeMatch(id) ? rect_shark : null;

    public virtual bool DoTick(int id)
    {
        if (GetTargetRect(id) is not { } target) return false;

        seq?.Kill();
        seq = new Sequence().Then(target.ScaleTo(BounceScale, BounceSeconds)).Then(target.ScaleTo(1, BounceSeconds)).OwnedBy(this);
        CEffectManager.Instance.PlayEffect(LandingEffect, target);
        if (!string.IsNullOrEmpty(TickAudio))
        {
            SoundManager.Instance.PlaySound2D(TickAudio);
            VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
        }

        Refresh(null, RefreshReason.OnTick);
        return true;
    }

    public void OpenTipEffect() => obj_tipEffect?.SetActive(true);

    public float GetBreathTime() => skeletonPlayer?.GetAnimationDurationByStr(BreathClip) ?? StillBreathSeconds;

    public void PlayBreathAni() => skeletonPlayer?.Play(BreathClip, loop: false);

    /// <summary>
    /// Gives the unlock animation's copy of this icon what the icon shows but a copy does not take over, such as
    /// the pose of its skeleton.
    /// </summary>
    public virtual void DressCopy(BaseAlertWindow copy) { }

    /// <summary>Where the unlock animation lands.</summary>
    public Transform GetCenterRect() => Transform.GetChild(0);

    // The window is built in the frame of the press rather than in that of the click, which then only shows it.
    void MakeTargetWindowAhead()
    {
        if (GetTargetWindow() is { } window) UIManager.Instance.MakeAhead(window);
    }

    protected virtual void OnBtnClicked_Main()
    {
        if (GetTargetWindow() is { } window) UIManager.Instance.ShowWindow(window);
    }

    /// <summary>Runs at every refresh, also of an icon that is hidden.</summary>
    protected virtual void OnRefresh(object? args, RefreshReason reason) => OnSystemOpenAnimation = Window_Ani_SystemOpen.CheckAlertWindow(type);

    protected override void OnDisable() => obj_tipEffect?.SetActive(false);
}
