using System.Text.Json.Serialization;

namespace Quillary.Game.Meta.DailyTasks;

/// <summary>One of the day's tasks.</summary>
public sealed class DailyTaskInfo
{
    public int id;

    /// <summary>Its reward was claimed.</summary>
    public bool isGot;

    /// <summary>Its counter reached the target. Not saved: it is worked out from the counters after every load.</summary>
    [JsonIgnore] public bool isFinished;

    /// <summary>Marks the task done; answers whether it was not before.</summary>
    public bool SetFinishStatus()
    {
        if (isFinished) return false;
        isFinished = true;
        return true;
    }

    public DailyTaskRewardStatus GetRewardStatus() =>
        isGot ? DailyTaskRewardStatus.Got : isFinished ? DailyTaskRewardStatus.CanGet : DailyTaskRewardStatus.inLock;

    /// <summary>The list's order, highest first: done and waiting, then open, then claimed.</summary>
    public int GetOrder() => GetRewardStatus() switch
    {
        DailyTaskRewardStatus.CanGet => 2,
        DailyTaskRewardStatus.inLock => 1,
        _ => 0,
    };
}
