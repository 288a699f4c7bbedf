using Quillary.Framework.Effects;
using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Pools;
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
/// the rules; while one runs, the screen is blocked and close, info and back do nothing.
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
    public const float IdleEntryLimit = (ActivityRush.WinLevelCount) * IdleStagger + IdleStagger;

    const float IdleStagger = 0.8f;
    const float HitInterval = 0.67f, PreJumpInterval = 0.733f, HitThreshold = 0.9f;
    const int MaxNpcAvatars = 12, OpponentSeats = 8;
    const float SmogScale = 3.5f;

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

    [Transient] readonly List<PlayerAvator_Rush> _npcAvatars = [];
    [Transient] PlayerAvator_Rush? _player;
    [Transient] ActivityRush? _rush;
    [Transient] TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    [Transient] bool _onAnimation;
    [Transient] bool haveOpenTopMask;
    [Transient] bool _laidOut;
    [Transient] float _lastPreJump = float.MinValue, _lastHit = float.MinValue;

    /// <summary>The view state that the rush and this window share.</summary>
    public static Window_Rush_State State => Window_ActivityRushData.Instance._state;

    public bool OnAnimation => _onAnimation;

    public PlayerAvator_Rush? PlayerAvatar => _player;

    public IReadOnlyList<PlayerAvator_Rush> NpcAvatars => _npcAvatars;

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
    public CSkeletonPlayer Island(int index) => islands[islands.Count - 1 - Math.Clamp(index, 0, islands.Count - 1)];

    public override void OnAndroidBackDown() => Close();

    public override void Close()
    {
        if (!_onAnimation && !IsLock) HideView();
    }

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
        t2dPool.SetPlainText($"{PoolCount()}");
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
        ClearAvatars();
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
                ClearAvatars();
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
                        var next = Island(from + 1);
                        Once(next, Clip_JumpToIdle, () => Loop(next, Clip_Idle));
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
                for (var k = 0; k < islands.Count - 1; k++) Once(Island(k), Clip_Hide);
                Loop(Island(ActivityRush.WinLevelCount), Clip_Idle);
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
        if (_rush is { } rush) t2dTime.SetPlainText(StaticTool.GetTimeShowStr(Math.Max(0, rush.GetGameEndTimeStamp - ActivityMgr.GetCurrentTimeStamp())));
    }

    void SetTexts(int level, int players)
    {
        t2dLevel.SetPlainText($"{level}/{ActivityRush.WinLevelCount}");
        t2dPlayers.SetPlainText($"{players}/{ActivityRush.PlayerCount}");
    }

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
        (_lastPreJump, _lastHit) = (float.MinValue, float.MinValue);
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
        var last = 1.5f;
        sequence.At(0, () =>
        {
            foreach (var island in islands) Once(island, Clip_Hide);
            Once(topSkeleton, TopStart, () => Loop(topSkeleton, TopIdle));
        });
        for (var k = 0; k < islands.Count; k++)
        {
            var island = Island(k);
            var at = (k + 1) * 0.15f + 0.1f;
            sequence.At(at, () => Once(island, Clip_Start, () => Loop(island, Clip_Idle)));
            last = MathF.Max(last, at);
        }

        sequence.At(0.3f, static () => SoundManager.Instance.PlaySound2D(EnterSound));
        sequence.At(0.5f, () =>
        {
            var player = PlayerAt(0, 0);
            player.PlayAnimation_Enter();
        });
        var passing = rush.SaveData.Characters.Where(npc => npc.EndAtXIndex > 0).Take(OpponentSeats).ToList();
        for (var j = 0; j < passing.Count; j++)
        {
            var (npc, seat, at) = (passing[j], j + 1, 0.5f + 0.1f * (j + 1));
            sequence.At(at, () => NpcAt(npc, 0, seat).PlayAnimation_Enter());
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
        RestIslands(x);
        PlaceAvatars(x);
    }

    void RestIslands(int x)
    {
        for (var k = 0; k < islands.Count; k++)
        {
            var island = Island(k);
            if (k < x) Once(island, Clip_Hide);
            else IdleFrom(island, (k - x) * IdleStagger + IdleStagger);
        }
    }

    /// <summary>
    /// The player on seat 0 of island <paramref name="x"/>; the opponents who go on from it on seats 1 to 8, then
    /// those who drop out at it behind them, up to twelve faces.
    /// </summary>
    void PlaceAvatars(int x)
    {
        ClearAvatars();
        PlayerAt(x, 0);
        if (_rush is not { } rush) return;

        foreach (var npc in rush.SaveData.Characters.Where(npc => npc.EndAtXIndex > x).Take(OpponentSeats)) NpcAt(npc, x, _npcAvatars.Count + 1);
        foreach (var npc in rush.SaveData.Characters.Where(npc => npc.EndAtXIndex == x))
        {
            if (_npcAvatars.Count >= MaxNpcAvatars) break;
            var seat = _npcAvatars.Count < OpponentSeats ? _npcAvatars.Count + 1 : _npcAvatars.Count - 7;
            NpcAt(npc, x, seat).Transform.SetAsFirstSibling();
        }
    }

    /// <summary>The player leaps to island p + 1; those who go on follow, those who drop out at p fall into the water.</summary>
    void PlayJump(int p, bool tapToContinue, Action finish)
    {
        p = Math.Clamp(p, 0, ActivityRush.WinLevelCount - 1);
        obj_level.SetActive(false);
        obj_tapToContinue.SetActive(false);
        obj_Completed.SetActive(false);
        for (var k = 0; k < islands.Count; k++)
        {
            var island = Island(k);
            if (k < p) Once(island, Clip_Hide);
            else if (k <= p + 1) Loop(island, Clip_IdleStatic);
            else IdleFrom(island, (k - p) * IdleStagger + IdleStagger);
        }

        PlaceAvatars(p);
        var (passing, failing) = LayCurves(p, p + 1);
        var sequence = _sequenceMap.AddSequence().OwnedBy(this);
        sequence.At(0, () => Leap(_player!, list_line[0], p));
        sequence.At(0.6f, () => Pulse(t2dLevel, () => t2dLevel.SetPlainText($"{p + 1}/{ActivityRush.WinLevelCount}")));
        sequence.At(1.1f, () =>
        {
            CountPlayers(Left(p), Left(p + 1));
            Pulse(t2dPlayers, null);
        });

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
            Sink(p);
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
        RestIslands(c);
        PlaceAvatars(c);
        var (passing, failing) = LayCurves(c, c + 1);
        list_line[0].Init(List_recorder[c].Seat(0), List_recorder[c].LoseSeat(0));

        var sequence = _sequenceMap.AddSequence().OwnedBy(this);
        var playerAt = passing.Count * 0.15f;
        sequence.At(playerAt, () => Fall(_player!, list_line[0], c));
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

        sequence.At(last + 0.2f, () => Sink(c));
        sequence.At(last + 1.2f, finish);
    }

    /// <summary>
    /// Sets the curves from island <paramref name="from"/>: the player's to <paramref name="to"/>, and each opponent's
    /// to its seat there when it goes on, or to its fall seat when it drops out here.
    /// </summary>
    (List<(PlayerAvator_Rush Avatar, BaseCurveUI Curve)> Passing, List<(PlayerAvator_Rush Avatar, BaseCurveUI Curve)> Failing) LayCurves(int from, int to)
    {
        var origin = List_recorder[from];
        var target = List_recorder[Math.Min(to, List_recorder.Count - 1)];
        list_line[0].Init(origin.Seat(0), target.Seat(0));
        List<(PlayerAvator_Rush, BaseCurveUI)> passing = [], failing = [];
        for (var k = 0; k < _npcAvatars.Count; k++)
        {
            var avatar = _npcAvatars[k];
            var seat = k <= OpponentSeats - 1 ? k + 1 : k - 7;
            var curve = list_line[(k + 1) % list_line.Count];
            if (avatar.recordData!.EndAtXIndex > from)
            {
                curve.Init(origin.Seat(seat), target.Seat(seat));
                passing.Add((avatar, curve));
            }
            else
            {
                curve.Init(origin.Seat(seat), origin.LoseSeat(seat));
                failing.Add((avatar, curve));
            }
        }

        return (passing, failing);
    }

    void Leap(PlayerAvator_Rush avatar, BaseCurveUI curve, int from)
    {
        PreJump(from);
        var landed = false;
        avatar.PlayAnimation_JumpSuccess(curve, null, share =>
        {
            if (landed || share < HitThreshold) return;
            landed = true;
            if (Now - _lastHit < HitInterval) return;
            _lastHit = Now;
            var next = Island(from + 1);
            Once(next, Clip_Jump, () => Loop(next, Clip_IdleStatic));
        });
    }

    void Fall(PlayerAvator_Rush avatar, BaseCurveUI curve, int from)
    {
        PreJump(from);
        avatar.PlayAnimation_JumpFail(curve, null);
    }

    void PreJump(int from)
    {
        if (Now - _lastPreJump < PreJumpInterval) return;
        _lastPreJump = Now;
        var island = Island(from);
        Once(island, Clip_JumpEarly, () => Loop(island, Clip_IdleStatic));
    }

    /// <summary>The island that everyone has left sinks in a puff of smoke.</summary>
    void Sink(int index)
    {
        var island = Island(index);
        Once(island, Clip_Disappear);
        CEffectManager.Instance.PlayEffect(SmogEffect, island.Transform, SmogScale);
        SoundManager.Instance.PlaySound2D(FallSound);
    }

    /// <summary>A counter swells, changes, and settles, with a burst of light.</summary>
    void Pulse(Label label, Action? change)
    {
        var transform = label.Transform;
        _sequenceMap.AddSequence().OwnedBy(this)
            .At(0, transform.ScaleTo(1.5f, 0.25f).Eased(Ease.OutSine))
            .At(0.25f, () => change?.Invoke())
            .At(0.35f, transform.ScaleTo(1, 0.25f).Eased(Ease.InSine));
        CEffectManager.Instance.PlayEffect(NextLevelEffect, transform);
    }

    void CountPlayers(int from, int to)
    {
        var tween = Tween.Value(from, to, 0.5f, value => t2dPlayers.SetPlainText($"{(int)MathF.Round(value)}/{ActivityRush.PlayerCount}")).OwnedBy(this);
        _sequenceMap.AddTweener(tween);
    }

    PlayerAvator_Rush PlayerAt(int island, int seat)
    {
        var avatar = Pop(island, seat);
        avatar.SetData_Player(resetScale: true);
        avatar.Transform.SetAsLastSibling();
        _player = avatar;
        return avatar;
    }

    PlayerAvator_Rush NpcAt(CharacterData_Rush npc, int island, int seat)
    {
        var avatar = Pop(island, seat);
        avatar.SetData_Npc(npc, resetScale: true);
        _npcAvatars.Add(avatar);
        _player?.Transform.SetAsLastSibling();
        return avatar;
    }

    PlayerAvator_Rush Pop(int island, int seat)
    {
        var avatar = ObjPool.Instance.Pop<PlayerAvator_Rush>(avatarTemplate.SceneObject, avatarRoot)!;
        avatar.Transform.SetParent(avatarRoot, keepWorldPlacement: false);
        avatar.Transform.Position = List_recorder[Math.Clamp(island, 0, List_recorder.Count - 1)].Seat(seat).Position;
        return avatar;
    }

    void ClearAvatars()
    {
        if (_player != null) ObjPool.Instance.Push(_player.SceneObject);
        _player = null;
        foreach (var avatar in _npcAvatars) ObjPool.Instance.Push(avatar.SceneObject);
        _npcAvatars.Clear();
    }

    /// <summary>Plays a clip once; what runs at its end replaces whatever an earlier clip was to run.</summary>
    static void Once(CSkeletonPlayer skeleton, string clip, Action? then = null) => skeleton.Play(clip, then, loop: false);

    static void Loop(CSkeletonPlayer skeleton, string clip)
    {
        skeleton.ClearCompleteAct();
        skeleton.Play(clip, loop: true);
    }

    /// <summary>Plays Idle once from so far into it, then loops it, so that the islands ahead breathe one after another.</summary>
    static void IdleFrom(CSkeletonPlayer skeleton, float offset)
    {
        skeleton.ClearCompleteAct();
        skeleton.PlayAnimationSegement(Clip_Idle, offset, () => Loop(skeleton, Clip_Idle));
    }

    static float Now => (float)FrameTime.Now;
}
