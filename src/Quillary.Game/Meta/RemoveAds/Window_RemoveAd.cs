using Quillary.Framework.Windows;
using Quillary.Game.Home.Popups;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.Shop;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.RemoveAds;

/// <summary>
/// The offer to be rid of the banner and the advertisements between levels, with the coins and items that come
/// with it. It opens from home and from a level, which stays paused while it is shown.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_RemoveAd : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Window_RemoveAd";

    /// <summary>The coins that come with it.</summary>
    public Label text_propNum = null!;

    /// <summary>The other items that come with it, up to four.</summary>
    public StorePropListComp propListComp = null!;

    public Button btn_close = null!;
    public Button btn_iap = null!;
    public Label text_price = null!;

    /// <summary>Where the window was opened.</summary>
    public Scenes_Base scenes;

    protected override bool NeedPauseWhenOpen => true;

    static string? ProductId => DataHelper.GetGlobalConfig_String(GlobalConfigKey.RemoveAdProductId);

    static bool IsBought => QevDataManager.InstanceNotAutoCreate?.HasBuyRemoveInnerAndBanner() == true;

    public static void ShowView(Scenes_Base scenes) => UIManager.Instance.ShowWindow<Window_RemoveAd>(new UIWindowContextData("", scenes));

    /// <summary>Offers it after a level, once the finished levels have reached the configured number.</summary>
    public static void CheckToPopView()
    {
        if (IsBought || !SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_NoADPackage)) return;
        if (DataHelper.GetGlobalConfig_Int(GlobalConfigKey.RemoveAdLevel) >= UserData.Instance.GetCurTotalLevelNum() + 1) return;
        GamePopupManager.Instance.RequestShow<Window_RemoveAd>(new UIWindowContextData("", Scenes_Base.home));
    }

    public static void HideView() => UIManager.Instance.HideWindow<Window_RemoveAd>();

    public void RefreshUI()
    {
        RefreshReward();
        btn_iap.SceneObject.SetActive(!IsBought);
        if (!IsBought) text_price.SetPlainText(PayManager.Instance.GetProductShowPrice(ProductId) ?? "");
    }

    public override void OnAndroidBackDown() => Dismiss();

    protected override void OnClickBgMask() => Dismiss();

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(Dismiss);
        btn_iap.Clicked.AddListener(OnClickBuy);
        propListComp.Init();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        scenes = showData?.data is Scenes_Base from ? from : Scenes_Base.home;
        RefreshUI();
        GameEventManager.RegistEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
        GameEventManager.RegistEvent<PayStartArgs>(GameEventType.IAP_PayStart_, OnPayStart);
        Send_Ad_Free(Action_Ad_Free.show, scenes);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        GameEventManager.DeleteEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
        GameEventManager.DeleteEvent<PayStartArgs>(GameEventType.IAP_PayStart_, OnPayStart);
        propListComp.ResetList();
    }

    // The coins stand on their own line, so they are taken out of the items; the last coin entry is the one shown.
    void RefreshReward()
    {
        var rewardId = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.RemoveAdRewardId);
        var items = rewardId > 0 ? DataHelper.GetShownReward(QevDataManager.RemoveAdRewardKey, rewardId).rewardList : [];
        if (items.LastOrDefault(item => item.id == GameConst.ID_Gold) is { } coins) text_propNum.SetPlainText(StorePropBaseComp.GetPropCountShowStrWithSpace(coins.count));
        propListComp.SetData([.. items.Where(item => item.id != GameConst.ID_Gold)]);
    }

    void Dismiss()
    {
        if (m_IsLock) return;
        Send_Ad_Free(Action_Ad_Free.close, scenes);
        HideView();
    }

    void OnClickBuy()
    {
        if (m_IsLock) return;
        Send_Ad_Free(Action_Ad_Free.purchase, scenes);
        if (IsBought)
        {
            HideView();
            return;
        }

        if (PayDefine.GetProductConfig(ProductId) is not { } product) return;
        GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new RequestPurchaseProductArgs
        {
            productId = product.IapId,
            throughData = new() { productType = ProductType.RemoveInnerBanner },
        });
    }

    // The price reads as on its way from the tap until the store has answered, and on while the payment is pending.
    void OnPayStart(PayStartArgs _) => RefreshUI();

    // Only this product closes the window: another purchase can end while it is open.
    void OnPayFinish(PayFinishArgs result)
    {
        if (result.result == PayFinishArgs.PayResult.Success && result.productId == PayDefine.GetProductConfig(ProductId)?.IapId) HideView();
        else RefreshUI();
    }
}
