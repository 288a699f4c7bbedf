using Quillary.Game.Home.RedDots;
using Quillary.Game.Meta.DailyTasks;

namespace Quillary.Game.Home.Icons;

/// <summary>The daily tasks' icon, with a red tip while a task can be claimed.</summary>
public sealed class AlertWindow_DailyTask : BaseAlertWindow
{
    public SceneObject redTip = null!;

    public override AlertWindowType type => AlertWindowType.DailyTask;

    public override int GetSystemOpenID() => GameConst.ID_Module_DailyTask;

    public override Type? GetTargetWindow() => typeof(Window_DailyTask);

    public override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent(GameEventType.DailyTaskDataChanged_, RefreshRedTip);
    }

    public override void OnWindowDestroy() => GameEventManager.DeleteEvent(GameEventType.DailyTaskDataChanged_, RefreshRedTip);

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);
        RefreshRedTip(null);
    }

    // The red dot listens to the same event and was registered at the start, so it has counted already.
    void RefreshRedTip(object? args) => redTip.SetActive(RedDotManager.Instance.GetNode<RedDot_Home_DailyTask>()?.RedDotCount > 0);
}
