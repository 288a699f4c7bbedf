/*
 * Puts the exit confirmation in this window's place when the player chooses to quit, so quitting
 * here gives nothing up yet: the level is failed only if LevelColorWarExitWindow's own quit button
 * is then chosen.
 */
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>The duel's settings, behind its pause button. The duel goes on behind it: a duel never pauses.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelColorWarSettingWindow : LevelSettingsWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/LevelColorWarSettingWindow";

    public Transform trContent = null!;

    /// <summary>
    /// Made anew on each show and cleared on each hide; null until the first show.
    /// </summary>
    [Transient] TweenSequenceMap? _sequenceMap;

    protected override bool NeedPauseWhenOpen => false;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelColorWarSettingWindow>(new UIWindowContextData());

    public static void HideView() => UIManager.Instance.HideWindow<LevelColorWarSettingWindow>();

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap?.Clear();
    }

    protected override void OnQuitClick()
    {
        // Drops a tap while the window is locked or already closing, so one exit asks for the exit
        // window once.
        if (IsLock || IsClosing) return;

        Hide();
        LevelColorWarExitWindow.ShowView();
    }
}
