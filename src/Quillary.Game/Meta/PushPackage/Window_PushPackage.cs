using Quillary.Framework.Windows;
using Quillary.Game.Home.Popups;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.PushPackage;

/// <summary>
/// One personal offer: what it brings, its price and the time it is left open. Its row picks one of five titles and,
/// for coins or for an item, one of two bodies. It stays open while the purchase runs, and closes once the reward of
/// this very offer has been shown.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_PushPackage : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_PushPackage";

    public Button btn_close = null!;
    public Button btn_iap = null!;

    /// <summary>The bodies of a coin offer and of an item offer, for body types 0 and 1.</summary>
    public SceneObject obj_coin_0 = null!, obj_coin_1 = null!, obj_prop_0 = null!, obj_prop_1 = null!;

    /// <summary>The five kinds of title; the row's title type shows one.</summary>
    public List<SceneObject> list_title_0 = [], list_title_1 = [], list_title_2 = [], list_title_3 = [], list_title_4 = [];

    /// <summary>The pictures of each item that an offer can bring.</summary>
    public List<SceneObject> list_prop_201 = [], list_prop_202 = [], list_prop_204 = [], list_prop_205 = [], list_prop_206 = [], list_prop_207 = [];

    public List<Label> list_count = [];
    public List<Label> list_price = [];
    public Label txt_time = null!;

    public int m_pushPackageId;
    public TbPushPackageConfig? config;
    public int rewardId;

    // Whether this offer had been bought when the window showed: only a purchase since then closes it.
    bool boughtBefore;

    static IapPushPackageLogic Logic => IapPushPackageLogic.Instance;

    public static void ShowView(int pushPackageId, bool usePopManager)
    {
        var data = new UIWindowContextData("", pushPackageId);
        if (usePopManager) GamePopupManager.Instance.RequestShow<Window_PushPackage>(data);
        else UIManager.Instance.ShowWindow<Window_PushPackage>(data);
    }

    public static void HideView() => UIManager.Instance.HideWindow<Window_PushPackage>();

    /// <summary>How the analytics name an offer: by the first item of its reward.</summary>
    public static Object_PopPurchase AnalyticsObject(int firstRewardItem) => firstRewardItem switch
    {
        201 => Object_PopPurchase.hammer_pre,
        202 => Object_PopPurchase.clock_pre,
        204 => Object_PopPurchase.hammer,
        205 => Object_PopPurchase.wand,
        206 => Object_PopPurchase.clock,
        207 => Object_PopPurchase.refresh,
        _ => Object_PopPurchase.coins,
    };

    public override void OnAndroidBackDown() => Dismiss();

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(Dismiss);
        btn_iap.Clicked.AddListener(OnClickBuy);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        AppEventManager.RegistEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowClose_Reward, OnRewardWindowClosed);
        GameEventManager.RegistEvent(GameEventType.IAP_PayStart_, OnPaymentChanged);
        GameEventManager.RegistEvent(GameEventType.IAP_PayFinish_, OnPaymentChanged);
        if (showData?.data is int pushPackageId) m_pushPackageId = pushPackageId;
        config = TableHelper.Configs.TbPushPackage.GetOrDefault(m_pushPackageId);
        boughtBefore = IsBought();
        Refresh();
        Report(Act_PopPurchase.show);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        GameEventManager.SendEvent(GameEventType.UI_IapPushPackageWindowShown);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowClose_Reward, OnRewardWindowClosed);
        GameEventManager.DeleteEvent(GameEventType.IAP_PayStart_, OnPaymentChanged);
        GameEventManager.DeleteEvent(GameEventType.IAP_PayFinish_, OnPaymentChanged);
        GameEventManager.SendEvent(GameEventType.UI_IapPushPackageWindowHide);
    }

    void Refresh()
    {
        if (config == null) return;

        var isCoins = Logic.IsCoinPackage(config.Id);
        obj_coin_0.SetActive(isCoins && config.Bodytype == 0);
        obj_coin_1.SetActive(isCoins && config.Bodytype == 1);
        obj_prop_0.SetActive(!isCoins && config.Bodytype == 0);
        obj_prop_1.SetActive(!isCoins && config.Bodytype == 1);

        List<SceneObject>[] titles = [list_title_0, list_title_1, list_title_2, list_title_3, list_title_4];
        for (var kind = 0; kind < titles.Length; kind++) ShowAll(titles[kind], config.Titletype == kind);

        rewardId = config.Rewardid;
        if (TableHelper.Configs.TbReward.GetOrDefault(rewardId)?.FixedReward is [var first, ..])
        {
            foreach (var (item, pictures) in new[] { (201, list_prop_201), (202, list_prop_202), (204, list_prop_204), (205, list_prop_205), (206, list_prop_206), (207, list_prop_207) })
            {
                ShowAll(pictures, first.ItemId == item);
            }

            foreach (var label in list_count) label.SetPlainText($"{first.Count}");
            var price = PayManager.Instance.GetProductShowPrice(config.IapId) ?? "";
            foreach (var label in list_price) label.SetPlainText(price);
        }

        RefreshTime();
    }

    void RefreshTime()
    {
        if (config != null) txt_time.SetPlainText(StaticTool.GetTimeShowStr(Logic.GetPushPackageEndTick() - DataHelper.GetTimeTick()));
    }

    void OnHalfSecond(object? args) => RefreshTime();

    // The price reads as on its way from the tap until the store has answered, and on while the payment is pending.
    void OnPaymentChanged(object? args) => Refresh();

    void OnClickBuy()
    {
        if (config == null) return;
        if (PayDefine.GetProductConfig(config.IapId) is { } product)
        {
            GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new RequestPurchaseProductArgs
            {
                productId = product.IapId,
                throughData = new() { productType = ProductType.PushPackage, parmas = [$"{IapPushPackageLogic.ThroughPrefix}{config.Id}"] },
            });
        }

        Report(Act_PopPurchase.purchase);
    }

    // Any reward window may close while this one is open: that of a task or a chest says nothing of this offer.
    void OnRewardWindowClosed(object? args)
    {
        if (!IsShown || boughtBefore || !IsBought()) return;
        Report(Act_PopPurchase.purchase_success);
        Dismiss();
    }

    void Dismiss()
    {
        HideView();
        Report(Act_PopPurchase.close);
    }

    bool IsBought() => QevDataManager.InstanceNotAutoCreate?.m_saveData?.IsExistPushPackageInfo(m_pushPackageId) == true;

    void Report(Act_PopPurchase action) =>
        Send_Act_PopPurchase(action, AnalyticsObject(Logic.GetRewardIdByPushId(m_pushPackageId)), Logic.PlayerIapLevel);

    static void ShowAll(List<SceneObject> objects, bool shown)
    {
        foreach (var shownObject in objects) shownObject.SetActive(shown);
    }
}
