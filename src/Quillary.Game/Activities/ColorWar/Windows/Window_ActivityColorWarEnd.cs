/*
 * Shows how a colour war duel ended and lets the player out of the level. ShowView passes the
 * result in a DisplayData; OnBeforeShow stores it, sets up art and names from the running level,
 * and fixes the coin amounts for this showing. The stored result then picks the win or loss
 * timeline, both for opening and for closing. The continue button hides the window and exits the
 * level itself, while the coin and advertisement buttons both end in the inherited CloseWindow.
 * All of these handlers rely on the fields that OnBeforeShow fills, so it has to run first.
 */
using System.Globalization;
using Quillary.Framework.Sound;
using Quillary.Framework.Timelines;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Profile;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>
/// The end of a duel: the two fighters as it left them. After a win it pays the level's coins once, or multiplied for
/// an advertisement, and leaves the level; after a loss it only leaves. Its own timelines open and close it.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorWarEnd : CoinClaimWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorWarEnd";
    public const int MaxMultiplier = 5;
    const float BottomStartScale = 0.01f;

    public Transform trBottom = null!;
    public Button btnCoin = null!;
    public Button btnAd = null!;
    public Button btn_click = null!;
    public Label t2dAdTips = null!;

    public CAnimationClip_Mono_Ctrl aniClip_Ctrl_Enter_Win = null!;
    public CAnimationClip_Mono_Ctrl aniClip_Ctrl_Exit_Win = null!;
    public CAnimationClip_Mono_Ctrl aniClip_Ctrl_Enter_Lose = null!;
    public CAnimationClip_Mono_Ctrl aniClip_Ctrl_Exit_Lose = null!;

    /// <summary>
    /// PrepareArt switches the win objects and the loss objects as two opposite groups, so exactly
    /// one group is active after each show.
    /// </summary>
    public SceneObject playerWin1 = null!;
    public SceneObject playerWin2 = null!;
    public SceneObject playerLose1 = null!;
    public SceneObject playerLose2 = null!;
    public SceneObject bottomWin = null!;
    public SceneObject bottomLose = null!;

    public SceneObject left_petter1 = null!;
    public SceneObject left_petter2 = null!;
    public SceneObject left_bob1 = null!;
    public SceneObject left_bob2 = null!;
    public SceneObject right_petter1 = null!;
    public SceneObject right_petter2 = null!;
    public SceneObject right_bob1 = null!;
    public SceneObject right_bob2 = null!;

    /// <summary>
    /// Each fighter's name goes into all four of that side's labels, and VIP status decides whether
    /// the plain pair or the vip pair is visible.
    /// </summary>
    public Label txt_playerName1 = null!;
    public Label txt_playerName2 = null!;
    public Label txt_playerName1_vip = null!;
    public Label txt_playerName2_vip = null!;
    public Label txt_enemyName1 = null!;
    public Label txt_enemyName2 = null!;
    public Label txt_enemyName1_vip = null!;
    public Label txt_enemyName2_vip = null!;
    public AvatarInfoComp playerAvatar1 = null!;
    public AvatarInfoComp playerAvatar2 = null!;
    public AvatarInfoComp enemyAvatar1 = null!;
    public AvatarInfoComp enemyAvatar2 = null!;

    /// <summary>
    /// Made anew in OnBeforeShow and cleared in OnBeforeHide. The claim handlers pass it to
    /// CloseWindow with a null-forgiving mark, so they count on a show having come first.
    /// </summary>
    [Transient] TweenSequenceMap? _sequenceMap;
    [Transient] DisplayData? displayData;
    /// <summary>
    /// Fixed when the window is shown, so the amount on the advertisement's label and the amount
    /// paid later come from the same factor even if the win count rises in between.
    /// </summary>
    [Transient] int _multiplier;

    protected override bool NeedPauseWhenOpen => true;

    protected override OperateBannerType OperateBanner => OperateBannerType.HideBannerOpenOnly;

    protected override bool NeedStopBGM => true;

    protected override bool NeedAnim => false;

    /// <summary>
    /// Without a DisplayData the result reads as a loss, which selects the loss art and the loss
    /// timelines.
    /// </summary>
    bool PlayerSuccess => displayData?.playerSuccess == true;

    /// <summary>The advertisement's multiplier for the duels already won in this run of the activity: 2, 2, 3, 4, then 5.</summary>
    public static int Multiplier(int winTotalCount) => winTotalCount == 0 ? 2 : Math.Min(winTotalCount + 1, MaxMultiplier);

    /// <summary>
    /// Passes no result, so the window opens as a loss.
    /// </summary>
    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorWarEnd>(new UIWindowContextData());

    /// <param name="clickAct">Kept with the window's data; nothing calls it.</param>
    public static void ShowView(bool playerSuccess, Action? clickAct) =>
        UIManager.Instance.ShowWindow<Window_ActivityColorWarEnd>(new UIWindowContextData("", new DisplayData(playerSuccess, clickAct)));

    public static void HideView() => UIManager.Instance.HideWindow<Window_ActivityColorWarEnd>();

    /// <summary>The level's coins, which the win has paid already; 0 outside a level.</summary>
    public int BaseCoins => Level?.Config().RewardCoin ?? 0;

    public int CurrentMultiplier => _multiplier;

    /// <summary>
    /// Depends on displayData, which OnBeforeShow sets; the timeline must match the art that
    /// PrepareArt made active.
    /// </summary>
    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        Play(PlayerSuccess ? aniClip_Ctrl_Enter_Win : aniClip_Ctrl_Enter_Lose, onComplete);

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        Play(PlayerSuccess ? aniClip_Ctrl_Exit_Win : aniClip_Ctrl_Exit_Lose, onComplete);

    /// <summary>
    /// Left empty so that the back key does nothing and the player leaves through the buttons.
    /// </summary>
    public override void OnAndroidBackDown()
    {
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        // Set after the base call, so these values win over whatever the base class put there.
        property.windowType = UIWindowType.Popup2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btn_click.Clicked.AddListener(OnContinueClick);
        btnCoin.Clicked.AddListener(OnCoinClick);
        btnAd.Clicked.AddListener(OnAdClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Must come before PrepareArt, which reads the result through PlayerSuccess.
        displayData = showData?.data as DisplayData;
        PrepareArt();
        ResetGetCoinAnim();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);

        var coins = BaseCoins;
        t2dCoin.Text = $"{coins}";
        // The win that opens this window is counted only after it.
        var winTotalCount = (Level as GameLevelColorWar)?.ActivityColorWar?.SaveData.WinTotalCount ?? 0;
        // With 3 wins counted the factor is 4, so a level worth 20 coins shows 80 on the
        // advertisement's label. In any other level the factor is 0.
        _multiplier = Level is GameLevelColorWar ? Multiplier(winTotalCount) : 0;
        t2dAdCoin.Text = FormattableString.Invariant($"{coins * _multiplier}");
        t2dAdTips.SetPlainText(DataHelper.GetLocalizationText("success_claim_times", DataHelper.GetLocalizationText("main_botton_5"), _multiplier));
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap?.Clear();
    }

    void PrepareArt()
    {
        // Shrinks the bottom again on each show, whatever scale an earlier showing left it at.
        trBottom.LocalScale = new Vector3(BottomStartScale, BottomStartScale, 1);
        var won = PlayerSuccess;
        foreach (var art in new[] { bottomWin, playerWin1, playerWin2 }) art.SetActive(won);
        foreach (var art in new[] { bottomLose, playerLose1, playerLose2 }) art.SetActive(!won);

        // The fighters of the duel itself: the match-up's, or those drawn for a duel entered without one.
        if (Level is not GameLevelColorWar { Fighters: ({ } mine, { } theirs) }) return;
        // Checked before any figure, name or avatar is touched, so either both sides are filled in
        // or neither is.
        if (theirs.NpcConfigId is not { } npcId || TableHelper.Configs.TbNpcInfo.GetOrDefault(npcId) is not { } npc) return;

        ShowFigure(mine.Camp, left_petter1, left_petter2, left_bob1, left_bob2);
        ShowFigure(theirs.Camp, right_petter1, right_petter2, right_bob1, right_bob2);

        // A battle pass manager that does not exist counts as no VIP.
        var vip = BattlePassManager.InstanceNotAutoCreate?.BattlePassInVip() == true;
        var name = UserData.Instance.GetUserName();
        ShowNames(name, vip, txt_playerName1, txt_playerName2, txt_playerName1_vip, txt_playerName2_vip);
        ShowNames(npc.Name, npc.IsVip == 1, txt_enemyName1, txt_enemyName2, txt_enemyName1_vip, txt_enemyName2_vip);

        var avatar = UserData.Instance.GetUserAvatarConfig();
        playerAvatar1.SetAvatar(avatar);
        playerAvatar2.SetAvatar(avatar);
        enemyAvatar1.SetAvatar(npc.HeadInfo_Ref);
        enemyAvatar2.SetAvatar(npc.HeadInfo_Ref);
    }

    /// <summary>
    /// Red shows the peter pair and Yellow the bob pair; for any other camp both pairs are hidden.
    /// </summary>
    static void ShowFigure(Camp camp, SceneObject peter1, SceneObject peter2, SceneObject bob1, SceneObject bob2)
    {
        foreach (var peter in new[] { peter1, peter2 }) peter.SetActive(camp == Camp.Red);
        foreach (var bob in new[] { bob1, bob2 }) bob.SetActive(camp == Camp.Yellow);
    }

    static void ShowNames(string name, bool vip, Label plain1, Label plain2, Label vip1, Label vip2)
    {
        foreach (var label in new[] { plain1, plain2, vip1, vip2 }) label.Text = name;
        foreach (var label in new[] { plain1, plain2 }) label.SceneObject.SetActive(!vip);
        foreach (var label in new[] { vip1, vip2 }) label.SceneObject.SetActive(vip);
    }

    void Play(CAnimationClip_Mono_Ctrl timeline, Action onComplete)
    {
        // Rewinds the clip before playing it. The window's callback is passed on through the
        // timeline's own, so the window learns of the end only when the timeline reports it.
        timeline.Reset();
        timeline.Play(_ => onComplete(), reload: true);
    }

    void OnContinueClick()
    {
        // Ignores taps while the window is locked or already closing, so that one result does not
        // exit the level twice.
        if (IsLock || IsClosing) return;

        Hide();
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Fail);
    }

    void OnCoinClick()
    {
        if (IsPlayingGetCoinAnim) return;
        // Adds no coins here, because the level's own reward was paid with the win; CloseWindow
        // only receives the amount.
        CloseWindow(BaseCoins, isAd: false, _sequenceMap!);
    }

    void OnAdClick()
    {
        if (IsPlayingGetCoinAnim) return;

        var reloadDelay = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.AdsVideoReloadDelay);
        // Nothing is granted at the click; the reward waits for OnAdEnded.
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(Scenes_ShowAd.activity_ad_reward, OnAdEnded, startCD: true, reloadDelay);
    }

    void OnAdEnded(bool watched)
    {
        // The callback arrives some time after the click, so the state is checked again: an
        // unfinished advertisement, a running coin animation or a closing window pays nothing.
        if (!watched || IsPlayingGetCoinAnim || IsClosing) return;

        var coins = BaseCoins;
        // Adds only the extra shares, since one share was paid with the win. With 20 coins and a
        // factor of 4 this grants 60, while CloseWindow gets the full 80.
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_Gold, coins * (_multiplier - 1), PropChangedReason.LevelComplete);
        CloseWindow(coins * _multiplier, isAd: true, _sequenceMap!);
        // Read afresh for the report, and null when the level has no colour war activity.
        var wins = (Level as GameLevelColorWar)?.ActivityColorWar?.SaveData.WinTotalCount;
        Send_Act_ColorWarfare(Action_ColorWarfare.ad_reward, wins?.ToString(CultureInfo.InvariantCulture));
    }



    /// <param name="clickAct">Never called.</param>
    public sealed record DisplayData(bool playerSuccess, Action? clickAct);
}
