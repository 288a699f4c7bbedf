/*
 * Runs the end of a won order level as a timed sequence followed by one choice. OnBeforeShow
 * resets what an earlier showing left, fixes the base coins and the multiplier, then starts
 * PlayFull, whose timeline hands over to PlaySecond for the result and the buttons. Each button
 * leads to CloseWindow, the advertisement one only after OnAdEnded reports a full watch. HasChosen
 * joins the two paths, so that one claim shuts out the other, and the sequence map carries the
 * timed steps until the window hides.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Fades;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// Celebrates a won order level, then offers its coins, or for an advertisement the coins times the round's
/// multiplier. The plain coins and the stars are paid before it opens.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelActivityOrderSuccessWindow : CoinClaimWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activities/Orders/LevelActivityOrderSuccessWindow";
    public const string CheerState = "Show";
    public const string ButtonsIdle = "Idle";
    public const string ButtonsShow = "Show";
    public const string TopShow = "Success_Show";
    public const string TopIdle = "Success_Idle";
    public const string OrdersTextKey = "order_master_game_1";

    /// <summary>The highest multiplier, from the fifth round on.</summary>
    public const int MostMultiplier = 5;

    /// <summary>
    /// Both the light and the cheer are timed from the start of PlayFull, so the light comes on one
    /// second before the first part gives way to the second.
    /// </summary>
    const float LightSeconds = 2;
    const float CheerSeconds = 3;
    const float TitleFadeSeconds = 0.3f;

    public SceneObject part1 = null!;
    public SceneObject part2 = null!;
    public SceneObject goLight = null!;
    public Animator part1Animator = null!;
    public Transform bg = null!;
    public CSkeletonPlayer topSkeleton = null!;
    public CSkeletonPlayer tickSkeleton = null!;
    public UIFadeComp titleFade = null!;
    public Animator buttonsAnimator = null!;
    public UIFadeComp buttonsFade = null!;
    public Button btnCoin = null!;
    public Button btnAd = null!;
    public Label t2dAdTips = null!;
    public Label t2dOrder = null!;

    [Transient] TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    /// <summary>
    /// True from the click on the advertisement button until its callback, whatever the result.
    /// </summary>
    bool _isWaitingForAd;
    int _multiplier;
    /// <summary>
    /// The level's coins before multiplying; zero when there is no level.
    /// </summary>
    int _baseCoin;

    public GameLevelActivityOrder? ActivityLevel => Level as GameLevelActivityOrder;

    /// <summary>Fixed as the window opens, from the round just won.</summary>
    public int Multiplier => _multiplier;

    protected override bool NeedPauseWhenOpen => false;

    protected override bool NeedStopBGM => true;

    protected override bool NeedAnim => false;

    protected override OperateBannerType OperateBanner => OperateBannerType.HideBannerOpenOnly;

    /// <summary>
    /// Covers the whole span from a click to the closing, including the time an advertisement runs,
    /// when a coin claim would otherwise close the window under it.
    /// </summary>
    bool HasChosen => IsPlayingGetCoinAnim || _isWaitingForAd || IsClosing;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelActivityOrderSuccessWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<LevelActivityOrderSuccessWindow>();

    /// <summary>Twice the coins in the first two rounds, then as many times as the round, up to five.</summary>
    public static int MultiplierOf(int group) => group == 1 ? 2 : Math.Clamp(group, 1, MostMultiplier);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btnCoin.Clicked.AddListener(OnCoinBtnClick);
        btnAd.Clicked.AddListener(OnAdBtnClick);
        StaticTool.SetUIObjAdaptScale(bg);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Steps still pending from an earlier showing are dropped before the map is replaced;
        // PlayFull, called last, needs the new one.
        _sequenceMap.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        _isWaitingForAd = false;
        ResetGetCoinAnim();

        // The activity moves on to the next round once this has opened, so the round is read now, from the level.
        _multiplier = MultiplierOf(ActivityLevel?.Group ?? 1);
        _baseCoin = Level?.Config().RewardCoin ?? 0;
        t2dCoin.Text = $"{_baseCoin}";
        t2dOrder.Text = $"{DataHelper.GetLocalizationText(OrdersTextKey)}:{ActivityLevel?.CompleteOrderNum ?? 0}";
        titleFade.Alpha = 1;
        buttonsFade.Alpha = 1;
        buttonsAnimator.SceneObject.SetActive(true);
        buttonsAnimator.Play(ButtonsIdle);
        // The full sum, not the extra: 40 coins in round 3 show as 120.
        t2dAdCoin.Text = $"{_baseCoin * _multiplier}";
        t2dAdTips.SetPlainText(DataHelper.GetLocalizationText("success_claim_times", DataHelper.GetLocalizationText("main_botton_5"), _multiplier));
        Page_Finish(Action_Page_Finish.show);
        PlayFull();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        // Without this, a window hidden within the first three seconds could still have PlaySecond
        // run on it.
        _sequenceMap.Clear();
    }

    void PlayFull()
    {
        part1.SetActive(true);
        part2.SetActive(false);
        goLight.SetActive(false);
        part1Animator.Play(CheerState);
        SoundManager.Instance.PlaySound2D("order_success_celebrate");
        _sequenceMap.AddSequence()
            .At(LightSeconds, () => goLight.SetActive(true))
            .At(CheerSeconds, PlaySecond);
    }

    void PlaySecond()
    {
        part1.SetActive(false);
        part2.SetActive(true);
        topSkeleton.Play(TopShow, () => topSkeleton.Play(TopIdle, loop: true));
        SoundManager.Instance.PlaySound2D("order_success");
        tickSkeleton.Play(LevelActivityOrderItem.TickShow, () => tickSkeleton.Play(LevelActivityOrderItem.TickIdle, loop: true));
        // Opening left the title opaque, so it is made transparent first to give the fade
        // something to do.
        titleFade.Alpha = 0;
        _sequenceMap.AddTweener(titleFade.DoFade(1, TitleFadeSeconds));
        // Switching the object off and on restarts it, so the show state does not carry on from
        // the idle one played at opening.
        buttonsAnimator.SceneObject.SetActive(false);
        buttonsAnimator.SceneObject.SetActive(true);
        buttonsAnimator.Play(ButtonsShow);
    }

    void OnCoinBtnClick()
    {
        if (HasChosen) return;

        // The coins are not added here, since they are already paid; the amount only goes to the
        // closing.
        CloseWindow(_baseCoin, isAd: false, _sequenceMap);
        Page_Finish(Action_Page_Finish.claim);
    }

    void OnAdBtnClick()
    {
        if (HasChosen) return;

        _isWaitingForAd = true;
        var reloadDelay = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.AdsVideoReloadDelay);
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(Scenes_ShowAd.activity_ad_reward, OnAdEnded, startCD: true, reloadDelay);
    }

    void OnAdEnded(bool watched)
    {
        // Released before the check, so that after an unfinished advertisement both buttons work
        // again and the plain claim stays open.
        _isWaitingForAd = false;
        if (!watched || IsClosing) return;

        // Only the difference is added, as the plain coins are already paid: with 40 coins and a
        // multiplier of 3 this adds 80, while the closing gets the full 120.
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_Gold, _baseCoin * (_multiplier - 1), PropChangedReason.LevelComplete);
        CloseWindow(_baseCoin * _multiplier, isAd: true, _sequenceMap);
        StatisticsHelper.Send_OrderMaster(Action_OrderMaster.ad_reward, $"{Level?.ID}");
    }


}
