using System.Text.Json.Nodes;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Player;

namespace Quillary.Game.Meta.Purchases;

/// <summary>
/// The ledger of paid orders in the purchase record, and the one rule that keeps a purchase: an order id is delivered
/// once, and when two copies of the save meet, each order that the kept copy lacks is given to it. Consumables add
/// up, the removal of advertisements and a season's pass stay owned; all else follows the copy that is kept.
/// </summary>
public static class OrderLedger
{
    static QevDataManager Record => QevDataManager.Instance;

    public static bool IsDelivered(string orderId) => Record.IsOrderDelivered(orderId);

    /// <summary>Runs <paramref name="grant"/>, notes the items it gives and enters the order in the ledger.</summary>
    public static DeliveredOrder Deliver(string orderId, string productId, Action grant)
    {
        var order = new DeliveredOrder { orderId = orderId, productId = productId, timestamp = DataHelper.GetTimeTick() };
        using (ItemData.Instance.WatchGains(item => Note(order, item.id, item.Amount))) grant();
        Enter(order);
        return order;
    }

    /// <summary>The ledger of a cloud copy's records; empty when the copy has none or its purchase record is damaged.</summary>
    public static List<DeliveredOrder> Read(JsonObject root)
    {
        if (root[Record.SaveName].AsString() is not { } text || Record.FindFault(text) is not null) return [];
        return StaticTools_parse.StrToClass<QevData>(text)?.m_deliveredOrders ?? [];
    }

    /// <summary>Gives each order that the ledger lacks what it gave before, once, and enters it. Answers how many it gave.</summary>
    public static int Merge(IEnumerable<DeliveredOrder> orders)
    {
        var given = 0;
        foreach (var order in orders)
        {
            if (IsDelivered(order.orderId)) continue;
            Give(order);
            given++;
        }

        return given;
    }

    /// <summary>
    /// Enters again the orders of <paramref name="orders"/> that a purchase record just taken from the cloud lacks,
    /// with what that record keeps of them: their items are in the other records already, so they are not given again.
    /// </summary>
    public static void Rejoin(IEnumerable<DeliveredOrder> orders)
    {
        foreach (var order in orders.Where(order => !IsDelivered(order.orderId)))
        {
            Log.Info($"The order {order.orderId} of {order.productId}, delivered here, stays in the purchase record taken from the cloud.");
            if (order.removesAds) Record.BuyRemoveInnerAndBanner();
            if (PayDefine.ParseJson2ThroughData(order.throughCargo) is { productType: ProductType.PushPackage } purpose) IapPushPackageLogic.Instance.CountPaid(purpose.parmas);
            Record.RecordIapInfo(PayDefine.GetProductConfig(order.productId), order.throughCargo);
            Enter(order);
        }
    }

    /// <summary>
    /// After the records named in <paramref name="taken"/> were replaced by the cloud's, gives each order of the ledger
    /// to the records that lack it, once: a record taken lacks an order that the cloud's ledger,
    /// <paramref name="cloudOrders"/>, does not hold (null: it held them all), and a record kept lacks one whose goods
    /// it never held, which is one that <paramref name="held"/> does not name (null: it held them all). The purchase
    /// record's own part is <see cref="Rejoin"/>'s. Answers how many orders gave anything.
    /// </summary>
    public static int Mend(IReadOnlyCollection<string> taken, IReadOnlySet<string>? cloudOrders, IReadOnlySet<string>? held)
    {
        var given = 0;
        foreach (var order in Record.DeliveredOrders.ToList())
        {
            bool Lacks(string record) => record != Record.SaveName && (taken.Contains(record) ? cloudOrders?.Contains(order.orderId) == false : held?.Contains(order.orderId) == false);
            if (!Parts.Any(Lacks)) continue;
            Log.Info($"The order {order.orderId} of {order.productId} is given to the records that lack it: {string.Join(", ", Parts.Where(Lacks))}.");
            GiveTo(order, Lacks);
            given++;
        }

        return given;
    }

    static void Give(DeliveredOrder order)
    {
        Log.Info($"The order {order.orderId} of {order.productId} was not in the save taken, and is given to it.");
        GiveTo(order, _ => true);
    }

    /// <summary>The records that an order gives something to.</summary>
    static string[] Parts =>
    [
        ItemData.Instance.SaveName, Record.SaveName, StoreDataManager.Instance.SaveName, PigBankDataManager.Instance.SaveName,
        EndlessData.Instance.SaveName, BattlePassManager.Instance.SaveName,
    ];

