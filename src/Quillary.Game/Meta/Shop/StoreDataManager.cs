using Quillary.Framework.Net;
using Quillary.Framework.Time;
using Quillary.Game.Home;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Purchases;
using static Quillary.Game.Events.GameEventArgs;
using CheckValidResult = Quillary.Game.Meta.Shop.StoreItemConfig.CheckValidResult;

namespace Quillary.Game.Meta.Shop;

/// <summary>
/// The shop's offers: every row of the shop table, the player's record of each, and whether each can be had now.
/// The offers are in the shop only while the shop is open. Validity is checked again every second, when the server's
/// time first comes, at each new local day, and when the shop, the server's configuration or the table changes; a
/// change sends <see cref="GameEventType.Data_StroeDataChanged_"/>. Paid offers come back through
/// <see cref="PayFinishStoreItem(string, List{string})"/>.
/// </summary>
public sealed class StoreDataManager : PlayerRecord<StoreDataManager, StoreSaveData>
{
    /// <summary>Every row, by ascending order.</summary>
    public List<StoreItemConfig> tableConfigs = [];

    /// <summary>The offers in the shop: all of <see cref="tableConfigs"/> while the shop is open, else none.</summary>
    public List<StoreItemConfig> itemConfigs = [];

    bool toldOfMissingNetTime;

    public List<StoreItemConfig> GetStoreItemConfigs() => itemConfigs;

    public List<StoreItemConfig> GetStoreItemConfigs(StoreItemUIType uIType) => [.. itemConfigs.Where(config => config.uIType == uIType)];

    public StoreItemConfig? GetStoreItemConfig(string? id) => string.IsNullOrEmpty(id) ? null : itemConfigs.Find(config => config.id == id);

    /// <summary>The offer's record, or null; never creates one.</summary>
    public StoreItemRecord? GetStoreItemRecord(StoreItemConfig? config) => config == null ? null : GetStoreItemRecord(config.id, createIfNotExist: false);

    public StoreItemRecord? GetStoreItemRecord(string? id, bool createIfNotExist)
    {
        if (string.IsNullOrEmpty(id) || m_saveData == null) return null;
        var record = m_saveData.itemRecords.Find(item => item.id == id);
        if (record != null || !createIfNotExist) return record;

        record = new StoreItemRecord { id = id };
        m_saveData.itemRecords.Add(record);
        IsDirty = true;
        return record;
    }

    public bool GetStoreItemIsValid(string? id) => GetStoreItemRecord(id, createIfNotExist: false)?.GetIsValid() == true;

    /// <summary>Grants an offer that can be had now: a free or watched-for one from the shop, a paid one on delivery.</summary>
    public bool GatherStoreItem(string? id)
    {
        if (GetStoreItemConfig(id) is not { } config || GetStoreItemRecord(id, createIfNotExist: true) is not { } record) return false;
        return record.GetIsValid() && Grant(config, record);
    }

    /// <summary>Delivers a paid offer of <paramref name="productId"/>; the store's pass-through list holds its id.</summary>
    public bool PayFinishStoreItem(string? productId, List<string>? paramList) => PayFinishStoreItem(productId, paramList is [var first, ..] ? first : null);

    /// <summary>
    /// Delivers a paid offer. What was paid for is granted even when the offer can no longer be had (it ran out, its day's
    /// limit was reached on another device, the shop closed, or the server's time has not come yet), and the payment
    /// counts once against its limits. An offer that the table no longer knows, or whose reward grants nothing, grants
    /// the product's worth instead.
    /// </summary>
    public bool PayFinishStoreItem(string? productId, string? configId)
    {
        var paid = GetStoreItemConfig(configId) ?? tableConfigs.Find(config => config.id == configId);
        if (paid == null || GetStoreItemRecord(configId, createIfNotExist: true) is not { } record)
        {
            return PaidWorth.Grant(productId, $"the shop has no offer {configId}", PropChangedReason.StoreIap);
        }

        if (!record.GetIsValid()) Log.Warning($"----> 商店商品 {configId} 已不可购买，仍发放已支付的奖励");
        return Grant(paid, record) || PaidWorth.Grant(productId, $"the reward of the shop's offer {configId} grants nothing", PropChangedReason.StoreIap);
    }

    /// <summary>Starts a timed offer again, when its row allows it.</summary>
    public bool TryToStartStoreItem(string? id)
    {
        if (!TimeManager.Instance.IsNetTime) return false;
        if (GetStoreItemConfig(id) is not { duringTime: > 0 } config || GetStoreItemRecord(id, createIfNotExist: false) is not { } record) return false;
        if (record.GetIsValid()) return false;

        var now = DataHelper.GetTimeTick();
        if (record.startTicks > 0 && (config.startLifeInterval <= 0 || record.startTicks + StoreItemConfig.Hours(config.startLifeInterval) >= now)) return false;

        IsDirty = true;
        record.startTicks = now;
        record.lifeCount = 0;
        if (!CheckItem(config, record)) return false;
        SendEvent();
        return true;
    }

    /// <summary>Checks every offer in the shop. Answers whether any changed.</summary>
    public bool CheckAllItem(bool sendEvent)
    {
        var changed = false;
        foreach (var config in itemConfigs)
        {
            if (GetStoreItemRecord(config.id, createIfNotExist: true) is { } record && CheckItem(config, record)) changed = true;
        }

        TellOfMissingNetTime();
        if (changed && sendEvent) SendEvent();
        return changed;
    }

