using Quillary.Framework.Pools;
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Shop;

/// <summary>
/// The view of one offer in the shop's list. The list takes it from a pool, fills it with <see cref="SetItemData"/>
/// and hands clicks to <see cref="itemClickHandle"/>; the pool resets it on its way back. A view keeps nothing of its
/// own between fillings: each kind draws what <see cref="RefreshUI(StoreItemConfig, StoreItemRecord)"/> is given.
/// </summary>
public abstract class StoreListItemComp : BaseUIComponent, IObjPoolItem
{
    public StoreItemConfig? itemConfig;
    public StoreItemRecord? itemRecord;
    public Action<StoreItemConfig?>? itemClickHandle;

    /// <summary>Reports the offer the first time the player sees it.</summary>
    public StoreItemShowChecker showChecker = null!;

    /// <summary>The buttons that get the offer; every one of them reports a click.</summary>
    protected abstract IEnumerable<GrayBgBtn> OfferButtons { get; }

    public virtual void OnPop() => SceneObject.SetActive(true);

    public virtual void OnPush()
    {
        SceneObject.SetActive(false);
        ResetItem();
    }

    public virtual SceneObject GetSceneObject() => SceneObject;

    public virtual int ParentInstanceID() => 0;

    public virtual void SetParentInstanceID(int id) { }

    public virtual void SetItemData(StoreItemConfig config, StoreItemRecord record, StoreListComp? listComp)
    {
        (itemConfig, itemRecord) = (config, record);
        showChecker.SetData(config.id, listComp?.scrollList?.Viewport);
        RefreshUI();
    }

    /// <summary>Forgets the offer; a kind that loads pictures also lets them go.</summary>
    public virtual void ResetItem()
    {
        (itemConfig, itemRecord) = (null, null);
        showChecker.ResetData();
    }

    public bool IsItem(string? id) => !string.IsNullOrEmpty(id) && id == itemConfig?.id;

    public StoreItemConfig? GetItemConfig() => itemConfig;

    public void Refresh() => RefreshUI();

    /// <summary>Draws the offer again; a view that holds no offer stays as it was.</summary>
    public void RefreshUI()
    {
        if (itemConfig != null && itemRecord != null) RefreshUI(itemConfig, itemRecord);
    }

    public void OnBtnClick() => itemClickHandle?.Invoke(itemConfig);

    protected abstract void RefreshUI(StoreItemConfig config, StoreItemRecord record);

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var button in OfferButtons) button.Clicked.AddListener(OnBtnClick);
    }

    /// <summary>Purchases or claims of the offer today.</summary>
    protected static int TodaysCount(StoreItemRecord record) => record.GetDayCount(DataHelper.GetTime());

    /// <summary>The reward that the next purchase brings, as it will be granted; empty for no reward.</summary>
    protected static List<BaseItem> ShownReward(StoreItemConfig config, StoreItemRecord record) =>
        StoreDataManager.NextReward(config, record.GetDayCount(DataHelper.GetTime()))?.rewardList ?? [];
}
