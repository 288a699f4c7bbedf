namespace Quillary.Game.Activities;

/// <summary>
/// The activities' record in the player save, under "ActivityProxy". The record is rebuilt from the live activities
/// whenever it is written, so that the record's list and the live activities share their archives, and a closed
/// activity keeps only its id and its count of instances played.
/// </summary>
public sealed class ActivityProxy : PlayerRecord<ActivityProxy, ActivitySaveData>
{
    /// <summary>The stored record; null until it is parsed or made afresh.</summary>
    public ActivitySaveData? SaveData => m_saveData;

    public override void OnParse(string text)
    {
        base.OnParse(text);
        ActivityMgr.LogInfo("OnParse " + StaticTools_parse.ClassToStr(m_saveData));
    }

    /// <summary>A copy of the first archive of that id, sharing its state record; null when there is none.</summary>
    public ActivityArchiveData? GetOldArchiveData(int activityId) => m_saveData?.ActivityList.Find(archive => archive.Id == activityId)?.Clone();

    public override string Serialize()
    {
        var record = new ActivitySaveData();
        var live = new HashSet<int>();
        foreach (var (id, activity) in ActivityMgr.InstanceNotAutoCreate?.ActivityDic ?? new Dictionary<int, ActivityBase>())
        {
            var archive = activity.Serialize();
            ActivityMgr.LogInfo($"序列化活动数据 {id} {StaticTools_parse.ClassToStr(archive)}");
            record.ActivityList.Add(archive);
            live.Add(id);
        }

        foreach (var archive in m_saveData?.ActivityList ?? [])
        {
            if (!live.Add(archive.Id)) continue;
            archive.ActivityData = null;
            record.ActivityList.Add(archive);
        }

        ActivityMgr.LogInfo("活动总数据 " + StaticTools_parse.ClassToStr(record));
        m_saveData = record;
        return StaticTools_parse.ClassToStr(record);
    }

    protected override string? FindFault(ActivitySaveData record) =>
        record.ActivityList == null ? "it has no list of activities" : record.ActivityList.Exists(archive => archive == null) ? "an archive is empty" : null;
}
