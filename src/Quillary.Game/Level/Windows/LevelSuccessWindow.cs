/*
 * Plays the win in two timed stages. OnBeforeShow resets the window and starts the cheer; after
 * CheerSeconds the Guide state hides the window and enters the next level, while the Normal state
 * goes on to the second stage with the points, the coins and, if allowed, the wheel. From there
 * the coin button or a watched advertisement ends it through CloseWindow. The timed steps live in
 * _sequenceMap, which OnBeforeHide clears so that none is left to run on a closed window.
 */
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level.Windows;

/// <summary>
/// Celebrates a win, then offers its coins, plain or multiplied for an advertisement. The plain coins and the points
/// are paid before it opens. After the first level it only celebrates, and goes straight on to the next.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed partial class LevelSuccessWindow : CoinClaimWindowBase
{
    public enum State { Guide, Normal }

    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelSuccessWindow";
    public const string CheerState = "Show";

    const string Fanfare = "level_success";
    const float LightSeconds = 2;
    const float CheerSeconds = 3;
    const float RollSeconds = 0.75f;

    public SceneObject part1 = null!;
    public SceneObject part2 = null!;
    public SceneObject goLight = null!;
    public Animator part1Animator = null!;

    /// <summary>How long the first stage's animation lasts; set with the template, for its designers.</summary>
    public float FirstAnimTime;
    public Label t2dLevel = null!;
    public NumberRoller pointsNumberRoller = null!;
    public Button btnCoin = null!;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    State _curState;

    protected override bool NeedPauseWhenOpen => false;

    protected override OperateBannerType OperateBanner => OperateBannerType.HideBannerOpenOnly;

    protected override bool NeedAnim => false;

    protected override bool NeedStopBGM => true;

    /// <summary>
    /// Checked by both claim buttons, so that one win is not claimed twice: the first term covers
    /// the coin animation, the second the time from the ad press to the advertisement's end.
    /// </summary>
    bool HasChosen => IsPlayingGetCoinAnim || _isWaitingForAd;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelSuccessWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<LevelSuccessWindow>();

    /// <summary>
    /// Zero when no level is running. The coin text, the multiplied text and the extra payment all
    /// start from this number.
    /// </summary>
    public int GetBaseCoinNum() => Level?.Config().RewardCoin ?? 0;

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
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        ResetGetCoinAnim();
        t2dLevel.SetLocalizationText(EnterLevelWindowBase.LevelTextKey, UserData.Instance.GetCurrentShowLevelNum());
        t2dCoin.Text = $"{GetBaseCoinNum()}";
        // The cheer starts before PrepareWheel has set canWatchAd; that works because PlaySecond
        // reads it only CheerSeconds later.
        ChangeState(UserData.Instance.IsInGuideLevel() ? State.Guide : State.Normal);
        PrepareWheel();
        Page_Finish(Action_Page_Finish.show);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        pointsNumberRoller.Clear();
        turnTable.Clear();
        // Takes the mask down if the window closes while the wheel is still turning; without a
        // block it does nothing.
        BlockInput(false);
        _sequenceMap.Clear();
    }

    void ChangeState(State state)
    {
        _curState = state;
        if (_curState == State.Guide) PlayGuide();
        else PlayFull();
    }

    void PlayFull() => Cheer(then: PlaySecond);

    void PlayGuide() => Cheer(then: PlayNextLevel);

    void Cheer(Action then)
    {
        part1.SetActive(true);
        part2.SetActive(false);
        goLight.SetActive(false);
        part1Animator.Play(CheerState);
        SoundManager.Instance.PlaySound2D(Fanfare);
        _sequenceMap.AddSequence()
            .At(LightSeconds, () => goLight.SetActive(true))
            .At(CheerSeconds, then);
    }

    void PlayNextLevel()
    {
        // The fanfare may outlast the cheer, and would then play on into the next level.
        SoundManager.Instance.StopSound(Fanfare);
        Hide();
        LevelControl.Instance.EnterLevelInGame(UserData.Instance.GetCurrentLevelId());
    }

    void PlaySecond()
    {
        part1.SetActive(false);
        part2.SetActive(true);
        pointsNumberRoller.Show(0, Level?.LevelInfo.Points ?? 0, RollSeconds);
        if (canWatchAd) turnTable.Show();
    }

    void OnCoinBtnClick()
    {
        if (HasChosen) return;

        // Nothing is added to ItemData here, unlike in PayMultiplied, because the plain coins were
        // paid before the window opened.
        CloseWindow(GetBaseCoinNum(), isAd: false, _sequenceMap);
        Page_Finish(Action_Page_Finish.claim);
    }


}
