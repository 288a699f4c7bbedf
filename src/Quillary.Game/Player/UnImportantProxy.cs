/*
 * Holds one record in memory, put in place by OnParse or OnRemake; while it is null, reads give
 * null or 0 and writes are dropped silently. Reward entries are found by name, and a change marks
 * the file dirty only when it alters the record.
 */
namespace Quillary.Game.Player;

/// <summary>The second save file, which is never uploaded: rolled rewards awaiting their claim, and the heart clock.</summary>
public sealed class UnImportantProxy : BaseDataProxy
{
    UnImportantSaveData? saveData;

    public override BaseSaveData? GetSaveData() => saveData;

    public override string GetSaveFolder() => "/";

    public string? GetRewardRecord(string key) => Find(key)?.rewardSerialize;

    public void SetRewardRecord(string name, string rewardSerialize)
    {
        var record = Find(name);
        // For a name not stored yet the left side is null, so a non-null text goes on to be added.
        if (saveData == null || record?.rewardSerialize == rewardSerialize) return;
        if (record == null) saveData.list_rewardRecord.Add(record = new() { name = name });
        record.rewardSerialize = rewardSerialize;
        IsDirty = true;
    }

    public void RemoveRewardRecord(string name)
    {
        // Without a record the count is null, and null > 0 is false.
        if (saveData?.list_rewardRecord.RemoveAll(record => record.name == name) > 0) IsDirty = true;
    }

    public long GetPreRecoverTime() => saveData?.preRecoverTime ?? 0;

    public void SetPreRecoverTime(long time)
    {
        if (saveData == null || saveData.preRecoverTime == time) return;
        saveData.preRecoverTime = time;
        IsDirty = true;
    }

    /// <summary>
    /// A null result replaces the record held before.
    /// </summary>
    protected override void OnParse(string str) => saveData = StaticTools_parse.StrToClass<UnImportantSaveData>(str);

    protected override void OnRemake() => saveData = new UnImportantSaveData();

    UnImportantSaveData.SingleRecord? Find(string name) => saveData?.list_rewardRecord.Find(record => record.name == name);
}
