using Quillary.Game.Level.States;

namespace Quillary.Game.Level;

// The state table, and pausing.
public partial class GameLevel
{
    /// <summary>By state. A table keyed by an enumeration has its code compiled at its first use, in the entrance's frames.</summary>
    readonly LevelStateNode?[] _states = new LevelStateNode?[Enum.GetNames(typeof(State)).Length];
    int _pauseCount;

    /// <summary>A pause came while the level was busy, and is still to be taken.</summary>
    bool _isPauseDue;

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

    public LevelStateUseSkill StateUseSkill => (LevelStateUseSkill)_states[(int)State.UseSkill]!;

    LevelStateFail StateFail => (LevelStateFail)_states[(int)State.Fail]!;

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

        void Add(State state, LevelStateNode node) => StateMachine.AddNode(_states[(int)state] = node);
    }

    /// <summary>Exits and enters at once. When the new state moves on by itself, the event tells where it ended.</summary>
    public void ChangeState(State newState)
    {
        if (_isPauseDue && newState is State.Idle or State.WaitToPlayerOperate)
        {
            // The pause that came while the level was busy is taken now that the board would be the player's again.
            LogHelper.LogInfo($"GameStateChange GamePause taken on the way to {newState}");
            newState = State.Pause;
        }

        if (newState == State.Pause) _isPauseDue = false;

        if (newState == CurState)
        {
            LogHelper.LogErrTest($"已经处于{newState}状态，无法切换");
            return;
        }

        LevelControl.Log($"关卡切换状态 {CurState.ToString()} -> {newState.ToString()}");
        CurState = newState;
        if (_states[(int)newState] is { } node) StateMachine.ChangeState(node.GetType());
        GameEventManager.SendEvent(GameEventType.LevelStateChange, new GameEventArgs.GameLevelStateChangeArgs { LevelState = CurState });
    }

    /// <summary>
    /// Whether the player has the board. Only then do the pause button and the back key open the pause menu: a pause
    /// asked for in the middle of a start's boosters or a tool at work waits for them (see <see cref="Pause"/>).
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
    /// that comes meanwhile, must not let the resume play it on and win it, and pay for it, again. A level that is busy
    /// (loading, starting with its boosters, or with a batch of tools at work) finishes that first, and pauses where it
    /// would have given the board back to the player; a resume that comes before then leaves it to go on as it would have.
    /// </summary>
    public void Pause()
    {
        _pauseCount++;
        LogHelper.LogInfo($"GameStateChange Pause: {_pauseCount}");
        if (CurState is State.Pause or State.End or State.Success) return;

        // Cut off there, a tool's effects would go on changing a board that the player already has back, and a start
        // would lose its boosters: the goods would no longer come out in threes.
        if (IsBusy(CurState))
        {
            LogHelper.LogInfo($"GameStateChange GamePause waits for the end of {CurState}");
            _isPauseDue = true;
            return;
        }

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
        if (_pauseCount == 0) _isPauseDue = false;
        if (CurState != State.Pause || _pauseCount > 0) return;

        LogHelper.LogInfo("GameStateChange GameResume Success");
        ChangeState(State.Idle);
    }

    /// <summary>The states that run to their own end and then hand the board to the player.</summary>
    static bool IsBusy(State state) =>
        state is State.None or State.PrepareRes or State.LoadingRes or State.Init or State.Start or State.UseSkill or State.Restart;
}
