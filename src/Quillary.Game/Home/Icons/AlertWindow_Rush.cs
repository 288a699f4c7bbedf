using Quillary.Game.Activities;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the rush, shown while its entrance is open; a tap plays it.</summary>
public sealed class AlertWindow_Rush : BaseActivityAlertWindow
{
    public override AlertWindowType type => AlertWindowType.Rush;

    public override int ActivityId => GameConst.ActivityIDRush;

    // TODO(Window_ActivityRush): typeof(Window_ActivityRush); a tap plays the activity instead.
    public override Type? GetTargetWindow() => null;
}
