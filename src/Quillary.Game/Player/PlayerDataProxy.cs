using System.Text.Json.Nodes;
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Guides;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.Purchases;

namespace Quillary.Game.Player;

/// <summary>
/// The save file with all of the player's progress: one JSON text for each sub-data manager, and the flags that
/// tell the cloud sync which of them changed.
/// </summary>
public sealed class PlayerDataProxy : BaseDataProxy
{
    readonly List<ISubDataProxy> subDataList = [];
    PlayerSaveData? saveData;

    public override void Init()
    {
        base.Init();
        subDataList.Clear();
    }

    public override BaseSaveData? GetSaveData() => saveData;

    /// <summary>Gives a manager its stored record, or has it make a new one. Refused until the file is parsed.</summary>
    public bool RegisterSubDataProxy(ISubDataProxy sub)
    {
        if (!m_isDone || saveData == null)
        {
            Engine.Platform.Log.Error("PlayerDataProxy.RegisterSubDataProxy FATAL ERROR! Data init unfinished. " + sub.GetType().Name);
            return false;
        }

        var text = saveData.dic_subData.GetValueOrDefault(sub.SaveName);
        if (!string.IsNullOrEmpty(text)) sub.OnParse(text);
        if (sub.GetSaveData() is not { } record)
        {
            if (!string.IsNullOrEmpty(text)) KeepStoredFileAside();
            sub.OnRemake();
            sub.IsDirty = true;
        }
        else if (record.DoCheck())
        {
            sub.IsDirty = true;
        }

        subDataList.Add(sub);
        return true;
    }

    /// <summary>The records to upload: all of them, or those written since their last upload. Null when there are none.</summary>
    public List<NetSyncData>? GetSyncData(bool isAll)
    {
        if (saveData == null) return null;
        var records = subDataList
            .Where(sub => sub.IsNetSync && (isAll || saveData.netDirtyFlags.GetValueOrDefault(sub.SaveName)))
            .Select(sub => sub.NetSerialize())
            .ToList();
        return records.Count > 0 ? records : null;
    }

    /// <summary>Takes over the cloud's copy if it has more levels finished than this one.</summary>
    public bool ApplySyncData(JsonNode? json)
    {
        if (saveData == null || json is not JsonObject copy || copy["root"] is not JsonObject root) return false;
        if (root[CommonCounterManager.Instance.SaveName].AsString() is not { } counterText) return false;
        if (StaticTools_parse.StrToClass<CommonCounterSaveData>(counterText) is not { } counters) return false;

        var remoteLevels = counters.GetCounterInfo(CounterType.finishLevelCount_total)?.value;
        var localLevels = UserData.Instance.GetCurTotalLevelNum();
        var apply = localLevels < remoteLevels;
        Engine.Platform.Log.Info($"ApplySyncData apply({apply}) remoteLv({remoteLevels}) localLv({localLevels})");
        if (!apply) return false;

        foreach (var sub in subDataList)
        {
            if (!sub.IsNetSync || root[sub.SaveName].AsString() is not { } text) continue;
            sub.OnParse(text);
            sub.IsDirty = true;
        }

        Engine.Platform.Log.Info($"ApplySyncData apply({apply}) Done");
        return true;
    }

    public void ClearNetDirty()
    {
        if (saveData != null) SyncDataFinish([.. saveData.netDirtyFlags.Keys], success: true);
    }

    /// <summary>Records the outcome of an upload: the records of a failed one go again with the next.</summary>
    public void SyncDataFinish(List<string> names, bool success)
    {
        if (saveData == null) return;
        foreach (var name in names) saveData.netDirtyFlags[name] = !success;
    }

    protected override void OnParse(string str) => saveData = StaticTools_parse.StrToClass<PlayerSaveData>(str);

    protected override void OnRemake() => saveData = new PlayerSaveData();

    protected override void OnDataFinished()
    {
        base.OnDataFinished();
        StartManagers();
        m_segementIsDone = true;
    }

    protected override void WriteToFileByProxyVersion(int _version)
    {
        if (saveData == null) return;
        foreach (var sub in subDataList)
        {
            if (!sub.IsDirty) continue;
            saveData.dic_subData[sub.SaveName] = sub.Serialize();
            if (sub.IsNetSync) saveData.netDirtyFlags[sub.SaveName] = true;
            sub.IsDirty = false;
            Log($"PlayerDataProxy.WriteToFile {sub.SaveName} is Dirty.");
        }

        base.WriteToFileByProxyVersion(_version);
        Log("PlayerDataProxy.WriteToFile done");
    }

    /// <summary>The order matters: a manager may use those above it while it starts.</summary>
    static void StartManagers()
    {
        UserRecordCtrl.Instance.Init();
        CommonCounterManager.Instance.Init();
        UserData.Instance.Init();
        ItemData.Instance.Init();
        // TODO(EndlessData): EndlessData.Instance.Init();
        // TODO(LuckySpinManager): LuckySpinManager.Instance.Init();
        SystemOpenCtrl.Instance.Init();
        // TODO(StoreDataManager): StoreDataManager.Instance.Init();
        QevDataManager.Instance.Init();
        // TODO(ScoreExchangeManager): ScoreExchangeManager.Instance.Init();
        PigBankDataManager.Instance.Init();
        // TODO(PlayerComeBackManager): PlayerComeBackManager.Instance.Init();
        // TODO(DailyTaskManager): DailyTaskManager.Instance.Init();
        // TODO(AchievementManager): AchievementManager.Instance.Init();
        BattlePassManager.Instance.Init();
        // TODO(ActivityMgr): ActivityMgr.Instance.Init();
        // TODO(CollectItemMgr): CollectItemMgr.Instance.Init();
        GuideData.Instance.Init();
        // TODO(RankManager): RankManager.Instance.Init();
        StatisticsManager.Instance.Init();
        DataSyncManager.Instance.Init();
        // TODO(ActivitySequenceMgr): ActivitySequenceMgr.Instance.Init();
    }
}
