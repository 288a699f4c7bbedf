using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Level.GameLevel;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// Offers an order level a revive for coins or an advertisement, and shows the orders filled. Declining costs nothing:
/// the level is left. It fades away while held, to show the board.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelActivityOrderFailWindow : ReviveWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activities/Orders/LevelActivityOrderFailWindow";
    public const string OrdersTextKey = "order_master_failure_3";

    public Label t2dOrders = null!;

    public GameLevelActivityOrder? ActivityLevel => Level as GameLevelActivityOrder;

    public static void ShowView(GameFailReason failReason) =>
        UIManager.Instance.ShowWindow<LevelActivityOrderFailWindow>(new UIWindowContextData("", new OpenData(failReason)));

    public static void HideView() => UIManager.Instance.HideWindow<LevelActivityOrderFailWindow>();

    protected override void RefreshUI() =>
        t2dOrders.SetLocalizationText(OrdersTextKey, ActivityLevel?.CompleteOrderNum ?? 0, ActivityLevel?.MaxOrderNum ?? 0);

    protected override void OnDeclined() => LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Fail);

    protected override void OnRevived(GameFailReason reason)
    {
        if (Level is { } level)
        {
            Send_OrderMaster(reason == GameFailReason.OutOfSpace ? Action_OrderMaster.relive_space : Action_OrderMaster.relive_times, $"{level.ID}");
        }
    }
}
