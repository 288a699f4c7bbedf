namespace Quillary.Game.Items;

/// <summary>
/// Everything countable that the player owns. Each grant and spend goes through here with a reason and ends with
/// <see cref="GameEventType.Item_CountChanged_"/>.
/// </summary>
public sealed partial class ItemData : PlayerRecord<ItemData, ItemSaveData>
{
    const int MaxUnlimitedHeartSeconds = 86_400;

    Action<BaseItem>? gainWatcher;

    public override bool DebugModel => false;

    public override string SaveName => "Item";

    public override string Serialize() => m_saveData == null ? "" : ItemList.Write(m_saveData.list_item);

    public override void OnParse(string text)
    {
        var held = ItemList.Read(text, isSelf: true);
        if (held.Count > 0) m_saveData = new ItemSaveData { list_item = held };
    }

    public override string? FindFault(string text) => ItemList.FindFault(text);

    public override void OnRemake()
    {
        m_saveData = new ItemSaveData();
        foreach (var config in TableHelper.Configs.TbItem.DataList)
        {
            if (config.InitCount is { } count and not 0) m_saveData.list_item.Add(CreateItem(config.Id, count)!);
        }
    }

    public ItemConfig? GetConfig(int id) => BaseItem.RowOf(id);

    /// <summary>The held record of an item, if there is one.</summary>
    public BaseItem? GetUserData(int id)
    {
        if (m_saveData == null) return null;
        foreach (var item in m_saveData.list_item)
        {
            if (item.id == id) return item;
        }

        return null;
    }

    public int GetItemCount(int id) => GetUserData(id)?.count ?? 0;

    /// <summary>The seconds left of a timed item.</summary>
    public long GetCountDownTime(int id) => GetUserData(id) is ExpireItem timed ? timed.TimeLeft : 0;

    /// <summary>Whether the player has come far enough for the item. One that no system unlocks is always open.</summary>
    public bool IsUnlocked(int id) => GetConfig(id)?.SystemOpen is not { } system || SystemOpenCtrl.Instance.CheckOpen(system);

    /// <summary>Whether the player has the item, or its unlimited form.</summary>
    public bool CanUseItem(int id) => GetConfig(id) switch
    {
        null => false,
        { Type: ItemType.ExpireProps } => GetCountDownTime(id) > 0,
        { ItemLink: { } link } when CanUseItem(link) => true,
        _ => GetItemCount(id) > 0,
    };

    /// <summary>The item's description in the player's language, with its skill's strength filled in.</summary>
    public string ItemDesc(int id)
    {
        if (GetConfig(id) is not { Desc: { } key } config) return "";
        return config.Skill_Ref is { EffectParams: [var strength, ..] }
            ? DataHelper.GetLocalizationText(key, [ParseHelper.TryParseInt(strength, 0)])
            : DataHelper.GetLocalizationText(key);
    }

    /// <summary>A grant entry of <paramref name="para"/> items, or seconds of a timed item. Null for an unknown id.</summary>
    public BaseItem? CreateItem(int id, long para = 0) => ItemList.CreateEntry(id, para);

    public bool AddSingleItemWithParams(
        int id, int count, PropChangedReason reason,
        bool AutoRewardWindow = false, bool usePopManager = false, RewardDisplayParams? disParams = null) =>
        AddSingleItem(CreateItem(id, count), reason, AutoRewardWindow, usePopManager, disParams);

    public bool AddSingleItem(
        BaseItem? item, PropChangedReason reason,
        bool AutoRewardWindow = false, bool usePopManager = false, RewardDisplayParams? disParams = null) =>
        item != null && AddMultiItem([item], reason, AutoRewardWindow, usePopManager, disParams);

    /// <summary>
    /// Grants or spends the entries, merging those of one item in <paramref name="list"/> itself. Gains reach the
    /// displayed counts only later, as their icons land: with <paramref name="AutoRewardWindow"/> in the reward
    /// window, otherwise in a flight that the caller owes. <paramref name="act_result"/> runs when the reward window
    /// closes, or at once when there is none. A grant that nothing flies in goes through <see cref="AddItemsWithoutFlight"/>.
    /// </summary>
    public bool AddMultiItem(
        List<BaseItem>? list, PropChangedReason reason,
        bool AutoRewardWindow = false, bool usePopManager = false, RewardDisplayParams? disParams = null, Action<bool>? act_result = null) =>
        Grant(list, reason, showAtOnce: false, AutoRewardWindow, usePopManager, disParams, act_result);

    /// <summary>
    /// Grants or spends entries that no reward window or flight will show, such as hearts that refill or a tool bought
    /// in a level, and moves their displayed counts with them. What is still in flight stays owed. Returns true when an
    /// entry was applied.
    /// </summary>
    public bool AddItemsWithoutFlight(PropChangedReason reason, params IEnumerable<BaseItem?> items) =>
        Grant([.. items.OfType<BaseItem>()], reason, showAtOnce: true);

    /// <summary>
    /// Has <paramref name="watcher"/> told of each entry that is granted until the answer is disposed, as a purchase
    /// notes what it gave. Watches do not nest.
    /// </summary>
    public IDisposable WatchGains(Action<BaseItem> watcher)
    {
        gainWatcher = watcher;
        return new GainWatch(this);
    }

