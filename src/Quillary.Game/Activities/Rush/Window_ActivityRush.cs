using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Home.Page;
using Quillary.Game.Level;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// The race over the islands. Each showing plays what the shared view state asks for: the entrance of all hundred
/// players, a jump to the next island with the opponents who drop out falling into the water, the player's own fall,
/// the finish at the treasure, or the island at rest with the play button. The state moves on only as those
/// timelines end (entrance and jump to Idle, fall to Failed, last jump to Successed), so the timelines are part of
/// the rules; while one runs, the screen is blocked and close, info and back do nothing. The islands, the players'
/// faces on them and the counters under the title are drawn by <see cref="RushIslands"/>, <see cref="RushAvatars"/>
/// and <see cref="RushCounters"/>; this window runs the timelines that move them.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityRush : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/Window_ActivityRush";

    public const string Clip_Hide = "Hide", Clip_Start = "Start", Clip_Idle = "Idle", Clip_IdleStatic = "Idle_Static";
    public const string Clip_JumpEarly = "Jump_early", Clip_Jump = "Jump", Clip_JumpToIdle = "Jump_To_Idle", Clip_Disappear = "Dissapear";
    public const string TopStart = "start", TopIdle = "idle", IslandMainEnter = "enter", LevelBtnEnter = "levelBtnEnter";
    public const string NextLevelEffect = "FX_Treasure_Nextlevel", SmogEffect = "FX_smog";
    public const string EnterSound = "rush_enter", FallSound = "rush_fall";

    /// <summary>Latest offset into an island's Idle at which the rest view enters it: the treasure seen from the start.</summary>
    public const float IdleEntryLimit = ActivityRush.WinLevelCount * RushIslands.IdleStagger + RushIslands.IdleStagger;

    const float HitThreshold = 0.9f;

    /// <summary>The islands' skeletons from the treasure to the start: entry i shows island (count − 1 − i).</summary>
    public List<CSkeletonPlayer> islands = [];

    public CSkeletonPlayer topSkeleton = null!;
    public Animator ani_islandMain = null!;
    public Animator ani_levelBtn = null!;

    /// <summary>The seats of islands 0 to 7.</summary>
    public List<IslandPosRecord> List_recorder = [];

    /// <summary>Jump curves: 0 for the player, k + 1 for the k-th opponent's avatar, used modulo their number.</summary>
    public List<CurveUI_Bezier_Up> list_line = [];

    public PlayerAvator_Rush avatarTemplate = null!;
    public Transform avatarRoot = null!;

    public SceneObject obj_level = null!;
    public EnterLevelCtrl levelCtrl = null!;
    public SceneObject obj_tapToContinue = null!;
    public SceneObject obj_Completed = null!;
    public Button btnClose = null!;
    public Button btnInfo = null!;
    public Button btnTapToContinue = null!;
    public Button btnCompleted = null!;
    public Label t2dLevel = null!;
    public Label t2dPlayers = null!;
    public Label t2dTime = null!;
    public Label t2dPool = null!;
    public Transform topLeftBlock = null!;
    public float playerJumpInterval = 0.04f;

    [Transient] RushIslands? _islands;
    [Transient] RushAvatars? _avatars;
    [Transient] RushCounters? _counters;
    [Transient] ActivityRush? _rush;
    [Transient] TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    [Transient] bool _onAnimation;
    [Transient] bool haveOpenTopMask;
    [Transient] bool _laidOut;

    /// <summary>The view state that the rush and this window share.</summary>
    public static Window_Rush_State State => Window_ActivityRushData.Instance._state;

    public bool OnAnimation => _onAnimation;

    public PlayerAvator_Rush? PlayerAvatar => Avatars.Player;

    public IReadOnlyList<PlayerAvator_Rush> NpcAvatars => Avatars.Npcs;

    RushIslands Islands => _islands ??= new(this);

    RushAvatars Avatars => _avatars ??= new(this);

    RushCounters Counters => _counters ??= new(this);

    public static Window_ActivityRush? GetInstance() => UIManager.Existing?.GetWindow<Window_ActivityRush>();

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityRush>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityRush>();

    /// <summary>Stores a new view state; an open window restarts only for a new run or the close, the rest waits for its next showing.</summary>
    public static void ChangeState(Window_Rush_State state)
    {
        var data = Window_ActivityRushData.Instance;
        if (data._state == state) return;
        ActivityMgr.LogInfo($"Window_ActivityRush 状态 {data._state} -> {state}");
        data._state = state;
        if (GetInstance() is { IsShown: true } window) window.OnStateChanged();
    }

    /// <summary>The island with this index, 0 the start and 7 the treasure.</summary>
    public CSkeletonPlayer Island(int index) => Islands.Island(index);

    public override void OnAndroidBackDown() => Close();

    public override void Close()
    {
        if (!_onAnimation && !IsLock) HideView();
    }

    /// <summary>The page fills the screen and leaves a tip no room beside it.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
        property.scene = UIWindowScene.Menu;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(Close);
        btnInfo.Clicked.AddListener(() =>
        {
            if (!_onAnimation && !IsLock) Window_ActivityRushGuide.ShowView();
        });
        btnTapToContinue.Clicked.AddListener(HideView);
        btnCompleted.Clicked.AddListener(HideView);
        levelCtrl.Init(static () => LevelControl.Instance.Enter());
        avatarTemplate.SceneObject.SetActive(false);
        Avatars.MakeAhead();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _rush = ActivityMgr.GetActivityRushInstance();
        if (_rush == null) return;

        if (!_laidOut)
        {
            topLeftBlock.AnchoredPosition -= new Vector2(0, DataHelper.GetSafeAreaHeight_Top());
            _laidOut = true;
        }

        NewSequenceMap();
        levelCtrl.OnWindowShow();
        levelCtrl.Refresh();
        Counters.ShowPool(PoolCount());
        ShowTimeLeft(null);
        AppEventManager.RegistEvent(AppEventType.Tick_HalfSecond, ShowTimeLeft);
        Send_Act_Rush(ActionRush.show);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        if (_rush != null) CheckAnimationWithState();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, ShowTimeLeft);
        _sequenceMap.Clear();
        EndAnimation();
        levelCtrl.OnWindowHide();
        Avatars.Clear();
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, ShowTimeLeft);
        if (haveOpenTopMask) Window_TopMask.HideView();
        haveOpenTopMask = false;
    }

    /// <summary>Plays what the view state asks for.</summary>
    public void CheckAnimationWithState()
    {
        if (_rush is not { } rush) return;
        var island = rush.IslandIndex;
        var from = Math.Max(0, island - 1);
        switch (State)
        {
            case Window_Rush_State.FirstCreate:
                SetTexts(0, ActivityRush.PlayerCount);
                Avatars.Clear();
                BeginAnimation();
                PlayEntrance(rush);
                break;
            case Window_Rush_State.Idle:
                SetTexts(island, Left(island));
                RestView(island);
                break;
            case Window_Rush_State.Expired:
                SetTexts(island, Left(island));
                RestView(island);
                obj_level.SetActive(false);
                obj_Completed.SetActive(true);
                break;
            case Window_Rush_State.Failed:
                SetTexts(0, 0);
                obj_level.SetActive(false);
                obj_tapToContinue.SetActive(false);
                obj_Completed.SetActive(false);
                _sequenceMap.AddSequence().OwnedBy(this).At(0, static () => Window_ActivityRushRetry.ShowView());
                break;
            case Window_Rush_State.NeedJump:
                SetTexts(from, Left(from));
                BeginAnimation();
                PlayJump(from, tapToContinue: true, () =>
                {
                    ChangeState(Window_Rush_State.Idle);
                    _sequenceMap.AddSequence().OwnedBy(this).At(1, () =>
                    {
                        EndAnimation();
                        PlaceAvatars(from + 1);
                        Islands.Settle(from + 1);
                    });
                });
                break;
            case Window_Rush_State.NeedJumpAndFail:
                SetTexts(island, Left(from));
                BeginAnimation();
                PlayFall(island, () =>
                {
                    EndAnimation();
                    ChangeState(Window_Rush_State.Failed);
                    CheckAnimationWithState();
                });
                break;
            case Window_Rush_State.Successed:
                SetTexts(ActivityRush.WinLevelCount, Left(island));
                Islands.ShowTreasure();
                PlaceAvatars(island);
                obj_level.SetActive(false);
                obj_tapToContinue.SetActive(false);
                obj_Completed.SetActive(true);
                break;
            case Window_Rush_State.NeedJumpAndSuccess:
                SetTexts(ActivityRush.WinLevelCount, Left(from));
                BeginAnimation();
                PlayJump(from, tapToContinue: false, () => _sequenceMap.AddSequence().OwnedBy(this).At(0.5f, () =>
                {
                    obj_Completed.SetActive(true);
                    EndAnimation();
                    ChangeState(Window_Rush_State.Successed);
                    Window_ActivityRush_Win.ShowView();
                }));
                break;
            case Window_Rush_State.Close:
                if (!_onAnimation) HideView();
                break;
        }
    }

    /// <summary>Players still in the race on island <paramref name="index"/>, the player included.</summary>
    int Left(int index) => (_rush?.GetRemainNpcCount(index) ?? 0) + 1;

    int PoolCount() => _rush?.PoolCount ?? 0;

    void OnStateChanged()
    {
        if (State == Window_Rush_State.FirstCreate)
        {
            _sequenceMap.Clear();
            NewSequenceMap();
            EndAnimation();
            CheckAnimationWithState();
        }
        else if (State == Window_Rush_State.Close)
        {
            CheckAnimationWithState();
        }
    }

    void ShowTimeLeft(object? tick)
    {
        if (_rush is { } rush) Counters.ShowTimeLeft(rush);
    }

    void SetTexts(int level, int players) => Counters.Show(level, players);

    void BeginAnimation()
    {
        _onAnimation = true;
        if (haveOpenTopMask) return;
        Window_TopMask.ShowView();
        haveOpenTopMask = true;
    }

    void EndAnimation()
    {
        _onAnimation = false;
        if (!haveOpenTopMask) return;
        Window_TopMask.HideView();
        haveOpenTopMask = false;
    }

    void NewSequenceMap()
    {
        _sequenceMap.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        Islands.ResetBeats();
    }

    /// <summary>All hundred players arrive at the start island as the islands rise from the water, one after another.</summary>
    void PlayEntrance(ActivityRush rush)
    {
        obj_level.SetActive(false);
        obj_tapToContinue.SetActive(false);
        obj_Completed.SetActive(false);
        ani_islandMain.Enabled = false;
        ani_islandMain.Transform.AnchoredPosition = ani_islandMain.Transform.AnchoredPosition with { Y = 100 };

        var sequence = _sequenceMap.AddSequence().OwnedBy(this);
        var last = Islands.Rise(sequence, 1.5f);
        sequence.At(0.3f, static () => SoundManager.Instance.PlaySound2D(EnterSound));
        sequence.At(0.5f, () =>
        {
            var player = Avatars.PlayerAt(0, 0);
            player.PlayAnimation_Enter();
        });
        var passing = RushAvatars.PassingTheStart(rush);
        for (var j = 0; j < passing.Count; j++)
        {
            var (npc, seat, at) = (passing[j], j + 1, 0.5f + 0.1f * (j + 1));
            sequence.At(at, () => Avatars.NpcAt(npc, 0, seat).PlayAnimation_Enter());
            last = MathF.Max(last, at);
        }

        sequence.At(1, () =>
        {
            ani_islandMain.Enabled = true;
            ani_islandMain.Play(IslandMainEnter);
        });
        sequence.At(1.5f, () =>
        {
            obj_level.SetActive(true);
            ani_levelBtn.Play(LevelBtnEnter);
        });
        sequence.At(last + 1, () =>
        {
            ChangeState(Window_Rush_State.Idle);
            EndAnimation();
            if (_rush?.IsFirstPlayActivity == true) Window_ActivityRushGuide.ShowView();
            Send_Act_Rush(ActionRush.start);
        });
    }

    /// <summary>The islands behind the player gone, those ahead breathing one after another, and everyone in their seats at island <paramref name="x"/>.</summary>
    void RestView(int x)
    {
        obj_level.SetActive(true);
        obj_tapToContinue.SetActive(false);
        obj_Completed.SetActive(false);
        Islands.Rest(x);
        PlaceAvatars(x);
    }

    /// <summary>
    /// The player on seat 0 of island <paramref name="x"/>; the opponents who go on from it on seats 1 to 8, then
    /// those who drop out at it behind them, up to twelve faces.
    /// </summary>
    void PlaceAvatars(int x) => Avatars.Place(_rush, x);

    /// <summary>The player leaps to island p + 1; those who go on follow, those who drop out at p fall into the water.</summary>
    void PlayJump(int p, bool tapToContinue, Action finish)
    {
        p = Math.Clamp(p, 0, ActivityRush.WinLevelCount - 1);
        obj_level.SetActive(false);
        obj_tapToContinue.SetActive(false);
        obj_Completed.SetActive(false);
        Islands.HoldForJump(p);
        PlaceAvatars(p);
        var (passing, failing) = Avatars.LayCurves(p, p + 1);
        var sequence = _sequenceMap.AddSequence().OwnedBy(this);
        sequence.At(0, () => Leap(Avatars.Player!, list_line[0], p));
        sequence.At(0.6f, () => Counters.PulseLevel(_sequenceMap, p + 1));
        sequence.At(1.1f, () => Counters.CountPlayers(_sequenceMap, Left(p), Left(p + 1)));

        var last = 0f;
        for (var j = 0; j < passing.Count; j++)
        {
            var (avatar, curve, at) = (passing[j].Avatar, passing[j].Curve, 0.5f + playerJumpInterval * j);
            sequence.At(at, () => Leap(avatar, curve, p));
            last = MathF.Max(last, at);
        }

        for (var j = 0; j < failing.Count; j++)
        {
            var (avatar, curve, at) = (failing[j].Avatar, failing[j].Curve, passing.Count * 0.15f + playerJumpInterval * j);
            sequence.At(at, () => Fall(avatar, curve, p));
            last = MathF.Max(last, at);
        }

        sequence.At(last + 0.2f, () =>
        {
            Islands.Sink(p);
            obj_tapToContinue.SetActive(tapToContinue);
            obj_Completed.SetActive(false);
            finish();
        });
    }

    /// <summary>The player falls from island c into the water, while those who go on leap away and those who drop out fall too.</summary>
    void PlayFall(int c, Action finish)
    {
        c = Math.Clamp(c, 0, ActivityRush.WinLevelCount - 1);
        obj_level.SetActive(false);
        obj_tapToContinue.SetActive(false);
        obj_Completed.SetActive(false);
        Islands.Rest(c);
        PlaceAvatars(c);
        var (passing, failing) = Avatars.LayCurves(c, c + 1);
        Avatars.LayFall(c);

        var sequence = _sequenceMap.AddSequence().OwnedBy(this);
        var playerAt = passing.Count * 0.15f;
        sequence.At(playerAt, () => Fall(Avatars.Player!, list_line[0], c));
        var last = playerAt;
        for (var j = 0; j < passing.Count; j++)
        {
            var (avatar, curve, at) = (passing[j].Avatar, passing[j].Curve, 0.5f + playerJumpInterval * j);
            sequence.At(at, () => Leap(avatar, curve, c));
            last = MathF.Max(last, at);
        }

        for (var j = 0; j < failing.Count; j++)
        {
            var (avatar, curve, at) = (failing[j].Avatar, failing[j].Curve, playerAt + 0.5f + playerJumpInterval * j);
            sequence.At(at, () => Fall(avatar, curve, c));
            last = MathF.Max(last, at);
        }

        sequence.At(last + 0.2f, () => Islands.Sink(c));
        sequence.At(last + 1.2f, finish);
    }

    /// <summary>One player leaps from island <paramref name="from"/> to the next, which gives as the jumper lands.</summary>
    void Leap(PlayerAvator_Rush avatar, BaseCurveUI curve, int from)
    {
        Islands.TakeOff(from);
        var landed = false;
        avatar.PlayAnimation_JumpSuccess(curve, null, share =>
        {
            if (landed || share < HitThreshold) return;
            landed = true;
            Islands.Land(from + 1);
        });
    }

    void Fall(PlayerAvator_Rush avatar, BaseCurveUI curve, int from)
    {
        Islands.TakeOff(from);
        avatar.PlayAnimation_JumpFail(curve, null);
    }
}
