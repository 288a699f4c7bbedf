/*
 * Changes the purchase record through methods that set IsDirty with the change and, for the VIP
 * level and the removal of advertisements, then send game events. Queries work without a record
 * too and then answer 0, false or empty. Purchase counts by type are not saved: they are rebuilt
 * from the purchase list whenever a record is parsed or remade, and raised by each purchase
 * recorded in between. The ledger of delivered orders is kept apart from that list and is keyed by
 * order id.
 */
using ChangeReason = Quillary.Game.Events.GameEventArgs.VipLevelChangedArgs.ChangeReason;

namespace Quillary.Game.Meta.Purchases;

/// <summary>Owns the purchase record: the VIP level, the removal of advertisements and the list of purchases.</summary>
public sealed class QevDataManager : PlayerRecord<QevDataManager, QevData>
{
    /// <summary>
    /// Derived from m_boughtIapInfos, so a change to that list from elsewhere shows here only after
    /// CountPurchases runs.
    /// </summary>
    readonly Dictionary<IapType, int> m_payTypeDic = [];

    public bool IsVip => VipLevel > 0;

    public int VipLevel => m_saveData?.m_vipLevel ?? 0;

    public bool HasBuyRemoveInnerAndBanner() => m_saveData is { m_hasRemoveInnerAndBanner: true };

    /// <summary>Sets the level that the store reports. False without a record.</summary>
    public bool SetVipLevel(int level) => SetVipLevel(level, isPurchase: false);

    public bool BuyVipLevel(int level) => SetVipLevel(level, isPurchase: true);

    public void BuyRemoveInnerAndBanner()
    {
        // Stops both without a record and when the flag is already set, so the event goes out only
        // when the flag turns true.
        if (m_saveData is not { m_hasRemoveInnerAndBanner: false }) return;
        m_saveData.m_hasRemoveInnerAndBanner = true;
        IsDirty = true;
        GameEventManager.SendEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged);
    }

    /// <summary>Under which the remove-ads offer keeps the roll of its reward that its window shows.</summary>
    public const string RemoveAdRewardKey = "RemoveAd";

    /// <summary>
    /// The reward is granted even when the flag was already set, because the early return in
    /// BuyRemoveInnerAndBanner ends only that call.
    /// </summary>
    public void PayFinishRemoveInnerAndBanner()
    {
        BuyRemoveInnerAndBanner();
        var rewardId = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.RemoveAdRewardId);
        DataHelper.TakeShownReward(RemoveAdRewardKey, rewardId).Gather(PropChangedReason.RemoveAdIap, AutoRewardWindow: true);
    }

    /// <summary>The pass-through text is not kept.</summary>
    public void RecordIapInfo(IapMap? iap, string? throughCargo = null)
    {
        if (iap == null || m_saveData == null) return;
        // A product with an empty id stays out of the saved list but still raises its type's
        // count, which then lasts until the next rebuild.
        if (iap.IapId != "") m_saveData.m_boughtIapInfos.Add(new() { productId = iap.IapId, count = 1, timestamp = DataHelper.GetTimeTick() });
        m_payTypeDic[iap.Type] = GetBoughtIapCount(iap.Type) + 1;
        IsDirty = true;
    }

    public bool IsExistIapInfo(string productId) => m_saveData?.m_boughtIapInfos.Exists(bought => bought.productId == productId) ?? false;

    public int GetBoughtIapCount(IapType iapType) => m_payTypeDic.GetValueOrDefault(iapType);

    /// <summary>The ledger of paid orders delivered, oldest first; empty without a record.</summary>
    public IReadOnlyList<DeliveredOrder> DeliveredOrders => m_saveData?.m_deliveredOrders ?? [];

    public bool IsOrderDelivered(string orderId) => DeliveredOrders.Any(order => order.orderId == orderId);

    /// <summary>Enters an order in the ledger, unless its id is there already.</summary>
    public void AddDeliveredOrder(DeliveredOrder order)
    {
        if (m_saveData == null || IsOrderDelivered(order.orderId)) return;
        m_saveData.m_deliveredOrders.Add(order);
        IsDirty = true;
    }

    // Here and not once at the start, because a cloud save replaces the record.
    public override void OnParse(string text)
    {
        base.OnParse(text);
        // Must follow the base call, since the counts are taken from the record as it stands then.
        CountPurchases();
    }

    public override void OnRemake()
    {
        base.OnRemake();
        CountPurchases();
    }

    void CountPurchases()
    {
        m_payTypeDic.Clear();
        if (m_saveData == null) return;
        // A parsed record can hold null for either list; the code that adds to them or searches
        // them relies on this step.
        m_saveData.m_deliveredOrders ??= [];
        foreach (var bought in m_saveData.m_boughtIapInfos ??= [])
        {
            // ReduceScorePerDay takes the latest of these times as the last purchase, and a zero
            // would read as 1970.
            if (bought.timestamp == 0) bought.timestamp = DataHelper.GetTimeTick();
            // A product without a configuration row has no known type, so it stays in the list
            // uncounted.
            if (PayDefine.GetProductConfig(bought.productId) is not { } row) continue;
            m_payTypeDic[row.Type] = m_payTypeDic.TryGetValue(row.Type, out var earlier) ? earlier + bought.count : 1;
        }
    }

    /// <summary>
    /// Returns the fault as text, or null for none. A null ledger passes, as CountPurchases
    /// replaces it with an empty one.
    /// </summary>
    protected override string? FindFault(QevData record) =>
        record.m_deliveredOrders?.Exists(order => order is null || string.IsNullOrEmpty(order.orderId) || order.goods is null || order.goods.Exists(goods => goods is null || goods.amount <= 0)) == true
            ? "its ledger holds an order without an id or with goods of no amount"
            : null;

    bool SetVipLevel(int level, bool isPurchase)
    {
        if (m_saveData == null) return false;
        // A purchase counts as a change even at the same level: buying 2 at level 2 sends both
        // change events with 2 as old and new, while a store report of 2 sends only
        // IAP_SetVipLevelEnd.
        if (isPurchase || level != m_saveData.m_vipLevel)
        {
            var change = new GameEventArgs.VipLevelChangedArgs
            {
                lastVipLevel = m_saveData.m_vipLevel,
                vipLevel = level,
                reason = isPurchase ? ChangeReason.Purchase : ChangeReason.Query,
            };
            // Set after the old level is captured and before the events, so that handlers reading
            // VipLevel see the new one.
            m_saveData.m_vipLevel = level;
            IsDirty = true;
            GameEventManager.SendEvent(GameEventType.IAP_VipLevelChanged_, change);
            GameEventManager.SendEvent(GameEventType.IAP_AfterVipLevelChanged_, change);
        }

        GameEventManager.SendEvent(GameEventType.IAP_SetVipLevelEnd);
        return true;
    }
}
