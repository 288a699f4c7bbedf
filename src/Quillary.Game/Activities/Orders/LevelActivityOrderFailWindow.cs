using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Fades;
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level;
using Quillary.Game.Level.Input;
using Quillary.Game.Level.Windows;
using Quillary.Game.Rewards.TopBar;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Level.GameLevel;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// Offers an order level a revive for coins or an advertisement, and shows the orders filled. Declining costs nothing:
/// the level is left. It fades away while held, to show the board.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelActivityOrderFailWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activities/Orders/LevelActivityOrderFailWindow";
    public const string OrdersTextKey = "order_master_failure_3";

    const float FadeSeconds = 0.5f;

    public Button closeBtn = null!;
    public CanvasInputSystem canvasInputSystem = null!;
    public UIFadeComp uiFadeComp = null!;
    public Button btnAd = null!;
    public Button btnCoin = null!;
    public Label t2dCoinNum = null!;
    public LocalizationAgent t2dTitle = null!;
    public Label t2dOrders = null!;
    public TopItemCtrl topItems = null!;
    public SceneObject goTime = null!;
    public SceneObject goSpace = null!;

    int _price;
    [Transient] OpenData? _data;
    [Transient] Tween? _fade;

    public GameLevelActivityOrder? ActivityLevel => Level as GameLevelActivityOrder;

    protected override bool NeedPauseWhenOpen => true;

    public static void ShowView(GameFailReason failReason) =>
        UIManager.Instance.ShowWindow<LevelActivityOrderFailWindow>(new UIWindowContextData("", new OpenData(failReason)));

    public static void HideView() => UIManager.Instance.HideWindow<LevelActivityOrderFailWindow>();

    public override void OnAndroidBackDown() => OnClickCloseBtn();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(OnClickCloseBtn);
        btnCoin.Clicked.AddListener(OnCoinBtnClick);
        btnAd.Clicked.AddListener(OnAdBtnClick);
        topItems.Init(TopItemCtrl.Currencies, TopItemCtrlScene.Default);
        canvasInputSystem.PointerDown += OnPointerDown;
        canvasInputSystem.PointerUp += OnPointerUp;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent(GameEventType.Item_CountChanged_, RefreshTopItems);
        uiFadeComp.Alpha = 1;
        GameUtil.EnableCanvasGroup(uiFadeComp.CanvasGroup);
        _data = showData?.data as OpenData;
        if (_data == null)
        {
            Engine.Platform.Log.Error("LevelActivityOrderFailWindow 打开失败,数据错误");
            return;
        }

        canvasInputSystem.Init();
        RefreshUI();
        topItems.Refresh();
        SoundManager.Instance.PlaySound2D("level_fail");
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.Item_CountChanged_, RefreshTopItems);
        _fade?.Kill();
    }

    void RefreshUI()
    {
        if (_data?.FailReason == GameFailReason.OutOfSpace) ShowOffer(goSpace, "ingame_fail_title_1", GameConst.ReviveSpaceCost);
        else if (_data?.FailReason == GameFailReason.OutOfTime) ShowOffer(goTime, "ingame_fail_title_2", GameConst.ReviveTimeCost);

        t2dCoinNum.Text = $"{_price}";
        t2dOrders.SetLocalizationText(OrdersTextKey, ActivityLevel?.CompleteOrderNum ?? 0, ActivityLevel?.MaxOrderNum ?? 0);
    }

    void ShowOffer(SceneObject panel, string titleKey, int price)
    {
        goTime.SetActive(panel == goTime);
        goSpace.SetActive(panel == goSpace);
        t2dTitle.SetText(titleKey);
        _price = price;
    }

    void RefreshTopItems(object? args) => topItems.Refresh();

    void OnClickCloseBtn()
    {
        if (IsLock || IsClosing) return;

        Hide();
        Level?.OnLevelFail();
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Fail);
    }

    /// <summary>Without open data there is nothing to revive from.</summary>
    void OnCoinBtnClick()
    {
        if (!IsClosing && _data != null) UserData.Instance.SpendGold(_price, OnReviveAnswered);
    }

    void OnAdBtnClick()
    {
        if (IsClosing || _data == null) return;

        var scene = _data.FailReason == GameFailReason.OutOfSpace ? Scenes_ShowAd.revive_space : Scenes_ShowAd.revive_time;
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(scene, OnReviveAnswered, startCD: false, reloadDelay: 0);
    }

    void OnReviveAnswered(bool paid)
    {
        if (paid && !IsClosing) Revive();
    }

    // The skill starts first: closing would otherwise resume a level that is still lost.
    void Revive()
    {
        if (Level is { } level)
        {
            var isSpace = _data?.FailReason == GameFailReason.OutOfSpace;
            level.LevelSkill.UseInnerSkills([isSpace ? TableConst.LevelSKillReviveRefresh : TableConst.LevelSKillReviveAddTime]);
            StatisticsHelper.Send_OrderMaster(isSpace ? Action_OrderMaster.relive_space : Action_OrderMaster.relive_times, $"{level.ID}");
        }

        SoundManager.Instance.PlaySound2D("level_revive");
        Hide();
    }

    void OnPointerDown(object? sender, PointerEventArgs args) => Fade(from: 1, to: 0);

    void OnPointerUp(object? sender, PointerEventArgs args) => Fade(from: 0, to: 1);

    void Fade(float from, float to)
    {
        if (IsClosing) return;

        _fade?.Kill();
        uiFadeComp.Alpha = from;
        _fade = uiFadeComp.DoFade(to, FadeSeconds).Unscaled();
    }

    public sealed record OpenData(GameFailReason FailReason);
}
