/*
 * Drives the race screen as a small state machine. Showing the window resets its look and calls
 * Refresh, which picks a State from the race's saved data and the player's state; ChangeState then
 * starts the opening or the swim and sets the buttons. The swim ends by asking the race for its
 * verdict, and a resulting player-state event leads back to Refresh. Event handlers, the delayed
 * swim, lane tweens and the window's own sequences belong to one showing, so OnBeforeHide has to
 * end them all.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Home.Page;
using Quillary.Game.Level;
using static Quillary.Game.Activities.BoatRace.ActivityBoat;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>
/// The race: a pond of five lanes. Each showing starts the ducks where the player last saw them and swims them on to
/// their steps now; a second after the last has arrived the race is asked to decide, which may settle the player or
/// put the player out, and so refreshes this window again. A new race first plays its opening. The buttons under the
/// pond follow the player's state.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class ActivityBoatMainWindow : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Boat/ActivityBoatMainWindow";
    public const string TitleStart = "star", TitleIdle = "idle";
    public const string ButtonsIdle = "Activity_Idle", ButtonsShow = "Activity_Show";
    public const string EndBgIdle = "Idle", EndBgShow = "Show";

    /// <summary>The window's own states; they follow the player's.</summary>
    public enum State
    {
        /// <summary>
        /// Holds only until the first Refresh that finds a race; hiding the window does not bring
        /// it back. ChangeState has no case for it.
        /// </summary>
        Init = 0,
        Begin = 1,
        PlayerRunning = 2,
        PlayerFail = 3,
        PlayerConfirm = 4,
        PlayerEnd = 5,
    }

    const int MoveDelayMilliseconds = 200;
    const float DecideAfterSeconds = 1;
    /// <summary>
    /// Seconds into the opening at which the first duck sets off, and the gap to the next: five
    /// ducks start at 0.3, 0.37, 0.44, 0.51 and 0.58.
    /// </summary>
    const float BeginLaneStart = 0.3f, BeginLaneStep = 0.07f;
    const float MaxTrackWidth = 1536;

    public Button btnClose = null!;
    public Button btnInfo = null!;
    public Transform content = null!;
    public Label t2dDesc = null!;
    public CommonCountDown countDown = null!;
    public Transform rtTracks = null!;

    /// <summary>Where the track ends for the last step, and where a duck that has finished stops.</summary>
    public Transform trTargetPoint = null!, trFinalPoint = null!;

    /// <summary>Lane i + 1 is entry i.</summary>
    public List<ActivityBoatPlayer> players = [];

    public SceneObject levelBtnRoot = null!;
    public EnterLevelCtrl btnLevel = null!;
    public Button btnTryAgain = null!;
    public Button btnGameEnd = null!;
    public Button btnConfirm = null!;
    public List<CSkeletonPlayer> titleAnims = [];
    public CanvasGroup titleFollower = null!;
    public CanvasGroup descGroup = null!;

    /// <summary>The prizes of places 1, 2 and 3.</summary>
    public List<CanvasGroup> rewardGroups = [];

    public Animator buttonAnim = null!;
    public Animator endBgAnim = null!;
    public Transform rewardRoot = null!;
    public List<Label> listRewardText = [];

    public Transform topBg = null!, bottomBg = null!, topPoint = null!, bottomPoint = null!, titleRoot = null!, titlePoint = null!;

    State _state = State.Init;
    /// <summary>
    /// True from the start of the opening until its step at 2 seconds, so that OnBeforeHide knows
    /// whether the top mask is still this window's to remove.
    /// </summary>
    bool _isMasking;
    TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();

    public State ViewState => _state;

    /// <summary>
    /// Looked up afresh on each use and null when there is no race instance, so callers test it or
    /// fall back to empty lists and texts.
    /// </summary>
    static ActivityBoat? Race => ActivityMgr.GetActivityBoatInstance();

    public static void ShowView() => UIManager.Instance.ShowWindow<ActivityBoatMainWindow>();

    public static void HideView() => UIManager.Existing?.HideWindow<ActivityBoatMainWindow>();

    public static ActivityBoatMainWindow? GetInstance() => UIManager.Existing?.GetWindow<ActivityBoatMainWindow>();

    public override void OnAndroidBackDown() => Close();

    /// <summary>
    /// The close buttons, the back key and a tap on the background mask all come through here, so
    /// the lock check holds for each of them.
    /// </summary>
    public override void Close()
    {
        if (!IsLock) HideView();
    }

    /// <summary>The page fills the screen and leaves a tip no room beside it.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(Close);
        btnConfirm.Clicked.AddListener(Close);
        btnGameEnd.Clicked.AddListener(Close);
        btnInfo.Clicked.AddListener(ActivityBoatGuideWindow.ShowView);
        btnTryAgain.Clicked.AddListener(() => Race?.RePlay());
        btnLevel.Init(static () => LevelControl.Instance.Enter());
    }

    /// <summary>
    /// Layout moves the content by an offset from where it stands, so it belongs in this
    /// initialising step; running it on each showing would push the content further every time.
    /// </summary>
    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        Layout();
    }

    protected override void OnClickBgMask() => Close();

    /// <summary>
    /// Each handler registered here is deleted in OnBeforeHide by the same event type and method;
    /// keep the two lists in step when adding one.
    /// </summary>
    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent<ActivityPlayerStateChangeArgs>(GameEventType.ActivityPlayerStateChange, OnActivityPlayerStateChange);
        GameEventManager.RegistEvent<ActivityInfoArgs>(GameEventType.ActivityReset, OnActivityReset);
        NewSequenceMap();
        btnLevel.OnWindowShow();
        t2dDesc.SetLocalizationText("duck_text_1", ActivityBoatMaxLevelNum);
        Send_Act_Duck_Race(ActionDuckRace.show);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        foreach (var title in titleAnims)
        {
            title.Init();
            title.Play(TitleIdle, loop: true);
        }

        // Undoes what an opening cut short may have left behind: faded texts and prizes and hidden
        // buttons. Refresh has to stay last in this method, because a new race's opening sets
        // these same values back to hidden.
        titleFollower.Alpha = descGroup.Alpha = 1;
        foreach (var group in rewardGroups) group.Alpha = 1;
        buttonAnim.SceneObject.SetActive(true);
        buttonAnim.Play(ButtonsIdle);
        endBgAnim.Play(EndBgIdle);
        for (var place = 0; place < listRewardText.Count; place++)
        {
            // Places count from 0 here, so entry 0 is the first prize. Only the first item's count
            // is shown, and the label is blank without a race or items.
            var items = Race is { } race ? Reward.GetListItemByRewardId(race.GetRewardId(place, 0)) : [];
            listRewardText[place].SetPlainText(items.Count > 0 ? $"{items[0].count}" : "");
        }

        Refresh();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent<ActivityPlayerStateChangeArgs>(GameEventType.ActivityPlayerStateChange, OnActivityPlayerStateChange);
        GameEventManager.DeleteEvent<ActivityInfoArgs>(GameEventType.ActivityReset, OnActivityReset);
        btnLevel.OnWindowHide();
        countDown.Clear();
        // Drops a swim still waiting for its delay; otherwise it would move the ducks and update
        // the race's progress after the window has gone.
        LightTimerMgr.Instance.RemoveTimerGroup(TimerGroup.ActivityBoatMainWindow);
        foreach (var lane in players) lane.Clear();
        _sequenceMap.Clear();

        // An opening cut short must not leave the screen blocked.
        if (_isMasking) Window_TopMask.HideView();
        _isMasking = false;
    }

    /// <summary>Shows the opening for a new race, and otherwise the state that the player is in.</summary>
    public void Refresh()
    {
        if (Race is not { } race) return;
        // The unplayed opening outranks the player's state. Any player state not named below falls
        // to PlayerEnd, and without a race the window keeps the state it had.
        ChangeState(race.SaveData.isFirstOpenActivityUI
            ? State.Begin
            : race.GetPlayerState switch
            {
                ActivityPlayerState.Running => State.PlayerRunning,
                ActivityPlayerState.Fail => State.PlayerFail,
                ActivityPlayerState.Confirm => State.PlayerConfirm,
                _ => State.PlayerEnd,
            });
    }

    public void ChangeState(State state)
    {
        ActivityMgr.LogInfo($"活动界面切换状态 {_state} -> {state}");
        _state = state;
        switch (state)
        {
            case State.Begin:
                Race?.FirstOpenActivityUI();
                PlayOpening();
                // The opening has just set the ducks off to the left, and refreshing the lanes now
                // would put them back in place and clear their tweens, so they are left out.
                RefreshUI(ignorePlayers: true);
                break;
            case State.PlayerRunning or State.PlayerFail or State.PlayerEnd:
                PlayDuckAnimation();
                RefreshUI(ignorePlayers: false);
                break;
            // Shows the ducks where they were last seen, with no swim and no new request for a
            // verdict.
            case State.PlayerConfirm:
                RefreshUI(ignorePlayers: false);
                break;
        }
    }

    public void RefreshUI(bool ignorePlayers)
    {
        if (!ignorePlayers) RefreshPlayers();
        levelBtnRoot.SetActive(_state is State.Begin or State.PlayerRunning);
        btnTryAgain.SceneObject.SetActive(_state == State.PlayerFail);
        btnConfirm.SceneObject.SetActive(_state == State.PlayerConfirm);
        btnGameEnd.SceneObject.SetActive(_state == State.PlayerEnd);
        if (Race is { } race) countDown.ShowByEndTime(race.GetGameEndTimeStamp, race.GetTimeTick);
    }

    /// <summary>Puts every duck where the player last saw it.</summary>
    public void RefreshPlayers()
    {
        // The lanes share this flag so that only the first losing duck plays the sound; clearing
        // it lets the next refresh sound once more.
        ActivityBoatPlayer.IsPlayingLoseSound = false;
        var ducks = Race?.GetCharacterList() ?? [];
        for (var i = 0; i < players.Count; i++)
        {
            var lane = players[i];
            lane.SceneObject.SetActive(i < ducks.Count);
            // A lane without a duck is hidden and keeps its old data, which is why the swim and
            // the opening go through active lanes only.
            if (i >= ducks.Count) continue;
            lane.NewSequenceMap();
            lane.SetPoints(ducks[i], trTargetPoint, trFinalPoint);
            lane.Refresh();
        }

        StaticTool.ReCalcRenderOrder(this);
    }

    void NewSequenceMap()
    {
        _sequenceMap.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    }

    /// <summary>Swims the ducks to their steps, then has the race decide.</summary>
    void PlayDuckAnimation()
    {
        RefreshPlayers();
        if (Race is not { } race || race.IsCurrentGameEndInShow) return;

        // The wait also protects the swim: ChangeState calls RefreshUI straight after this method,
        // which resets every lane's tweens, so a swim started at once would be wiped out.
        LightTimerMgr.Instance.Delay(MoveDelayMilliseconds, () =>
        {
            var longest = 0f;
            // PlayMoveAnim measures the way from OldProgress to the step now, so it has to run
            // before the race updates its progress. A duck with 300 units to go at speed 3 answers
            // 0.67 + 300 / 3 / 100 = 1.67 seconds.
            foreach (var lane in players.Where(lane => lane.SceneObject.ActiveSelf)) longest = MathF.Max(longest, lane.PlayMoveAnim());
            if (longest > 0) SoundManager.Instance.PlaySound2D("duck_forward");
            race.UpdateCharacterProgress();
            // With a longest swim of 1.67 seconds the verdict comes at 2.67; when no duck moves it
            // still comes, after 1 second. Hiding the window clears the sequence and the verdict
            // with it.
            _sequenceMap.AddSequence().OwnedBy(this).At(longest + DecideAfterSeconds, race.CheckPlayerWinOrLose);
        }, TimerGroup.ActivityBoatMainWindow);
    }

    /// <summary>A new race: the title springs up, the prizes and the text fade in, and the ducks swim in from the left one after another.</summary>
    void PlayOpening()
    {
        Window_TopMask.ShowView();
        _isMasking = true;
        RefreshPlayers();
        foreach (var title in titleAnims) title.Play(TitleStart, loop: false);
        titleFollower.Alpha = descGroup.Alpha = 0;
        foreach (var group in rewardGroups) group.Alpha = 0;
        buttonAnim.SceneObject.SetActive(false);

        // Times count from the start of the sequence, not from the step before, so the calls need
        // not stand in order of time.
        var sequence = _sequenceMap.AddSequence().OwnedBy(this)
            .At(1.36f, titleFollower.FadeTo(1, 0.3f))
            .At(2.4f, () =>
            {
                foreach (var title in titleAnims) title.Play(TitleIdle, loop: true);
            })
            .At(1.6f, descGroup.FadeTo(1, 0.33f))
            .At(0.83f, () =>
            {
                buttonAnim.SceneObject.SetActive(true);
                buttonAnim.Play(ButtonsShow, 0);
            });
        // The third prize fades in first and the first prize last; any group beyond the third
        // shares the third's time.
        float[] rewardTimes = [1.6f, 1.5f, 1.4f];
        for (var place = 0; place < rewardGroups.Count; place++) sequence.At(rewardTimes[Math.Min(place, 2)], rewardGroups[place].FadeTo(1, 0.4f));

        RefreshPlayers();
        SoundManager.Instance.PlaySound2D("duck_enter");
        // Reversed, so the duck in the last active lane sets off first.
        var shown = players.Where(lane => lane.SceneObject.ActiveSelf).Reverse().ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var lane = shown[i];
            // Shifts the lane left by BeginSlide, which PlayBeginAnim later adds back. It has to
            // follow RefreshPlayers, which would undo the shift.
            lane.SetPosBeforePlayingBeginAnim();
            sequence.At(BeginLaneStart + i * BeginLaneStep, lane.PlayBeginAnim);
        }

        endBgAnim.Play(EndBgShow, 0);
        // Input returns at 2 seconds, before the last of five ducks arrives at 0.58 + 1.67 = 2.25.
        // The mask goes first, so that the guide of a first race opens without it.
        sequence.At(2.0f, () =>
        {
            Window_TopMask.HideView();
            _isMasking = false;
            if (Race?.IsFirstPlayActivity == true) ActivityBoatGuideWindow.ShowView();
            Send_Act_Duck_Race(ActionDuckRace.start);
        });
    }

    /// <summary>Fits the window to the screen: below the notch, the banks reaching the screen's edges, the pond no wider than a tablet's.</summary>
    void Layout()
    {
        content.AnchoredPosition -= new Vector2(0, DataHelper.GetSafeAreaHeight_Top());
        Reach(topBg, topPoint);
        Reach(bottomBg, bottomPoint);
        // A canvas 1080 wide gives a pond of 1080, and one 2048 wide gives 1536.
        rtTracks.Width = MathF.Min(DataHelper.GetUICanvasSize().X, MaxTrackWidth);
        if (titlePoint.Position.Y < titleRoot.Position.Y) titleRoot.Position = titleRoot.Position with { Y = titlePoint.Position.Y };
    }

    /// <summary>Stretches a background, pivoted at its edge by the pond, until its far edge reaches the point; it never shrinks.</summary>
    static void Reach(Transform background, Transform point)
    {
        // Measured in the background's own space, where its pivot is zero, so the point's distance
        // is the height needed: a point 900 away stretches a height of 700 to 900 and leaves 1000
        // alone.
        var local = background.InverseTransformPoint(point.Position);
        var needed = MathF.Abs(local.Y);
        if (needed > background.Height) background.Height = needed;
    }

    /// <summary>
    /// Events of other activities are ignored. A loss also opens the retry offer, while states
    /// other than Fail and End leave the window as it is.
    /// </summary>
    void OnActivityPlayerStateChange(ActivityPlayerStateChangeArgs change)
    {
        if (change.ActivityId != GameConst.ActivityIDBoat) return;
        if (change.State == ActivityPlayerState.Fail)
        {
            ActivityBoatRetryWindow.ShowView();
            Refresh();
        }
        else if (change.State == ActivityPlayerState.End)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Takes a restarted race back through Refresh, which plays the opening if the new race has not
    /// shown it yet.
    /// </summary>
    void OnActivityReset(ActivityInfoArgs args)
    {
        if (args.ActivityId == GameConst.ActivityIDBoat) Refresh();
    }
}
