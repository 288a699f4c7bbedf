using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.LuckySpin;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.ActivitySequence;

/// <summary>
/// Runs the timed home features one after the other, each for the hours of its row, highest <c>Order</c> first. The
/// next row opens in the same check in which the last one's turn has run out, and once every row has had its turn
/// in this cycle the cycle begins again. The feature that holds the turn keeps it while its time lasts; a restart
/// resumes it with its saved end. The whole sequence waits for its unlock rule.
/// </summary>
public sealed class ActivitySequenceMgr : PlayerRecord<ActivitySequenceMgr, ActivitySequenceSaveData>
{
    /// <summary>The rows, highest <c>Order</c> first.</summary>
    public List<TbActivitySequenceConfig> configs = [];

    /// <summary>The features, in the order in which they are looked up.</summary>
    public List<IActivitySequence> list_activitySequence = [];

    /// <summary>The feature that holds the turn; not saved.</summary>
    public IActivitySequence? cur_activitySequence;

    static bool ModuleOpen => SystemOpenCtrl.Instance.CheckOpen(SystemOpenType.ActivitySequence);

    public IActivitySequence? GetActivitySequence(ActivitySequenceType type) =>
        list_activitySequence.FirstOrDefault(feature => feature.GetActivitySequenceType() == type);

    /// <summary>Lets the feature that holds the turn offer its window after a level.</summary>
    public void CheckToPopView()
    {
        if (cur_activitySequence is { } current && current.IsOpen()) current.CheckToPopView();
    }

    /// <summary>
    /// A fresh record. An endless turn that ran before the sequence existed counts as this cycle's first, so a turn
    /// of it that still runs is resumed rather than started afresh.
    /// </summary>
    public override void OnRemake()
    {
        base.OnRemake();
        if (EndlessData.InstanceNotAutoCreate?.GetEndTime() > 0) m_saveData.list_activityId.Add((int)ActivitySequenceType.Endless);
    }

    protected override string? FindFault(ActivitySequenceSaveData record) => record.list_activityId == null ? "it has no list of features" : null;

    protected override void OnInitData()
    {
        configs = [.. (TableHelper.Configs.TbActivitySequence?.DataList ?? []).OrderByDescending(row => row.Order)];
        list_activitySequence = [EndlessData.Instance, LuckySpinManager.Instance];
        CheckLastActivityRecord();
        CheckActivitySequence();
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, _ => CheckActivitySequence());
        AppEventManager.RegistEvent(AppEventType.Tick_Second, OnTickSecond);
    }

    /// <summary>Resumes the feature whose turn was running at the last quit, if its time still lasts.</summary>
    public void CheckLastActivityRecord()
    {
        if (!ModuleOpen || cur_activitySequence != null || m_saveData == null) return;
        if (m_saveData.list_activityId is not [.., var lastId] || lastId <= 0) return;
        if (configs.FirstOrDefault(row => row.Id == lastId) is not { } row) return;
        if (GetActivitySequence((ActivitySequenceType)lastId) is not { } feature) return;

        var end = feature.GetEndTime();
        if (end > 0 && DataHelper.GetTimeTick() < end && feature.Open(false, row.DuringTime)) cur_activitySequence = feature;
    }

    /// <summary>Closes a turn that has run out and opens the next row that has not run in this cycle.</summary>
    public void CheckActivitySequence()
    {
        if (m_saveData == null) return;
        if (!ModuleOpen)
        {
            if (cur_activitySequence is { } shut && shut.IsOpen()) shut.Close();
            cur_activitySequence = null;
            return;
        }

        if (cur_activitySequence is { } current)
        {
            if (!current.IsOpen() || DataHelper.GetTimeTick() < current.GetEndTime()) return;
            current.Close();
            cur_activitySequence = null;
        }

        if (OpenNext() != null || m_saveData.list_activityId.Count == 0) return;

        m_saveData.list_activityId.Clear();
        IsDirty = true;
        OpenNext();
    }

    IActivitySequence? OpenNext()
    {
        foreach (var row in configs)
        {
            if (TryOpenActivity(row) is { } opened) return cur_activitySequence = opened;
        }
        return null;
    }

    IActivitySequence? TryOpenActivity(TbActivitySequenceConfig row)
    {
        if (m_saveData.list_activityId.Contains(row.Id)) return null;
        if (GetActivitySequence((ActivitySequenceType)row.Id) is not { } feature || !feature.Open(true, row.DuringTime)) return null;

        if (row.Id > 0) m_saveData.list_activityId.Add(row.Id);
        IsDirty = true;
        return feature;
    }

    void OnTickSecond(object? args)
    {
        if (cur_activitySequence != null) CheckActivitySequence();
    }

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId != (int)SystemOpenType.ActivitySequence) return;
        CheckLastActivityRecord();
        CheckActivitySequence();
    }
}
