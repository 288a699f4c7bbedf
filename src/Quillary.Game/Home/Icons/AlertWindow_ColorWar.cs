using Quillary.Game.Activities;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the colour war, shown while its entrance is open; a tap plays it.</summary>
public sealed class AlertWindow_ColorWar : BaseActivityAlertWindow
{
    public override AlertWindowType type => AlertWindowType.ColorWar;

    public override string? TickAudio => "star_fly_chest";

    public override int ActivityId => GameConst.ActivityIDColorWar;

    // TODO(Window_ActivityColorWar): typeof(Window_ActivityColorWar); a tap plays the activity instead.
    public override Type? GetTargetWindow() => null;

    public override int GetFlyItemType() => (int)FlyItemType.Ani_ColorWar;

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
