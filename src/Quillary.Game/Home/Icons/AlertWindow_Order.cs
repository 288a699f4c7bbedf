using Quillary.Game.Activities;
using Quillary.Game.Activities.Orders;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the orders, shown while its entrance is open; a tap plays it.</summary>
public sealed class AlertWindow_Order : BaseActivityAlertWindow
{
    public override AlertWindowType type => AlertWindowType.OrderGame;

    public override int ActivityId => GameConst.ActivityIDOrder;

    /// <summary>A tap plays the activity, which opens this.</summary>
    public override Type? GetTargetWindow() => typeof(Window_ActivityOrderMain);

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent(GameEventType.ActivityOrderDataChanged, Refresh);
        base.OnWindowShow();
    }

    public override void OnWindowHide()
    {
        base.OnWindowHide();
        GameEventManager.DeleteEvent(GameEventType.ActivityOrderDataChanged, Refresh);
    }
}
