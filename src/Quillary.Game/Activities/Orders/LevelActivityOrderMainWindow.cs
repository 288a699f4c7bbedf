using Quillary.Framework.Windows;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Activities.Orders;

/// <summary>The HUD of an order level: its round, the clock, the stars, the pause button, the order cards and the tools.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelActivityOrderMainWindow : LevelMainWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activities/Orders/LevelActivityOrderMainWindow";
    public const string RoundTextKey = "order_master_des_2";

    public LevelUIActivityOrderComp uiActivityOrderComp = null!;
    public LocalizationAgent t2dRound = null!;

    public GameLevelActivityOrder? ActivityLevel => Level as GameLevelActivityOrder;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelActivityOrderMainWindow>(new UIWindowContextData());

    public static LevelActivityOrderMainWindow? Instance() => UIManager.Instance.GetWindow<LevelActivityOrderMainWindow>();

    public void RefreshOrders(bool needAnim) => uiActivityOrderComp.RefreshOrders(needAnim);

    /// <summary>
    /// The round is the level's own group: the activity plays the levels of its current group, and the level keeps
    /// its round should the activity close while it runs.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        t2dRound.SetText(RoundTextKey, ActivityLevel?.Group ?? 0);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        Refresh();
    }

    protected override void OpenPause() => LevelPauseWindow.ShowView(LevelActivityOrderExitWindow.ShowView);
}