    /// <summary>Gives the records for which <paramref name="lacks"/> holds what the order gave them.</summary>
    static void GiveTo(DeliveredOrder order, Func<string, bool> lacks)
    {
        if (lacks(ItemData.Instance.SaveName))
        {
            var items = order.goods.Select(goods => ItemData.Instance.CreateItem(goods.id, goods.amount)).OfType<BaseItem>().ToList();
            if (items.Count > 0) ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.OrderMerged, items);
        }

        var ledger = lacks(Record.SaveName);
        if (ledger && order.removesAds) Record.BuyRemoveInnerAndBanner();
        CountOffer(order, lacks);
        if (ledger)
        {
            Record.RecordIapInfo(PayDefine.GetProductConfig(order.productId), order.throughCargo);
            Enter(order);
        }

        // Last, since a pass still waiting for its season is delivered into the order just entered.
        if (order.passId != "" && lacks(BattlePassManager.Instance.SaveName)) BattlePassManager.Instance.RestorePaidSeason(order.productId, order.passId, order.passGiven);
    }

    /// <summary>Enters the order in the ledger, and notes beside it that the records hold its goods.</summary>
    static void Enter(DeliveredOrder order)
    {
        Record.AddDeliveredOrder(order);
        DataManager.Instance.GetData<PlayerDataProxy>()?.HoldOrders([order]);
    }

    /// <summary>
    /// Notes in <paramref name="order"/> what the payment of the pass of <paramref name="season"/> has just given: the
    /// pass of the running season where it opened one, else its worth (or nothing, for a season paid before), unless
    /// it waits for the season list.
    /// </summary>
    public static void NotePass(DeliveredOrder order, string season, bool hadPass)
    {
        var pass = BattlePassManager.Instance;
        (order.passId, order.passGiven) = pass.IsHeld(season) ? (season, PassGiven.Held)
            : !hadPass && pass.BattlePassInVip() && pass.GetCurrentBPId() is { Length: > 0 } running ? (running, PassGiven.Opened)
            : (season, PassGiven.Worth);
    }

    /// <summary>
    /// Delivers a pass that waited for the season list by <paramref name="deliver"/>, and notes what it gave in the
    /// order that paid for it, so that a merge of saves gives that again and nothing else.
    /// </summary>
    public static void DeliverHeldPass(string season, Action deliver)
    {
        var order = Record.DeliveredOrders.LastOrDefault(order => order.passGiven == PassGiven.Held && order.passId == season);
        var hadPass = BattlePassManager.Instance.BattlePassInVip();
        if (order == null)
        {
            deliver();
            return;
        }

        using (ItemData.Instance.WatchGains(item => Note(order, item.id, item.Amount))) deliver();
        NotePass(order, season, hadPass);
        Record.IsDirty = true;
    }

    /// <summary>
    /// A one-off or limited offer that the order paid for counts as bought here too, so it is not sold twice, where
    /// <paramref name="lacks"/> holds for the record that counts it.
    /// </summary>
    static void CountOffer(DeliveredOrder order, Func<string, bool> lacks)
    {
        var purpose = PayDefine.ParseJson2ThroughData(order.throughCargo);
        var counted = purpose?.productType switch
        {
            ProductType.Store when lacks(StoreDataManager.Instance.SaveName) => StoreDataManager.Instance.CountPaidStoreItem(purpose.parmas.FirstOrDefault()),
            ProductType.PushPackage when lacks(Record.SaveName) => IapPushPackageLogic.Instance.CountPaid(purpose.parmas),
            ProductType.PigBank when lacks(PigBankDataManager.Instance.SaveName) => PigBankDataManager.Instance.CountPaid(purpose.parmas),
            ProductType.Endless when lacks(EndlessData.Instance.SaveName) => EndlessData.Instance.CountPaid(purpose.parmas),
            _ => true,
        };
        if (!counted) Log.Warning($"The offer of the order {order.orderId} of {order.productId} is not known here, and was not counted.");
    }

    static void Note(DeliveredOrder order, int id, int amount)
    {
        if (order.goods.Find(goods => goods.id == id) is { } same) same.amount += amount;
        else order.goods.Add(new OrderGoods { id = id, amount = amount });
    }
}
