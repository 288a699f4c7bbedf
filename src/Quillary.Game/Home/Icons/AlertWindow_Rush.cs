namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the rush, shown while its entrance is open; a tap plays it.</summary>
// TODO(BaseActivityAlertWindow): derive from it, with ActivityId 2; it brings the red dot, the tips and the count-down.
public sealed class AlertWindow_Rush : BaseAlertWindow
{
    public override AlertWindowType type => AlertWindowType.Rush;

    public override int GetSystemOpenID() => NoRule;

    // TODO(Window_ActivityRush): typeof(Window_ActivityRush); a tap plays the activity instead.
    public override Type? GetTargetWindow() => null;

    // TODO(ActivityMgr): whether activity 2's entrance is open.
    public override bool CheckCanShow() => false;
}
