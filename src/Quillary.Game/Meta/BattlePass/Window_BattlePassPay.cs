/*
 * Sells the battle pass in a dismissible window whose labels, countdown and buy button are filled
 * from the save data that BattlePassManager returns. Each show refreshes the view and then
 * subscribes to two events; each hide drops both subscriptions and afterwards the cached data.
 * While the window is open, a data change fetches and redraws everything, and a payment result may
 * close it. The buy button only hands the purchase to BattlePassManager, so its outcome comes back
 * through those events.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// Offers the running season's pass: its price, what it adds, the player's name and the time left. It closes itself
/// once the pass is bought, when the season ends, and at once when opened for a pass already bought.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_BattlePassPay : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/BattlePass/Window_BattlePassPay";

    public Button btn_iap = null!;
    public BaseCountDownComp countDownComp = null!;
    public Label userName = null!;
    public Label glod_txt = null!, item_txt = null!;
    public Label priceText = null!;

    /// <summary>
    /// Null before the first show, after each hide and whenever the manager returns no data, so
    /// code that reads it must allow for null.
    /// </summary>
    [Transient] public BattlePassSaveData? m_data;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_BattlePassPay>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_BattlePassPay>();

    protected override void OnInit()
    {
        base.OnInit();
        btn_iap.Clicked.AddListener(OnIapBtnClick);
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        countDownComp.Init();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        RefreshDataAndUI();
        // Each registration here is paired with a DeleteEvent in OnBeforeHide; one added without
        // its pair would leave a hidden window handling events.
        GameEventManager.RegistEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassDataChanged);
        GameEventManager.RegistEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        if (!BattlePassManager.Instance.CanBuyPass()) HideView();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassDataChanged);
        GameEventManager.DeleteEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        m_data = null;
    }

    void RefreshDataAndUI()
    {
        m_data = BattlePassManager.Instance.GetBattlePassSaveData();
        RefreshUI();
    }

    void RefreshUI()
    {
        var productId = m_data?.GetProductId();
        // With no data or an empty product id the button is hidden and priceText keeps its earlier
        // text.
        btn_iap.SceneObject.SetActive(!string.IsNullOrEmpty(productId));
        if (!string.IsNullOrEmpty(productId)) priceText.SetPlainText(PayManager.Instance.GetProductShowPrice(productId) ?? "");

        if (m_data?.config is { } config)
        {
            glod_txt.SetLocalizationText("battle_pass_buy_details_6", config.glodCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            item_txt.SetLocalizationText("battle_pass_buy_details_7", config.itemCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            // Blanked so that counts from an earlier refresh do not linger when there is no
            // config.
            glod_txt.SetPlainText("");
            item_txt.SetPlainText("");
        }

        countDownComp.SceneObject.SetActive(m_data != null);
        if (m_data != null) countDownComp.SetEndTime(m_data.GetEndTime());
        userName.SetPlainText(UserData.Instance.GetUserName());
    }

    void OnBattlePassDataChanged(BattlePassDataChangedArgs change)
    {
        RefreshDataAndUI();
        // Tested after the refresh, which has just replaced m_data; null now means there is no
        // pass left to offer.
        if (m_data == null) HideView();
    }

    void OnPayFinish(PayFinishArgs result)
    {
        // Waiting closes the window just as Success does; after any other result it stays open.
        if (result.result is PayFinishArgs.PayResult.Success or PayFinishArgs.PayResult.Waiting) HideView();
    }

    void OnIapBtnClick()
    {
        if (!IsLock) BattlePassManager.Instance.PayBattlePass();
    }
}
