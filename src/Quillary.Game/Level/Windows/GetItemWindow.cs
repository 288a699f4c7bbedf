/*
 * Offers a single item and reports back to whoever opened the window. ShowView packs the item id
 * and two callbacks into OpenData, which OnBeforeShow unpacks into _data to fill the view. A coin
 * payment or a watched advertisement leads to Grant, which adds the item and finishes with true;
 * the close button, back key and background mask finish with false. Finish hides the window before
 * it calls OnClose.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level.Windows;

/// <summary>Sells one booster or tool, for coins or for an advertisement.</summary>
[UIPkgPath(TemplatePath)]
public sealed class GetItemWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/GetItemWindow";

    public Button closeBtn = null!;
    public Label t2dDesc = null!;
    public ImageLoadSpriteComp imgItem = null!;
    public TopItemCtrl topItems = null!;
    public Button btnCoin = null!;
    public Label t2dPrice = null!;
    public Button btnAd = null!;
    public AdAllowance adAllowance = null!;

    /// <summary>
    /// Null when the window was opened without OpenData. The two purchase handlers then return at
    /// once, while closing still works and simply has no one to tell.
    /// </summary>
    [Transient] OpenData? _data;

    protected override bool NeedPauseWhenOpen => true;

    public static void ShowView(int itemId, Action? onOpen, Action<bool>? onClose) =>
        UIManager.Instance.ShowWindow<GetItemWindow>(new UIWindowContextData("", new OpenData(itemId, onOpen, onClose)));

    public static void HideView() => UIManager.Instance.HideWindow<GetItemWindow>();

    public override void OnAndroidBackDown() => OnCloseClick();

    protected override void OnClickBgMask() => OnCloseClick();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.scene = UIWindowScene.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(OnCloseClick);
        btnCoin.Clicked.AddListener(OnCoinClick);
        btnAd.Clicked.AddListener(OnAdClick);
        topItems.Init(TopItemCtrl.Currencies, TopItemCtrlScene.Default);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Registered ahead of the early return below, so the removal in OnBeforeHide has its
        // counterpart even when the data is missing.
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, RefreshTopItems);
        _data = showData?.data as OpenData;
        if (_data == null)
        {
            Engine.Platform.Log.Error("GetItemWindow打开失败,参数解析错误");
            return;
        }

        // The caller hears of the opening before the texts and the image are filled in.
        _data.OnOpen?.Invoke();
        var item = _data.Item;
        t2dDesc.SetPlainText(ItemData.Instance.ItemDesc(item.Id));
        imgItem.LoadImage(item.IconBig);
        t2dPrice.Text = $"{item.Price}";
        topItems.Refresh();
        // The result of adAllowance.Show decides whether the ad button is visible, judged by the
        // daily limit's config key and the item's own counter.
        btnAd.SceneObject.SetActive(adAllowance.Show(GlobalConfigKey.DailyAdsGetItemNum, item.AdCounter));
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, RefreshTopItems);
    }

    /// <summary>
    /// Outer items map to the scenes ending in _pre and the listed inner ones to scenes without it.
    /// An id that is not listed falls through to hammer, so a new item needs its own arm to be told
    /// apart.
    /// </summary>
    static Scenes_ShowAd AdSceneOf(int itemId) => itemId switch
    {
        TableConst.LevelSkillItemOuterHammer => Scenes_ShowAd.hammer_pre,
        TableConst.LevelSkillItemOuterClock => Scenes_ShowAd.clock_pre,
        TableConst.LevelSkillItemOuterMultiPoints => Scenes_ShowAd.star_pre,
        TableConst.LevelSkillItemInnerWand => Scenes_ShowAd.wand,
        TableConst.LevelSkillItemInnerClock => Scenes_ShowAd.clock,
        TableConst.LevelSkillItemInnerRefresh => Scenes_ShowAd.refresh,
        _ => Scenes_ShowAd.hammer,
    };

    void RefreshTopItems(object? args) => topItems.Refresh();

    void OnCoinClick()
    {
        // The offer is held in a local, so the callback grants the item that was on show at the
        // click, even if _data has changed since.
        if (IsClosing || _data is not { } offer) return;

        UserData.Instance.SpendGold(offer.Item.Price, paid =>
        {
            if (paid) Grant(offer, isAd: false);
        });
    }

    void OnAdClick()
    {
        if (IsClosing || _data is not { } offer) return;

        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(AdSceneOf(offer.ItemId), watched =>
        {
            // Sent for either outcome; only the grant depends on watched.
            GameEventManager.SendEvent(GameEventType.WatchAd_GetItem_, new GameEventArgs.WatchAd_GetItem_ { itemId = offer.ItemId });
            if (watched) Grant(offer, isAd: true);
        });
    }

    void Grant(OpenData offer, bool isAd)
    {
        ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.CoinPurchase, ItemData.Instance.CreateItem(offer.ItemId, 1));
        // Only advertisements count against the allowance, and only for items that have a counter:
        // an AdCounter of 0 fails the pattern and nothing is added, while 7 adds one to counter 7.
        if (isAd && offer.Item.AdCounter is > 0 and var counter) CommonCounterManager.Instance.Add_Count(counter, 1);
        Finish(granted: true);
    }

    void OnCloseClick()
    {
        if (!IsLock) Finish(granted: false);
    }

    // Hiding resumes the level, which the caller may go on to use the item in.
    void Finish(bool granted)
    {
        // A window already on its way out is not hidden again, and its caller is not told a second
        // time.
        if (IsClosing) return;

        Hide();
        _data?.OnClose?.Invoke(granted);
    }

    /// <param name="OnClose">Told whether the item was granted.</param>
    public sealed record OpenData(int ItemId, Action? OnOpen, Action<bool>? OnClose)
    {
        /// <summary>
        /// Looked up in the table at each access, so ItemId has to name an existing row.
        /// </summary>
        public ItemConfig Item => TableHelper.Configs.TbItem.Get(ItemId);
    }
}
