using Quillary.Game.Level.States;

namespace Quillary.Game.Level;

// The state table, and pausing.
public partial class GameLevel
{
    readonly Dictionary<State, LevelStateNode> _states = [];
    int _pauseCount;

    public enum State
    {
        None,
        PrepareRes,
        LoadingRes,
        Init,
        Start,
        WaitToPlayerOperate,
        Pause,
        Idle,
        Success,
        Fail,
        End,
        UseSkill,
        Restart,
    }

    public StateMachine StateMachine { get; private set; } = null!;

    public State CurState { get; private set; }

    public LevelStateUseSkill StateUseSkill => (LevelStateUseSkill)_states[State.UseSkill];

    LevelStateFail StateFail => (LevelStateFail)_states[State.Fail];

    public void InitStates()
    {
        StateMachine = new StateMachine(this);
        Add(State.PrepareRes, new LevelStatePrepareRes());
        Add(State.LoadingRes, new LevelStateLoadingRes());
        Add(State.Init, new LevelStateInit());
        Add(State.Start, new LevelStateStart());
        Add(State.WaitToPlayerOperate, new LevelStateWaitToPlayerOperate());
        Add(State.Idle, new LevelStateIdle());
        Add(State.Success, new LevelStateSuccess());
        Add(State.Fail, new LevelStateFail());
        Add(State.End, new LevelStateEnd());
        Add(State.Pause, new LevelStatePause());
        Add(State.UseSkill, new LevelStateUseSkill());
        Add(State.Restart, new LevelStateRestart());
        CurState = State.None;

        void Add(State state, LevelStateNode node) => StateMachine.AddNode(_states[state] = node);
    }

    /// <summary>Exits and enters at once. When the new state moves on by itself, the event tells where it ended.</summary>
    public void ChangeState(State newState)
    {
        if (newState == CurState)
        {
            LogHelper.LogErrTest($"已经处于{newState}状态，无法切换");
            return;
        }

        LevelControl.Log($"关卡切换状态 {CurState} -> {newState}");
        CurState = newState;
        if (_states.TryGetValue(newState, out var node)) StateMachine.ChangeState(node.GetType());
        GameEventManager.SendEvent(GameEventType.LevelStateChange, new GameEventArgs.GameLevelStateChangeArgs { LevelState = CurState });
    }

    /// <summary>
    /// Whether the player has the board. Only then may they pause: a pause cuts off whatever a state is in the
    /// middle of, such as the boosters of a start or a tool at work.
    /// </summary>
    public bool CanTouch() => CurState is State.WaitToPlayerOperate or State.Idle;

    public void Restart()
    {
        IsGivenUp = false;
        ChangeState(State.Restart);
    }

    /// <summary>Whether the level's windows pause it while they are open.</summary>
    public virtual bool CanWindowPause() => true;

    /// <summary>
    /// Pauses nest: each needs its own <see cref="Resume"/>. A won level stays won: a window over it, such as a reward
    /// that comes meanwhile, must not let the resume play it on and win it, and pay for it, again. A level still being
    /// set up goes on setting up, since leaving its loading would leave it with no board: its clock does not run yet.
    /// </summary>
    public void Pause()
    {
        _pauseCount++;
        LogHelper.LogInfo($"GameStateChange Pause: {_pauseCount}");
        if (CurState is State.Pause or State.End or State.Success or State.None or State.PrepareRes or State.LoadingRes or State.Init) return;

        LogHelper.LogInfo("GameStateChange GamePause Success");
        ChangeState(State.Pause);
    }

    /// <summary>The last resume continues in <see cref="State.Idle"/> whatever was interrupted, which is how a revive leaves a fail.</summary>
    public void Resume()
    {
        if (_pauseCount == 0)
        {
            LogHelper.LogErrTest($"GameResume is wrong, _pauseCount : {_pauseCount}");
            return;
        }

        _pauseCount--;
        LogHelper.LogInfo($"GameStateChange GameResume: {_pauseCount}");
        if (CurState != State.Pause || _pauseCount > 0) return;

        LogHelper.LogInfo("GameStateChange GameResume Success");
        ChangeState(State.Idle);
    }
}
