using System.Text.Json.Serialization;

namespace Quillary.Game.Meta.DailyTasks;

/// <summary>The daily tasks' record: today's set, what of it was claimed, and the final chest.</summary>
public sealed class DailyTaskSaveData : BaseSaveData
{
    /// <summary>Local midnight of the set's day, in Unix seconds; 0 while there is no set.</summary>
    public long day_timeStamp;

    public List<DailyTaskInfo> taskInfos = [];

    public bool isGotFinalReward;

    /// <summary>Every task of the day was claimed. Not saved: it is worked out again after every load.</summary>
    [JsonIgnore] public bool isTotalFinished;

    public void ResetFinalRewardStatus() => (isGotFinalReward, isTotalFinished) = (false, false);

    /// <summary>Marks the day complete once every task is claimed; answers whether it became so now.</summary>
    public bool SetTotalFinishStatus()
    {
        if (isTotalFinished || taskInfos.Count == 0 || !taskInfos.TrueForAll(task => task.isGot)) return false;
        isTotalFinished = true;
        return true;
    }

    public DailyTaskRewardStatus GetFinalRewardStatus() =>
        isGotFinalReward ? DailyTaskRewardStatus.Got : isTotalFinished ? DailyTaskRewardStatus.CanGet : DailyTaskRewardStatus.inLock;

    public static int GetFinalRewardID() => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.DaliyTaskFinalRewardId);

    /// <summary>Whether the set was drawn on the day of <paramref name="today"/>.</summary>
    public bool IsDay(DateTime today)
    {
        var midnight = StaticTools_parse.DtToTimeTick_UTC(today.Date);
        return day_timeStamp >= midnight && day_timeStamp < StaticTools_parse.DtToTimeTick_UTC(today.Date.AddDays(1));
    }

    /// <summary>Whether the set was drawn on a day after that of <paramref name="today"/>.</summary>
    public bool IsAfter(DateTime today) => day_timeStamp >= StaticTools_parse.DtToTimeTick_UTC(today.Date.AddDays(1));
}
