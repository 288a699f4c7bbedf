using Quillary.Game.Meta.DailyTasks;

namespace Quillary.Game.Home.RedDots;

/// <summary>Finished daily tasks, marked on their entry icon.</summary>
public sealed class RedDot_Home_DailyTask() : FeatureRedDot(GameConst.ID_Module_DailyTask, GameEventType.DailyTaskDataChanged_)
{
    protected override int CountClaimable() => DailyTaskManager.InstanceNotAutoCreate?.GetRedTipCount() ?? 0;
}
