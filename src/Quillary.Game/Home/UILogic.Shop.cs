/*
 * Handles a tap on a shop offer: looks up its record, stops at an offer that is not valid, and
 * otherwise branches on how the offer is had. A purchase leaves here only as an event that carries
 * the product's id and the offer's id. Free and ad offers are granted through StoreDataManager,
 * and one custom kind opens the battle pass.
 */
using Quillary.Game.Ads;
using Quillary.Game.Dialogs;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.Shop;
using static Quillary.Game.Events.GameEventArgs;
using CheckValidResult = Quillary.Game.Meta.Shop.StoreItemConfig.CheckValidResult;

namespace Quillary.Game.Home;

// What a tap on an offer of the shop does.
public sealed partial class UILogic
{
    /// <summary>The offer that was granted last.</summary>
    public static StoreItemConfig? last_purchasePackageConfig;

    /// <summary>Buys, claims or opens what a tapped offer stands for; an offer that cannot be had says why, where it can.</summary>
    public void OnStoryItemClick(StoreItemConfig? itemConfig)
    {
        if (itemConfig == null || StoreDataManager.InstanceNotAutoCreate?.GetStoreItemRecord(itemConfig) is not { } record) return;

        if (!record.GetIsValid())
        {
            // Only these two causes get a tip, and the second shows one only if the network is
            // unreachable; any other ends the tap silently.
            switch (StoreItemConfig.CheckValid(itemConfig, record))
            {
                case CheckValidResult.dayMaxCount:
                    Window_CommonTipView.ShowView("store_tip1");
                    break;
                case CheckValidResult.netTime:
                    CheckNetWorkWithTip();
                    break;
            }
            return;
        }

        switch (itemConfig.useType)
        {
            case StoreItemUseType.Iap:
                if (PayDefine.GetProductConfig(itemConfig.productId) is not { } product) return;
                GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new RequestPurchaseProductArgs
                {
                    productId = product.IapId,
                    throughData = new() { productType = ProductType.Store, parmas = [itemConfig.id] },
                    scenes = StatisticsHelper.Scenes_Purchase.shop,
                });
                break;
            // With a day count of 0 this guard fails and the case below grants at once; with 1 the
            // ad comes first, and the grant waits for watched to be true.
            case StoreItemUseType.FreeAndWatchAd when record.GetDayCount(DataHelper.GetTime()) != 0:
                var id = itemConfig.id;
                UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(StatisticsHelper.Scenes_ShowAd.coins, watched =>
                {
                    if (watched) StoreDataManager.Instance.GatherStoreItem(id);
                });
                break;
            case StoreItemUseType.FreeAndWatchAd:
                StoreDataManager.Instance.GatherStoreItem(itemConfig.id);
                break;
            case StoreItemUseType.Custom when itemConfig.conditionType == 1:
                Window_BattlePassMain.ShowView(Window_BattlePassMain.BattlePassViewType.shop);
                break;
        }
    }
}
