using System.Text.Json.Nodes;
using Quillary.Framework.Files;
using Quillary.Game.Activities;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Guides;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.ActivitySequence;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.ComeBack;
using Quillary.Game.Meta.DailyTasks;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.Rank;
using Quillary.Game.Meta.ScoreExchange;
using Quillary.Game.Meta.Shop;

namespace Quillary.Game.Player;

/// <summary>
/// The save file with all of the player's progress: one JSON text for each sub-data manager, and the flags that
/// tell the cloud sync which of them changed.
/// </summary>
public sealed class PlayerDataProxy : BaseDataProxy
{
    /// <summary>The kind of the copy of the save that a cloud copy replaced.</summary>
    public const string Replaced = "replaced";

    readonly List<ISubDataProxy> subDataList = [];
    readonly HashSet<string> remadeRecords = [];
    PlayerSaveData? saveData;
    bool isWholeSaveRemade;

    public override void Init()
    {
        base.Init();
        subDataList.Clear();
    }

    public override BaseSaveData? GetSaveData() => saveData;

    /// <summary>The records that had to start afresh in this run although the save held them, because what it held was damaged.</summary>
    public IReadOnlyCollection<string> RemadeRecords => remadeRecords;

    /// <summary>Gives a manager its stored record, or has it make a new one. Refused until the file is parsed.</summary>
    public bool RegisterSubDataProxy(ISubDataProxy sub)
    {
        if (!m_isDone || saveData == null)
        {
            Engine.Platform.Log.Error("PlayerDataProxy.RegisterSubDataProxy FATAL ERROR! Data init unfinished. " + sub.GetType().Name);
            return false;
        }

        var text = saveData.dic_subData.GetValueOrDefault(sub.SaveName);
        var isStored = !string.IsNullOrEmpty(text);
        var problem = isStored ? sub.FindFault(text!) : null;
        if (isStored && problem is null) sub.OnParse(text!);
        if (problem is not null || sub.GetSaveData() is not { } record)
        {
            if (isStored)
            {
                Engine.Platform.Log.Error($"The saved record \"{sub.SaveName}\" starts afresh, because {problem ?? "it cannot be read"}.");
                KeepStoredFileAside();
            }

            if (isStored || isWholeSaveRemade) remadeRecords.Add(sub.SaveName);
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

    /// <summary>
    /// The ids of the paid orders whose goods the records hold, also when the purchase record had to start afresh;
    /// null for a save from before they were noted whose purchase record has not been sound since.
    /// </summary>
    public IReadOnlyCollection<string>? HeldOrders => saveData?.heldOrders;

    /// <summary>
    /// Notes that the records hold the goods of these orders. A save that has not begun the note yet waits until it
    /// knows every order that they hold.
    /// </summary>
    public void HoldOrders(IEnumerable<DeliveredOrder> orders)
    {
        if (saveData?.heldOrders is not { } held) return;
        foreach (var order in orders)
        {
            if (!held.Contains(order.orderId)) held.Add(order.orderId);
        }
    }

    /// <summary>Notes that the records hold the goods of these orders, beginning the note if it had not begun.</summary>
    void HoldAll(IEnumerable<DeliveredOrder> orders)
    {
        if (saveData == null) return;
        saveData.heldOrders ??= [];
        HoldOrders(orders);
    }

    /// <summary>Notes that the records hold the goods of these orders and no others, as when they were all replaced.</summary>
    void HoldOnly(IEnumerable<DeliveredOrder> orders)
    {
        if (saveData == null) return;
        saveData.heldOrders = [];
        HoldOrders(orders);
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

    /// <summary>
    /// Takes over the cloud's copy if it has more levels finished than this one, and if every record of it passes the
    /// checks of saved records. The save that it replaces is kept aside. <paramref name="owedRecords"/> names the
    /// records that had to start afresh here and that the cloud's copy will give back whole.
    /// </summary>
    public bool ApplySyncData(JsonNode? json, IReadOnlyCollection<string>? owedRecords = null)
    {
        if (saveData == null || json is not JsonObject copy || copy["root"] is not JsonObject root) return false;
        if (root[CommonCounterManager.Instance.SaveName].AsString() is not { } counterText) return false;
        if (StaticTools_parse.StrToClass<CommonCounterSaveData>(counterText) is not { } counters) return false;

        var remoteLevels = counters.GetCounterInfo(CounterType.finishLevelCount_total)?.value;
        var localLevels = UserData.Instance.GetCurTotalLevelNum();
        var apply = localLevels < remoteLevels;
        Engine.Platform.Log.Info($"ApplySyncData apply({apply}) remoteLv({remoteLevels}) localLv({localLevels})");

        // Whichever copy is kept, it receives the paid orders that only the other one holds; a copy that is refused
        // gives nothing, not even its ledger.
        var localOrders = QevDataManager.Instance.DeliveredOrders.ToList();
        if (!apply)
        {
            if (FaultOf(root) is { } fault) Engine.Platform.Log.Info($"The cloud copy's paid orders are not merged: {fault}.");

            // A purchase record that started afresh has lost the ledger of what this save was given, while the items
            // it gave are still here: the cloud's copy of the record brings the ledger back, and its orders are not
            // given a second time.
            else if (owedRecords?.Contains(QevDataManager.Instance.SaveName) == true) Engine.Platform.Log.Info("The cloud copy's paid orders come back with its purchase record.");
            else MergeOrders(OrderLedger.Read(root));
            return false;
        }

        if (!Take(root, subDataList.Where(sub => sub.IsNetSync && root.ContainsKey(sub.SaveName)))) return false;
        MergeOrders(localOrders);

        // The goods of an order that only the replaced records held went with them; the ledger names those held now.
        HoldOnly(QevDataManager.Instance.DeliveredOrders);

        Engine.Platform.Log.Info($"ApplySyncData apply({apply}) Done");
        return true;
    }

    /// <summary>Takes the named records of the cloud's copy, however far on it is, if every record of it passes the checks.</summary>
    public bool ApplySyncRecords(JsonNode? json, IReadOnlyCollection<string> names)
    {
        if (saveData == null || json is not JsonObject copy || copy["root"] is not JsonObject root) return false;
        var taken = subDataList.Where(sub => sub.IsNetSync && names.Contains(sub.SaveName) && root.ContainsKey(sub.SaveName)).ToList();
        var localOrders = QevDataManager.Instance.DeliveredOrders.ToList();
        // A copy without a purchase record cannot say which orders its records hold: they are taken to hold them all.
        var cloudOrders = root.ContainsKey(QevDataManager.Instance.SaveName) ? OrderLedger.Read(root).Select(order => order.orderId).ToHashSet() : null;
        var takesLedger = taken.Exists(sub => sub.SaveName == QevDataManager.Instance.SaveName);

        // The orders whose goods the records kept here hold: those of the ledger here, or with the ledger taken, those
        // noted beside it. A save from before that note, whose purchase record started afresh, is taken to hold all.
        var held = takesLedger ? HeldOrders?.ToHashSet() : localOrders.Select(order => order.orderId).ToHashSet();
        if (taken.Count == 0 || !Take(root, taken)) return false;

        // Orders delivered here since the purchase record started afresh stay in the ledger that replaces it, and each
        // order gives the records that lack it what it gave, once.
        if (takesLedger) OrderLedger.Rejoin(localOrders);
        OrderLedger.Mend([.. taken.Select(sub => sub.SaveName)], cloudOrders, held);
        HoldAll(QevDataManager.Instance.DeliveredOrders);

        Engine.Platform.Log.Info($"ApplySyncRecords took {string.Join(", ", taken.Select(sub => sub.SaveName))}");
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

    protected override void OnRemake()
    {
        // A file that is there but gave no record is damaged as a whole, so each record is owed by the cloud.
        isWholeSaveRemade = HasStoredFile();
        saveData = new PlayerSaveData { heldOrders = [] };
    }

    protected override void OnDataFinished()
    {
        base.OnDataFinished();
        StartManagers();

        // A ledger that the cloud does not owe names orders whose goods these records hold: a save from before that
        // note was kept begins it here.
        if (!DataSyncManager.Instance.IsOwed(QevDataManager.Instance.SaveName)) HoldAll(QevDataManager.Instance.DeliveredOrders);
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

    /// <summary>Gives the kept records the orders that they lack, and writes them at once if there were any.</summary>
    void MergeOrders(IEnumerable<DeliveredOrder> orders)
    {
        var given = OrderLedger.Merge(orders);
        if (given == 0) return;
        Engine.Platform.Log.Info($"ApplySyncData gave the kept save {given} paid orders of the other copy");
        SaveIfDirty();
    }

    /// <summary>Replaces the records with the copy's, unless a record of the copy is one that no play can reach.</summary>
    bool Take(JsonObject root, IEnumerable<ISubDataProxy> taken)
    {
        if (FaultOf(root) is { } fault)
        {
            Engine.Platform.Log.Error($"The cloud copy is refused and the local save kept, because {fault}.");
            return false;
        }

        KeepReplacedSave();
        foreach (var sub in taken)
        {
            sub.OnParse(root[sub.SaveName].AsString()!);
            sub.IsDirty = true;
        }

        return true;
    }

    /// <summary>Why the cloud's copy cannot be taken: the first of its records that fails the checks, or null.</summary>
    string? FaultOf(JsonObject root)
    {
        foreach (var sub in subDataList.Where(sub => sub.IsNetSync && root.ContainsKey(sub.SaveName)))
        {
            var problem = root[sub.SaveName].AsString() is { } text ? sub.FindFault(text) : "it is not a text";
            if (problem is not null) return $"its record \"{sub.SaveName}\" cannot be taken: {problem}";
        }

        return null;
    }

    /// <summary>Writes what is about to be replaced, and copies the file to a name from which it can be brought back.</summary>
    void KeepReplacedSave()
    {
        SaveIfDirty();
        if (!FileUtil.FileExist(GetFileSavePath())) return;
        try
        {
            Engine.Platform.Log.Info($"The save that a cloud copy replaces is kept as {AtomicFile.CopyAside(GetFileSavePath(), Replaced)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log.Error($"The save that a cloud copy replaces could not be kept: {e.Message}");
        }
    }

    /// <summary>The order matters: a manager may use those above it while it starts.</summary>
    static void StartManagers()
    {
        UserRecordCtrl.Instance.Init();
        CommonCounterManager.Instance.Init();
        UserData.Instance.Init();
        ItemData.Instance.Init();
        EndlessData.Instance.Init();
        LuckySpinManager.Instance.Init();
        SystemOpenCtrl.Instance.Init();
        StoreDataManager.Instance.Init();
        QevDataManager.Instance.Init();
        ScoreExchangeManager.Instance.Init();
        PigBankDataManager.Instance.Init();
        PlayerComeBackManager.Instance.Init();
        DailyTaskManager.Instance.Init();
        AchievementManager.Instance.Init();
        BattlePassManager.Instance.Init();
        ActivityMgr.Instance.Init();
        CollectItemMgr.Instance.Init();
        GuideData.Instance.Init();
        RankManager.Instance.Init();
        StatisticsManager.Instance.Init();
        DataSyncManager.Instance.Init();
        ActivitySequenceMgr.Instance.Init();
    }
}