    public void SendEvent() => GameEventManager.SendEvent(GameEventType.Data_StroeDataChanged_);

    protected override void OnInit()
    {
        ReadTable();
        base.OnInit();
    }

    protected override void OnInitData()
    {
        AppEventManager.RegistEvent(AppEventType.NetTime_Update, OnNetTime);
        AppEventManager.RegistEvent(AppEventType.Tick_Second, OnTickSecond);
        AppEventManager.RegistEvent(AppEventType.OnEnterTomorrow, OnNewDay);
        GameEventManager.RegistEvent(GameEventType.Data_RefreshNetGlobalConfig, OnServerConfig);
        GameEventManager.RegistEvent<List<string>>(GameEventType.Data_GameConfig_Update_, OnTablesReplaced);
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.RegistEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);
        UpdateItemConfig();
        CheckAllItem(sendEvent: true);
    }

    void OnBattlePassChanged(BattlePassDataChangedArgs change)
    {
        if (change.type is BattlePassManager.BattelPassChangeType.DataValidChange or BattlePassManager.BattelPassChangeType.KeyCountChange) CheckAllItem(sendEvent: true);
    }

    void ReadTable() => tableConfigs =
    [
        .. TableHelper.Configs.TbStore.DataList.Select(StoreItemConfig.CreateConfig).OfType<StoreItemConfig>().OrderBy(config => config.order),
    ];

    /// <summary>Fills the shop, giving each offer its record and the time it first came into the shop.</summary>
    void UpdateItemConfig()
    {
        itemConfigs.Clear();
        if (!SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_Shop)) return;

        foreach (var config in tableConfigs)
        {
            if (GetStoreItemRecord(config.id, createIfNotExist: true) is not { } record) continue;
            if (record.unlockTicks <= 0)
            {
                record.unlockTicks = DataHelper.GetTimeTick();
                IsDirty = true;
            }

            itemConfigs.Add(config);
        }
    }

    bool CheckItem(StoreItemConfig config, StoreItemRecord record)
    {
        if (!record.SetIsValid(StoreItemConfig.CheckValid(config, record) == CheckValidResult.success)) return false;
        IsDirty = true;
        return true;
    }

    /// <summary>The reward of the offer's next purchase or claim, the same that its card shows; null for none.</summary>
    public static Reward? NextReward(StoreItemConfig config, int dayCount)
    {
        var rewardId = config.GetRewardId(dayCount);
        return rewardId > 0 ? DataHelper.GetShownReward(ShownRewardKey(config), rewardId) : null;
    }

    static string ShownRewardKey(StoreItemConfig config) => $"{nameof(StoreDataManager)}.{config.id}";

    /// <summary>Counts the purchase and grants its reward. False when the reward table has no such reward.</summary>
    bool Grant(StoreItemConfig config, StoreItemRecord record)
    {
        var rewardId = config.GetRewardId(record.GetDayCount(DataHelper.GetTime()));
        Count(record);
        UILogic.last_purchasePackageConfig = config;

        var reason = config.useType == StoreItemUseType.Iap ? PropChangedReason.StoreIap : PropChangedReason.StoreGift;
        var granted = rewardId > 0 && DataHelper.TakeShownReward(ShownRewardKey(config), rewardId).Gather(reason, AutoRewardWindow: true);
        CheckItem(config, record);
        SendEvent();
        return granted;
    }

    /// <summary>
    /// Counts a purchase of the offer against its limits without granting it, as for a paid order that another device
    /// delivered and whose goods the save was given. False for an offer that the table does not know.
    /// </summary>
    public bool CountPaidStoreItem(string? configId)
    {
        if (tableConfigs.Find(config => config.id == configId) is not { } config || GetStoreItemRecord(configId, createIfNotExist: true) is not { } record) return false;
        Count(record);
        CheckItem(config, record);
        SendEvent();
        return true;
    }

    void Count(StoreItemRecord record)
    {
        var now = DataHelper.GetTime();
        IsDirty = true;
        record.count++;
        record.lifeCount++;
        record.AddDayCount(now);
        record.useTicks = StaticTools_parse.DtToTimeTick_UTC(now);
    }

    // Without the server's time no day, interval or span can be trusted, so those offers wait for it; say why once.
    void TellOfMissingNetTime()
    {
        if (toldOfMissingNetTime || TimeManager.Instance.IsNetTime) return;
        var waiting = itemConfigs.Where(config => StoreItemConfig.CheckValid(config, GetStoreItemRecord(config)) == CheckValidResult.netTime).ToList();
        if (waiting.Count == 0) return;

        toldOfMissingNetTime = true;
        var server = ServerSettings.Current.Address == ServerSettings.None ? "the setting server.address is none" : "the server has not answered yet";
        Log.Warning($"----> Shop: {string.Join(", ", waiting.Select(config => config.id))} wait for the server's time, since {server}");
    }

    void Rebuild()
    {
        UpdateItemConfig();
        CheckAllItem(sendEvent: false);
        SendEvent();
    }

    void OnNetTime(object? args)
    {
        CheckAllItem(sendEvent: false);
        SendEvent();
    }

    void OnTickSecond(object? args) => CheckAllItem(sendEvent: true);

    void OnNewDay(object? args) => Rebuild();

    void OnServerConfig(object? args) => Rebuild();

    void OnTablesReplaced(List<string> tables)
    {
        if (!tables.Contains(nameof(TbStore))) return;
        ReadTable();
        Rebuild();
    }

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId == GameConst.ID_Module_Shop) Rebuild();
    }
}