    /// <summary>Spends a countable item, unless its unlimited form is running. The caller checks that there is enough.</summary>
    public void ReduceItem(int id, int reduceNum, PropChangedReason reason)
    {
        if (reduceNum <= 0)
        {
            LogHelper.LogErrTest($"RemoveItem wrong, num is negative or equal to zero {reduceNum}");
            return;
        }

        if (GetConfig(id) is not { } config) return;
        if (config.Type == ItemType.ExpireProps)
        {
            LogHelper.LogErrTest($"RemoveItem can not deal ExpireProps item {id}");
            return;
        }

        if (config.ItemLink is { } link && GetCountDownTime(link) > 0) return;
        if (GetItemCount(id) > 0) AddSingleItemWithParams(id, -reduceNum, reason);
        else LogHelper.LogErrTest($"RemoveItem Wrong, item count is less than or equal to zero {id}");
    }

    /// <summary>Cuts unlimited hearts down to one day.</summary>
    public void FixData()
    {
        var excess = GetCountDownTime(GameConst.ID_Expired_Heart) - MaxUnlimitedHeartSeconds;
        if (excess > 0) AddSingleItem(CreateItem(GameConst.ID_Expired_Heart, -excess), PropChangedReason.FixData);
    }

    public void RequestRewardWindow(
        List<BaseItem> addList, PropChangedReason reason, bool usePopManager = false, RewardDisplayParams? disParams = null) =>
        GameEventManager.SendEvent(GameEventType.Data_RequestOpenRewardWindow_, new GameEventArgs.Data_RequestOpenRewardWindow_
        {
            a_reason = reason,
            PropInfos = addList,
            usePopManager = usePopManager,
            disParams = disParams,
        });

    protected override void OnInitData()
    {
        FixData();
        ShowProxy.Instance.SyncAllData(true);
    }

    bool Grant(
        List<BaseItem>? list, PropChangedReason reason, bool showAtOnce,
        bool AutoRewardWindow = false, bool usePopManager = false, RewardDisplayParams? disParams = null, Action<bool>? act_result = null)
    {
        list?.RemoveAll(entry => entry == null || entry.isSelf);
        if (list == null || list.Count == 0 || m_saveData == null)
        {
            act_result?.Invoke(false);
            return false;
        }

        MergeSameItems(list);
        var applied = new HashSet<BaseItem>();
        foreach (var entry in list)
        {
            if (!AddItem(entry)) continue;
            applied.Add(entry);
            if (entry.Amount > 0) gainWatcher?.Invoke(entry);
        }

        // Taken now, as the callbacks below may reuse the caller's list.
        var changed = new GameEventArgs.Item_CountChanged_(reason);
        changed.changeList.AddRange(list.Select(entry => new PropCountChangedInfo(entry.id, entry.Amount)));

        var gains = ReportChanges(list, reason);
        if (gains.Count > 0 && AutoRewardWindow && !showAtOnce)
        {
            if (act_result != null) (disParams ??= new RewardDisplayParams()).act_result = act_result;
            RequestRewardWindow(gains, reason, usePopManager, disParams);
        }
        else
        {
            act_result?.Invoke(applied.Count > 0);
        }

        GameEventManager.SendEvent(GameEventType.Item_CountChanged_, changed);

        // Last, so that a counter refreshed by the change finds what the new counts lead to, such as a refill that stopped.
        if (showAtOnce)
        {
            foreach (var gain in gains.Where(applied.Contains)) ShowProxy.Instance.AddData(gain.id, gain.Amount);
        }

        return applied.Count > 0;
    }

    static void MergeSameItems(List<BaseItem> list)
    {
        for (var first = 0; first < list.Count; first++)
        {
            for (var later = list.Count - 1; later > first; later--)
            {
                if (list[later].id != list[first].id) continue;
                list[first].Absorb(list[later]);
                list.RemoveAt(later);
            }
        }
    }

    bool AddItem(BaseItem entry)
    {
        if (GetConfig(entry.id) is not { } config) return false;
        if (config.Type == ItemType.ExpireProps && entry is not ExpireItem) return false;

        var held = GetUserData(entry.id);
        if (held == null)
        {
            held = CreateItem(entry.id)!;
            held.isSelf = true;
            m_saveData.list_item.Add(held);
        }

        var now = DataHelper.GetTimeTick();
        if (held is ExpireItem timed && timed.endTime < now) timed.startTime = timed.endTime = now;
        held.Absorb(entry);
        IsDirty = true;
        return true;
    }

    /// <summary>Tells analytics of each entry, shows spends at once, and returns the gains, last entry first.</summary>
    List<BaseItem> ReportChanges(List<BaseItem> list, PropChangedReason reason)
    {
        var gains = new List<BaseItem>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            var counted = entry is not ExpireItem;
            if (entry.Amount > 0) gains.Add(entry);
            else if (counted) ShowProxy.Instance.Spend(entry.id, -entry.count);
            if (counted || entry.Amount > 0) SendStatisticsEvent(entry.config, entry.Amount, reason);
            StatisticsHelper.SetProperty.ItemCount(entry.id, entry.count);
        }

        return gains;
    }

    sealed class GainWatch(ItemData items) : IDisposable
    {
        public void Dispose() => items.gainWatcher = null;
    }
}
