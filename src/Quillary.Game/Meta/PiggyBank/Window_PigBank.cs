using System.Globalization;
using System.Text.RegularExpressions;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Home.Popups;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.PiggyBank;

/// <summary>
/// Shows how full the piggy bank is. A bank that is still filling sends the player on to the next level; a full one
/// is bought here, against a count-down, and its reward and discount are shown beside the price.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed partial class Window_PigBank : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Window_PigBank";

    /// <summary>The pig's clip while it fills or waits; and its clip while it is full and on sale.</summary>
    public const string IdleClip = "Icon", FullClip = "PiggyBank";

    /// <summary>The pig's coins behind its window, filled from the bottom as far as the bank is.</summary>
    public const string SavingsBone = "savings";

    const float RewardPopSeconds = 0.3f;

    public Button btn_lock = null!;
    public Button btn_iap = null!;
    public UIProgressIntBar uIProgressBar = null!;
    public BaseCountDownComp countDownComp = null!;

    /// <summary>Every label that shows the bank's target.</summary>
    public List<Label> text_scoreCount = [];

    public Label tip_txt = null!;
    public CSkeletonPlayer cSkeletonPlayer = null!;

    /// <summary>Shown from the first, second and third bank on: the later banks are grander.</summary>
    public SceneObject effect1 = null!, effect2 = null!, effect3 = null!;

    public SceneObject propPanel = null!;
    public Transform propcontent = null!;
    public SceneObject discountPanel = null!;
    public Label discount_txt = null!;
    public Label priceText = null!;
    public Label priceText_orgin = null!;

    PigBankInfo? m_info;
    PigBankConfig? m_config;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_PigBank>();

    /// <summary>Offers a full bank after a level.</summary>
    public static void CheckToPopView()
    {
        if (PigBankDataManager.InstanceNotAutoCreate?.GetPigBankInfo() is { status: PigBankStatus.CanBuy }) GamePopupManager.Instance.RequestShow<Window_PigBank>();
    }

    public static void HideView() => UIManager.Instance.HideWindow<Window_PigBank>();

    /// <summary>
    /// The price before the discount: the price grossed up, rounded to a whole number and made to end in .99. Written
    /// as the store writes the price of today, "$1.99" or "1,99 €", in place of its number.
    /// </summary>
    public static string OriginalPrice(float price, float offRate, string? shownPrice = null)
    {
        var amount = (Math.Round(price / (1 - (double)offRate), MidpointRounding.ToEven) - 0.01).ToString("0.00", CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(shownPrice) || PriceNumber().Match(shownPrice) is not { Success: true } number) return amount;
        var decimalComma = number.Length > 3 && number.Value[^3] == ',';
        return shownPrice[..number.Index] + (decimalComma ? amount.Replace('.', ',') : amount) + shownPrice[(number.Index + number.Length)..];
    }

    static bool IsDiscount(float offRate) => offRate > 0 && offRate < 1;

    protected override void OnInit()
    {
        base.OnInit();
        btn_lock.Clicked.AddListener(OnClickLock);
        btn_iap.Clicked.AddListener(OnClickBuy);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        propcontent.LocalScale = Vector3.Zero;
        ReadData();
        Refresh();
        GameEventManager.RegistEvent(GameEventType.Data_PicBankDataChanged_, OnDataChanged);
        GameEventManager.RegistEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
        Send_Piggy_Bank(Aciton_Piggy_Bank.show, m_info?.id ?? 0);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        if (propPanel.ActiveSelf) propcontent.ScaleTo(1, RewardPopSeconds).Eased(Ease.OutBack).OwnedBy(this);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.Data_PicBankDataChanged_, OnDataChanged);
        GameEventManager.DeleteEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        (m_info, m_config) = (null, null);
    }

    protected override void OnDismiss() => Send_Piggy_Bank(Aciton_Piggy_Bank.close, m_info?.id ?? 0);

    void ReadData()
    {
        m_info = PigBankDataManager.InstanceNotAutoCreate?.GetPigBankInfo();
        m_config = PigBankDataManager.GetPigBankConfig(m_info?.id ?? 0);
    }

    void OnDataChanged(object? args)
    {
        ReadData();
        Refresh();
    }

    void Refresh()
    {
        var status = m_info?.status;
        var onSale = status == PigBankStatus.CanBuy;

        uIProgressBar.SetProgress(m_info != null && m_config != null ? new(m_info.score, m_config.TargetScore) : default);
        ShowSavings(cSkeletonPlayer, uIProgressBar.GetImageProgress());

        // A bank that its table no longer lists can be neither bought nor filled.
        btn_iap.SceneObject.SetActive(onSale && m_config != null);
        btn_lock.SceneObject.SetActive(status == PigBankStatus.Locked && m_config != null);
        if (onSale && m_config != null) ShowPrice(m_config);

        foreach (var label in text_scoreCount) label.SetPlainText(m_config != null ? $"{m_config.TargetScore}" : "");
        propPanel.SetActive(onSale);
        tip_txt.SetLocalizationText(onSale ? "piggy_des_2" : "piggy_des_1");

        var rank = m_config?.Id ?? 0;
        effect1.SetActive(rank > 0);
        effect2.SetActive(rank > 1);
        effect3.SetActive(rank > 2);

        cSkeletonPlayer.Play(m_info != null && !onSale ? IdleClip : FullClip, loop: true, isReset: true);

        countDownComp.SceneObject.SetActive(onSale);
        if (onSale) countDownComp.SetEndTime(StaticTools_parse.TimeTickToDt_Local(m_info!.end_timeStamp));

        var discounted = onSale && m_config != null && IsDiscount(m_config.OffRate);
        discountPanel.SetActive(discounted);
        if (discounted) discount_txt.SetLocalizationText("off_tip", m_config!.OffRate.ToString("0%", CultureInfo.InvariantCulture));
    }

    /// <summary>Fills the coins behind the pig's window to <paramref name="share"/> of its height.</summary>
    public static void ShowSavings(CSkeletonPlayer? pig, float share) => pig?.UIAnimPlayer?.Playback.Skeleton.FindBone(SavingsBone)?.Fill = share;

    void ShowPrice(PigBankConfig config)
    {
        priceText.SetPlainText(PayManager.Instance.GetProductShowPrice(config.ProductId) ?? "");
        var discounted = IsDiscount(config.OffRate);
        priceText_orgin.SceneObject.SetActive(discounted);
        if (discounted)
        {
            var (value, shown) = (PayManager.Instance.GetProductPriceValue(config.ProductId), PayManager.Instance.GetProductShowPrice(config.ProductId));
            priceText_orgin.SetPlainText(OriginalPrice(value, config.OffRate, shown));
        }
    }

    void OnClickLock()
    {
        if (IsLock) return;
        Send_Piggy_Bank(Aciton_Piggy_Bank._continue, m_info?.id ?? 0);
        Hide();
        UILogic.Instance.JumpToSystem(TaskGotoType.StartLevel);
    }

    void OnClickBuy()
    {
        if (IsLock) return;
        Send_Piggy_Bank(Aciton_Piggy_Bank.try_purchase, m_info?.id ?? 0);
        PigBankDataManager.Instance.BuyPicBank();
    }

    // Only the bank's own product closes the window: any other purchase can succeed while it is open. The result
    // comes before the delivery, which then moves the manager on to the next bank.
    void OnPayFinish(PayFinishArgs result)
    {
        if (result.result != PayFinishArgs.PayResult.Success || result.productId != PayDefine.GetProductConfig(m_config?.ProductId)?.IapId) return;
        Send_Piggy_Bank(Aciton_Piggy_Bank.purchase, m_info?.id ?? 0);
        Hide();
    }

    // The amount in a store's price text, with its separators.
    [GeneratedRegex(@"\d(?:[\d.,\u00A0\u202F ]*\d)?")]
    private static partial Regex PriceNumber();
}
