using Quillary.Game.Activities;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Publisher;

namespace Quillary.Game.Meta.Purchases;

// What follows a successful purchase.
public sealed partial class PayManager
{
    static void Grant(string productId, IapThroughData? purpose)
    {
        switch (purpose?.productType)
        {
            case null:
                PaidWorth.Grant(productId, "it came without the pass-through data that names its goods", PropChangedReason.StoreIap);
                break;
            case ProductType.RemoveInnerBanner:
                QevDataManager.Instance.PayFinishRemoveInnerAndBanner();
                break;
            case ProductType.Store:
                CheckGranted(StoreDataManager.Instance.PayFinishStoreItem(productId, purpose.parmas), "StorePackage", productId);
                break;
            case ProductType.PigBank:
                CheckGranted(PigBankDataManager.Instance.PayFinishPigBank(productId, purpose.parmas), "PigBank", productId);
                break;
            case ProductType.BattlePass:
                CheckGranted(BattlePassManager.Instance.PayFinishBattlePass(productId, purpose.parmas), "BattlePass", productId);
                break;
            case ProductType.Endless:
                CheckGranted(EndlessData.Instance.PayFinishEndless(productId, purpose.parmas), "Endless", productId);
                break;
            case ProductType.LuckySpin:
                CheckGranted(LuckySpinManager.Instance.PayFinishLuckySpin(productId, purpose.parmas), "Lucky", productId);
                break;
            case ProductType.ColorWar:
                CheckGranted(ActivityMgr.Instance.PayFinished(GameConst.ActivityIDColorWar, purpose.parmas), "Color", productId);
                break;
            case ProductType.PushPackage:
                CheckGranted(IapPushPackageLogic.Instance.PayFinished(productId, purpose.parmas), "Push", productId);
                break;
            default:
                PaidWorth.Grant(productId, $"no feature delivers products of type {purpose.productType}", PropChangedReason.StoreIap);
                break;
        }
    }

    static void CheckGranted(bool granted, string kind, string productId)
    {
        if (!granted) Log.Error($"购买了 {kind} 商品，奖励领取失败， ProductId:{productId}");
    }

    void Deliver(PayResultInfo result)
    {
        // A store that names no order still gets an entry in the ledger, so that a merge of saves keeps what it gave.
        var orderId = result.orderId is { Length: > 0 } named ? named : $"{result.data}-{Guid.NewGuid():N}";
        if (OrderLedger.IsDelivered(orderId))
        {
            Log.Warning($"The order {orderId} of {result.data} has been delivered before, and is not granted again.");
            if (DataSaver.Instance.SaveNow()) SDKManager.Instance.FinishOrder(orderId);
            return;
        }

        // A late success, as of a slow card, must not be taken for that of a request for something else.
        var request = m_purchaseProductArgs?.productId == result.data ? m_purchaseProductArgs : null;
        if (request != null) m_purchaseProductArgs = null;

        var row = PayDefine.GetProductConfig(result.data);
        var hadPass = BattlePassManager.Instance.BattlePassInVip();
        var order = OrderLedger.Deliver(orderId, row?.IapId ?? result.data ?? "", () =>
        {
            if (row != null) DeliverProduct(row, result.throughCargo);
        });
        if (row != null) NoteOwnership(order, row, result.throughCargo, hadPass);
        else Log.Error($"The order {orderId} is of {result.data}, a product that the table no longer has, so it grants nothing.");

        // The goods are on the disk before the store hears that they arrived: a kill at any moment loses nothing,
        // and an order whose save failed is delivered again at the next start.
        if (DataSaver.Instance.SaveNow()) SDKManager.Instance.FinishOrder(orderId);
        else Log.Error($"The order {orderId} of {result.data} was delivered but could not be saved, so the store keeps it.");

        if (row != null) GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        request?.onPaySuccessHandler?.Invoke();
    }

    void DeliverProduct(IapMap row, string? throughCargo)
    {
        QevDataManager.Instance.RecordIapInfo(row, throughCargo);
        if (row.Type == IapType.Sub)
        {
            m_subOrderList.Add(row.IapId);
            m_isReceiveSubQueryData = true;
            Log.Error("购买了 Subscription 商品，暂不支持");
        }
        else if (row.Type == IapType.Normal)
        {
            Grant(row.IapId, PayDefine.ParseJson2ThroughData(throughCargo));
        }

        StatisticsHelper.Send_Purchase(StatisticsHelper.Action_Purchase.purchase_success, row.IapId);
    }

    /// <summary>What an order made the player own for good, which a merge of saves must not take away.</summary>
    static void NoteOwnership(DeliveredOrder order, IapMap row, string? throughCargo, bool hadPass)
    {
        order.throughCargo = throughCargo ?? "";
        if (row.Type != IapType.Normal || PayDefine.ParseJson2ThroughData(throughCargo) is not { } purpose) return;
        order.removesAds = purpose.productType == ProductType.RemoveInnerBanner;
        if (purpose is not { productType: ProductType.BattlePass, parmas: [var season, ..] }) return;

        // A pass paid for a season that has ended opened the running season's pass, or paid its worth.
        OrderLedger.NotePass(order, season, hadPass);
    }
}
