using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Dialogs;

namespace Quillary.Game.Level.States;

/// <summary>Play. Whenever something has happened, it looks whether the level is won, lost or stuck.</summary>
public sealed class LevelStateIdle : LevelStateNode
{
    readonly (GameEventType Event, EventHandler Check)[] _checks;
    State _curState;
    long? _checkDeadlockTimer;

    // The checks of one event run in the order in which they stand here.
    public LevelStateIdle() => _checks =
    [
        (GameEventType.LevelTimeChange, CheckGameFailCond),
        (GameEventType.PlayerFinishOneAction, CheckGameFailCond),
        (GameEventType.ContainerEnterIdle, CheckGameFailCond),
        (GameEventType.ContainerEnterIdle, CheckGameWinCond),
        (GameEventType.PlayerRemoveItem, CheckGameWinCond),
        (GameEventType.CheckGameCond, CheckGameWinCond),
        (GameEventType.CheckGameCond, CheckGameFailCond),
        (GameEventType.ContainerEnterIdle, CheckIsDeadlock),
    ];

    /// <summary>The verdict of this visit; once there is one, no check runs again.</summary>
    public enum State
    {
        Idle,
        Win,
        Fail,
    }

    public override void OnEnter()
    {
        base.OnEnter();
        foreach (var (type, check) in _checks) GameEventManager.RegistEvent(type, check);
        _curState = State.Idle;
        StopDeadlockTimer();
        Run(CheckOnce);
    }

    /// <summary>Runs on exit, and also when the level is cleared in the middle of play.</summary>
    public override void Clear()
    {
        base.Clear();
        foreach (var (type, check) in _checks) GameEventManager.DeleteEvent(type, check);
        StopDeadlockTimer();
    }

    /// <summary>Catches up with what happened in other states.</summary>
    async Task CheckOnce()
    {
        await Yield(0.2f);
        CheckGameWinCond();
        await Yield(0.1f);
        CheckGameFailCond();
        await Yield(0.1f);
        CheckIsDeadlock();
    }

    void CheckGameWinCond(object? args = null)
    {
        if (_curState != State.Idle || !(LevelGmMgr.GmGameWin || GameLevel.CanGameWin())) return;
        _curState = State.Win;
        GameLevel.OnSuccess();
        LevelGmMgr.GmGameWin = false;
    }

    void CheckGameFailCond(object? args = null)
    {
        if (_curState != State.Idle) return;
        var reason = GameLevel.CanGameFail();
        if (reason == GameLevel.GameFailReason.None) return;
        _curState = State.Fail;
        GameLevel.OnFail(reason);
    }

    void CheckIsDeadlock(object? args = null)
    {
        var board = GameLevel.Entities;
        if (_curState != State.Idle || !board.Containers.All(container => container.IsIdle()) || !StuckBoard.IsDeadLock(board)) return;

        Window_CommonTipView.ShowView("in_stuck_tip", 2);
        StopDeadlockTimer();

        // A timer without a delay calls back at once, which would land here again without end.
        var interval = GameConst.CheckDeadLockInterval * 1000;
        if (interval > 0) _checkDeadlockTimer = LightTimerMgr.Instance.DelayCycle(interval, interval, -1, () => CheckIsDeadlock());
    }

    void StopDeadlockTimer()
    {
        if (_checkDeadlockTimer is { } timer) LightTimerMgr.Instance.RemoveTimer(timer);
        _checkDeadlockTimer = null;
    }
}
