namespace Quillary.Game.Meta.DailyTasks;

/// <summary>Where a task's reward, or the final chest, stands.</summary>
public enum DailyTaskRewardStatus
{
    inLock = 0,
    CanGet = 1,
    Got = 2,
}
