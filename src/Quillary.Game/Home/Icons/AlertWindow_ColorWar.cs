namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the colour war, shown while its entrance is open; a tap plays it.</summary>
// TODO(BaseActivityAlertWindow): derive from it, with ActivityId 4; it brings the red dot, the tips and the count-down.
public sealed class AlertWindow_ColorWar : BaseAlertWindow
{
    public override AlertWindowType type => AlertWindowType.ColorWar;

    public override string? TickAudio => "star_fly_chest";

    public override int GetSystemOpenID() => NoRule;

    // TODO(Window_ActivityColorWar): typeof(Window_ActivityColorWar); a tap plays the activity instead.
    public override Type? GetTargetWindow() => null;

    public override int GetFlyItemType() => (int)FlyItemType.Ani_ColorWar;

    // TODO(ActivityMgr): whether activity 4's entrance is open.
    public override bool CheckCanShow() => false;

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, Refresh);
        base.OnWindowShow();
    }

    public override void OnWindowHide()
    {
        base.OnWindowHide();
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, Refresh);
    }
}
