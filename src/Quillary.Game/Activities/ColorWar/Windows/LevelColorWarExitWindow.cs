using Quillary.Framework.Windows;
using Quillary.Game.Level;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>Asks whether the player really gives up the duel, and shows the tickets and stars that it costs.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelColorWarExitWindow : LevelColorWarCostWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/LevelColorWarExitWindow";

    protected override bool NeedPauseWhenOpen => false;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelColorWarExitWindow>(new UIWindowContextData());

    public static void HideView() => UIManager.Instance.HideWindow<LevelColorWarExitWindow>();

    /// <summary>Staying on: the duel goes on.</summary>
    protected override void OnCloseChosen() { }

    protected override void OnQuitChosen()
    {
        Level?.OnFail(GameLevel.GameFailReason.MidWay);
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
    }
}
