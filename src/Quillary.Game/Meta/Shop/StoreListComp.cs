using Quillary.Framework.Pools;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Windows;
using Quillary.Game.Home;

namespace Quillary.Game.Meta.Shop;

/// <summary>
/// The shop's list, on its page and in its window: one view for each offer that may be shown, packages and the
/// pass above, coins below, each section in the table's order. It is built anew whenever it is shown and whenever the
/// shop's data changes; the views come from pools and go back to them.
/// </summary>
public sealed class StoreListComp : BaseUIComponent
{
    public MyScrollRect scrollList = null!;
    public Transform packageRoot = null!;
    public Transform coinRoot = null!;
    public StoreNormalItemComp template_item_normal = null!;
    public StorePackageItemComp template_item_package_purple = null!;
    public StorePackageItemComp template_item_package_red = null!;
    public StorePackageItemComp template_item_package_blue = null!;
    public StoreBattlePassItemComp template_item_battlePass = null!;

    readonly Dictionary<StoreItemUIType, Dictionary<StoreItemBgStyleType, SinglePool>> singlePool_package = [];
    readonly List<StoreListItemComp> listItems = [];

    public IReadOnlyList<StoreListItemComp> ListItems => listItems;

    public void RefreshList()
    {
        ClearListItems();
        if (StoreDataManager.InstanceNotAutoCreate?.GetStoreItemConfigs() is not { Count: > 0 } configs) return;

        foreach (var config in configs)
        {
            var record = StoreDataManager.Instance.GetStoreItemRecord(config);
            if (!config.CanShowInStoreView(record) || TemplateOf(config) is not { } template) continue;

            var copy = PoolOf(config).Pop(template.SceneObject, GetItemRoot(config.uIType));
            copy.Transform.SetAsLastSibling();
            var item = copy.GetComponent<StoreListItemComp>()!;
            item.Init();
            item.itemClickHandle = OnItemClick;
            listItems.Add(item);
            item.SetItemData(config, record!, this);
        }

        // Sizes and places must hold for a scroll in this very frame.
        Layout.Rebuild(scrollList.Content);
    }

    public void LocationToTop() => scrollList.verticalNormalizedPosition = 1;

    public void LocationToFirstNormalItem()
    {
        if (listItems.Find(item => item.GetItemConfig()?.uIType == StoreItemUIType.Coin) is { } first) LocationItemToTop(first);
    }

    public void LocationItemToTop(StoreListItemComp item) => Scroll(item, toCentre: false);

    public void LocationItemToCenter(StoreListItemComp item) => Scroll(item, toCentre: true);

    public StoreListItemComp? FindListItem(string? id) => listItems.Find(item => item.IsItem(id));

    public Transform? GetItemRoot(StoreItemUIType uiType) => uiType switch
    {
        StoreItemUIType.Coin => coinRoot,
        StoreItemUIType.Package or StoreItemUIType.BattlePass => packageRoot,
        _ => null,
    };

    public void OnItemClick(StoreItemConfig? config)
    {
        if (config == null) return;
        StatisticsHelper.Send_Page_Shop(StatisticsHelper.Action_Page_Shop.click, config.id);
        UILogic.Instance.OnStoryItemClick(config);
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        RefreshList();
        GameEventManager.RegistEvent(GameEventType.Data_StroeDataChanged_, OnStroeDataChanged);
        GameEventManager.RegistEvent(GameEventType.IAP_PayStart_, OnPaymentChanged);
        GameEventManager.RegistEvent(GameEventType.IAP_PayFinish_, OnPaymentChanged);
    }

    protected override void OnAfterHide()
    {
        base.OnAfterHide();
        GameEventManager.DeleteEvent(GameEventType.Data_StroeDataChanged_, OnStroeDataChanged);
        GameEventManager.DeleteEvent(GameEventType.IAP_PayStart_, OnPaymentChanged);
        GameEventManager.DeleteEvent(GameEventType.IAP_PayFinish_, OnPaymentChanged);
        ClearListItems();
    }

    void OnStroeDataChanged(object? args) => RefreshList();

    // A price reads as on its way while its payment is: each offer is drawn again where it stands.
    void OnPaymentChanged(object? args)
    {
        foreach (var item in listItems) item.RefreshUI();
    }

    StoreListItemComp? TemplateOf(StoreItemConfig config) => config.uIType switch
    {
        StoreItemUIType.BattlePass => template_item_battlePass,
        StoreItemUIType.Coin => template_item_normal,
        StoreItemUIType.Package => config.bgStyle switch
        {
            StoreItemBgStyleType.Red => template_item_package_red,
            StoreItemBgStyleType.Purple => template_item_package_purple,
            _ => template_item_package_blue,
        },
        _ => null,
    };

    SinglePool PoolOf(StoreItemConfig config)
    {
        if (!singlePool_package.TryGetValue(config.uIType, out var byStyle)) singlePool_package[config.uIType] = byStyle = [];
        if (!byStyle.TryGetValue(config.bgStyle, out var pool)) byStyle[config.bgStyle] = pool = new SinglePool();
        return pool;
    }

    void ClearListItems()
    {
        for (var i = listItems.Count - 1; i >= 0; i--)
        {
            var item = listItems[i];
            if (item.GetItemConfig() is { } config) PoolOf(config).Push(item.SceneObject);
            else
            {
                item.ResetItem();
                item.Release();
            }
        }

        listItems.Clear();
    }

    // The item's top edge, or its centre, to that of the viewport, as far as the content reaches.
    void Scroll(StoreListItemComp item, bool toCentre)
    {
        var view = scrollList.Viewport.Rect;
        var place = item.Transform.RectIn(scrollList.Viewport);
        var gap = toCentre ? view.Center.Y - place.Center.Y : view.YMax - place.YMax;
        scrollList.Content.AnchoredPosition += new Vector2(0, gap);
        scrollList.verticalNormalizedPosition = Maths.Clamp01(scrollList.verticalNormalizedPosition);
    }
}
