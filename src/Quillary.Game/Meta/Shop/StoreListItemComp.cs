using Quillary.Framework.Pools;
using Quillary.Framework.Windows;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Shop;

/// <summary>
/// The view of one offer in the shop's list. The list takes it from a pool, fills it with <see cref="SetItemData"/>
/// and hands clicks to <see cref="itemClickHandle"/>; a view keeps nothing of its own between fillings.
/// </summary>
public abstract class StoreListItemComp : BaseUIComponent, IObjPoolItem
{
    public StoreItemConfig? itemConfig;
    public StoreItemRecord? itemRecord;
    public Action<StoreItemConfig?>? itemClickHandle;

    public virtual void OnPop() => SceneObject.SetActive(true);

    public virtual void OnPush()
    {
        SceneObject.SetActive(false);
        ResetItem();
    }

    public virtual SceneObject GetSceneObject() => SceneObject;

    public virtual int ParentInstanceID() => 0;

    public virtual void SetParentInstanceID(int id) { }

    public abstract void SetItemData(StoreItemConfig config, StoreItemRecord record, StoreListComp? listComp);

    public abstract void ResetItem();

    public abstract bool IsItem(string? id);

    public abstract StoreItemConfig? GetItemConfig();

    /// <summary>Purchases or claims of the offer today.</summary>
    protected static int TodaysCount(StoreItemRecord record) => record.GetDayCount(DataHelper.GetTime());

    /// <summary>The reward that the next purchase would bring, rolled once to be shown; empty for no reward.</summary>
    protected static List<BaseItem> ShownReward(StoreItemConfig config, StoreItemRecord record)
    {
        var id = config.GetRewardId(TodaysCount(record));
        return id > 0 ? new Reward(id).rewardList : [];
    }

    /// <summary>
    /// Free offers show "Free" before the first claim of the day and while they cannot be claimed, and the video
    /// button after it; bought ones show their price. A greyed button still answers, so that the player is told why.
    /// </summary>
    protected static void RefreshButtons(StoreItemConfig config, StoreItemRecord record, GrayBgBtn btn_free, GrayBgBtn btn_ad, GrayBgBtn btn_iap)
    {
        btn_free.SceneObject.SetActive(false);
        btn_ad.SceneObject.SetActive(false);
        btn_iap.SceneObject.SetActive(false);
        var valid = record.GetIsValid();
        switch (config.useType)
        {
            case StoreItemUseType.FreeAndWatchAd when !valid || TodaysCount(record) == 0:
                btn_free.SceneObject.SetActive(true);
                btn_free.SetGray(!valid);
                break;
            case StoreItemUseType.FreeAndWatchAd:
                btn_ad.SceneObject.SetActive(true);
                btn_ad.SetGray(false);
                break;
            case StoreItemUseType.Iap:
                btn_iap.SceneObject.SetActive(true);
                ShowPrice(btn_iap, PayManager.Instance.GetProductShowPrice(config.productId));
                btn_iap.SetGray(!valid);
                break;
        }
    }

    /// <summary>A price is no key of the language table, so it is shown as it stands.</summary>
    protected static void ShowPrice(GrayBgBtn button, string? price)
    {
        foreach (var agent in button.btnTxts) agent.GetComponent<Label>().SetPlainText(price ?? "");
    }

    protected void ClickWithOffer() => itemClickHandle?.Invoke(itemConfig);
}
