using Quillary.Framework.Mathematics;
using Quillary.Game.Rewards.Displays;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.DailyTasks;

/// <summary>
/// The day's tasks: the fixed ones and one drawn from each of some groups, four in all, each measured on a counter.
/// A done task is claimed by the player; once all are claimed, so is the final chest. A new local day brings a new
/// set at the load or at the first counter change of the day, which the counters send at midnight.
/// </summary>
public sealed class DailyTaskManager : PlayerRecord<DailyTaskManager, DailyTaskSaveData>
{
    /// <summary>How many tasks a day holds, unless there are more fixed ones.</summary>
    public const int TasksADay = 4;

    /// <summary>The <see cref="DailyTaskConfig.TaskType"/> of a task given every day.</summary>
    public const int FixedTask = 1;

    bool started;

    public override string SaveName => "DailyTaskManager";

    public static DailyTaskConfig? GetDailyTaskConfig(int id) => TableHelper.Configs.TbDailyTask.GetOrDefault(id);

    public List<DailyTaskInfo>? GetDailyTaskInfos() => m_saveData?.taskInfos;

    public DailyTaskInfo? GetTaskInfo(int id) => m_saveData?.taskInfos.Find(task => task.id == id);

    public DailyTaskRewardStatus GetDailyFinalRewardStatus() => m_saveData?.GetFinalRewardStatus() ?? DailyTaskRewardStatus.inLock;

    public int GetDailyFinalRewardID() => m_saveData == null ? 0 : DailyTaskSaveData.GetFinalRewardID();

    /// <summary>What can be claimed: the done tasks, and the chest when it is ready.</summary>
    public int GetRedTipCount() => GetStatusCount(DailyTaskRewardStatus.CanGet);

    /// <summary>What was claimed today: the tasks, and the chest.</summary>
    public int GetGotStatusCount() => GetStatusCount(DailyTaskRewardStatus.Got);

    /// <summary>The day's tasks in that status, and 1 more when the final chest is in it too.</summary>
    public int GetStatusCount(DailyTaskRewardStatus status)
    {
        if (m_saveData == null) return 0;
        return m_saveData.taskInfos.Count(task => task.GetRewardStatus() == status) + (m_saveData.GetFinalRewardStatus() == status ? 1 : 0);
    }

    /// <summary>Claims a done task of today, whose reward is granted and shown at once. False, and nothing changed, otherwise.</summary>
    public bool GatherTaskReward(int id)
    {
        if (GetDailyTaskConfig(id) is not { } config || GetTaskInfo(id) is not { isFinished: true, isGot: false } task) return false;

        task.isGot = true;
        IsDirty = true;
        Reward.GatherReward(config.Reward, PropChangedReason.DailyTask, AutoRewardWindow: true);
        if (!m_saveData.isGotFinalReward && m_saveData.SetTotalFinishStatus()) Send_Dily_Tasks(Action_Dily_Tasks.achieve_final);
        GameEventManager.SendEvent(GameEventType.DailyTaskDataChanged_, new DailyTaskDataChangedArgs { isGotReward = true });
        return true;
    }

    /// <summary>Claims the final chest once every task of the day is claimed; it comes out of <paramref name="package"/> in the reward window.</summary>
    public bool GatherFinalReward(DisplayPackage? package)
    {
        if (m_saveData is not { isGotFinalReward: false, isTotalFinished: true }) return false;

        m_saveData.isGotFinalReward = true;
        IsDirty = true;
        var reward = package?.GetReward() is { } shown && shown.id == GetDailyFinalRewardID() ? shown : new Reward(GetDailyFinalRewardID());
        reward.package = package;
        reward.Gather(PropChangedReason.DailyTask, AutoRewardWindow: true);
        GameEventManager.SendEvent(GameEventType.DailyTaskDataChanged_, new DailyTaskDataChangedArgs { isGotReward = true });
        return true;
    }

