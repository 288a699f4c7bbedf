using Quillary.Game.Activities;
using Quillary.Game.Activities.ColorWar.Windows;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the colour war, shown while its entrance is open; a tap plays it.</summary>
public sealed class AlertWindow_ColorWar : BaseActivityAlertWindow
{
    public override AlertWindowType type => AlertWindowType.ColorWar;

    public override string? TickAudio => "star_fly_chest";

    public override int ActivityId => GameConst.ActivityIDColorWar;

    /// <summary>A tap plays the activity, which opens this window itself.</summary>
    public override Type? GetTargetWindow() => typeof(Window_ActivityColorWar);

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
