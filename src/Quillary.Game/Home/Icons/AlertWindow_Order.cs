using Quillary.Game.Activities;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the orders, shown while its entrance is open; a tap plays it.</summary>
public sealed class AlertWindow_Order : BaseActivityAlertWindow
{
    public override AlertWindowType type => AlertWindowType.OrderGame;

    public override int ActivityId => GameConst.ActivityIDOrder;

    // TODO(Window_ActivityOrderMain): typeof(Window_ActivityOrderMain); a tap plays the activity instead.
    public override Type? GetTargetWindow() => null;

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