    /// <summary>
    /// Draws a new set when the set is of a day before <paramref name="today"/>. Answers whether it did. A set of a later
    /// day, as when the device's date is set back, stays with what was claimed of it, so that no claim is made twice.
    /// </summary>
    public bool CheckResetDailyData(DateTime today)
    {
        if (m_saveData == null || m_saveData.IsDay(today) || m_saveData.IsAfter(today)) return false;

        IsDirty = true;
        m_saveData.taskInfos.Clear();
        m_saveData.ResetFinalRewardStatus();
        m_saveData.day_timeStamp = 0;
        if (GetCreateTaskConfigs() is not { Count: > 0 } set) return true;

        m_saveData.day_timeStamp = StaticTools_parse.DtToTimeTick_UTC(today.Date);
        foreach (var config in set) m_saveData.taskInfos.Add(new DailyTaskInfo { id = config.Id });
        return true;
    }

    /// <summary>Marks the open tasks whose counters reached their targets. Answers whether any became done.</summary>
    public bool CheckTaskRewardStatus()
    {
        if (m_saveData == null) return false;

        var changed = false;
        foreach (var task in m_saveData.taskInfos)
        {
            if (task.isGot || task.isFinished || GetDailyTaskConfig(task.id) is not { } config) continue;
            if (DataHelper.GetCounterCount(config.CounterType) < config.TargetCount) continue;

            task.SetFinishStatus();
            Send_Dily_Tasks(Action_Dily_Tasks.achieve, task.id);
            changed = true;
        }

        return changed;
    }

    /// <summary>A day's set: every fixed task, then one task from each group, groups in random order, up to four in all.</summary>
    public static List<DailyTaskConfig> GetCreateTaskConfigs()
    {
        var set = new List<DailyTaskConfig>();
        var groups = new List<List<DailyTaskConfig>>();
        var byGroup = new Dictionary<int, List<DailyTaskConfig>>();
        foreach (var config in TableHelper.Configs.TbDailyTask.DataList)
        {
            if (config.TaskType == FixedTask)
            {
                set.Add(config);
                continue;
            }

            if (!byGroup.TryGetValue(config.GroupType, out var group)) groups.Add(byGroup[config.GroupType] = group = []);
            group.Add(config);
        }

        var wanted = TasksADay - set.Count;
        if (wanted <= 0) return set;

        RandomTools.RandomList_Shuffle(groups);
        foreach (var group in groups)
        {
            if (wanted <= 0) break;
            if (group.Count == 0) continue;
            set.Add(RandomTools.GetRandomList_Shuffle(group)[0]);
            wanted--;
        }

        return set;
    }

    /// <summary>A cloud copy brings a record without the flags that are worked out at load; they are rebuilt for it.</summary>
    public override void OnParse(string text)
    {
        base.OnParse(text);
        m_saveData?.SetTotalFinishStatus();
        if (!started) return;

        CheckResetDailyData(DataHelper.GetDate());
        CheckTaskRewardStatus();
        GameEventManager.SendEvent(GameEventType.DailyTaskDataChanged_, new DailyTaskDataChangedArgs { isGotReward = false });
    }

    protected override string? FindFault(DailyTaskSaveData record) =>
        record.taskInfos.Exists(task => task is null) ? "a task of the day is empty" : null;

    protected override void OnInitData()
    {
        started = true;

        // A day whose tasks were all claimed before a restart still offers its chest.
        m_saveData.SetTotalFinishStatus();
        CheckResetDailyData(DataHelper.GetDate());
        CheckTaskRewardStatus();
        GameEventManager.RegistEvent(GameEventType.CounterDataChanged, OnCounterDataChanged);
    }

    void OnCounterDataChanged(object? args)
    {
        var changed = CheckResetDailyData(DataHelper.GetDate());
        changed |= CheckTaskRewardStatus();
        if (changed) GameEventManager.SendEvent(GameEventType.DailyTaskDataChanged_, new DailyTaskDataChangedArgs { isGotReward = false });
    }
}
