namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the orders, shown while its entrance is open; a tap plays it.</summary>
// TODO(BaseActivityAlertWindow): derive from it, with ActivityId 3; it brings the red dot, the tips and the count-down.
public sealed class AlertWindow_Order : BaseAlertWindow
{
    public override AlertWindowType type => AlertWindowType.OrderGame;

    public override int GetSystemOpenID() => NoRule;

    // TODO(Window_ActivityOrderMain): typeof(Window_ActivityOrderMain); a tap plays the activity instead.
    public override Type? GetTargetWindow() => null;

    // TODO(ActivityMgr): whether activity 3's entrance is open.
    public override bool CheckCanShow() => false;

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
