using Quillary.Game.Level.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Level;

// Winning, losing and leaving.
public partial class GameLevel
{
    public enum GameFailReason
    {
        None,
        OutOfTime,
        OutOfSpace,

        /// <summary>The player quit.</summary>
        MidWay,

        /// <summary>The player lost a duel.</summary>
        Hp,
    }

    public enum GameCondType
    {
        Time,
        Space,
        Items,
        Hp,
    }

    public virtual bool CanGameWin() => IsClearAllItems();

    public bool IsClearAllItems() => Entities.GetCurrentItemsCount() == 0;

    public virtual GameFailReason CanGameFail()
    {
        if (CheckTimeRunOut()) return GameFailReason.OutOfTime;
        return CheckAllContainerIsFull() ? GameFailReason.OutOfSpace : GameFailReason.None;
    }

    /// <summary>A board that is cleared in the very last moment is not lost.</summary>
    public bool CheckTimeRunOut() => LevelInfo.HasClock && LevelInfo.RemainingTime <= 0 && !CanGameWin();

    /// <summary>
    /// Judged as a good lands, while a shelf may still be bringing its back row forward. A triple empties its slots as
    /// soon as it is cleared, and one whose last good is still in the air is about to make room too.
    /// </summary>
    public bool CheckAllContainerIsFull() => Entities.NormalContainersWithoutBarrierOrHaveInValidBarriers
        .All(container => container.IsFull() && !container.CanRemoveGroupItems());

    public void OnSuccess() => ChangeState(State.Success);

    public void OnFail(GameFailReason failReason)
    {
        StateFail.FailReason = failReason;
        ChangeState(State.Fail);
    }

    public GameFailReason GetFailReason() => StateFail.FailReason;

    public virtual void DoSuccess()
    {
        GameEventManager.SendEvent(GameEventType.LevelSuccess, new GameLevelSuccessArgs { LevelId = ID });
        LevelSuccessWindow.ShowView();
        UserData.Instance.Move2NextLevel();
        CommonCounterManager.Instance.PassLevel(1);
        UserData.Instance.AddWinCount(1);
        GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
    }

    /// <summary>Costs nothing yet: the player may still revive.</summary>
    public virtual void DoFail(GameFailReason reason)
    {
        if (reason != GameFailReason.MidWay) LevelFailWindow.ShowView(reason);
        GameEventManager.SendEvent(GameEventType.LevelFail, new LevelFailArgs { Reason = reason });
    }

    /// <summary>Whether this attempt has been given up and paid for; a restart begins a new attempt.</summary>
    public bool IsGivenUp { get; private set; }

    /// <summary>
    /// The game closes during this level. A level that <see cref="GivesUpAtClose"/> and is being played, or whose revive
    /// is still on offer, is given up as its quit button gives it up, so that closing the game is no free way out; the
    /// saves that follow the close keep what it cost.
    /// </summary>
    public void GiveUpAtClose()
    {
        if (IsGivenUp || !GivesUpAtClose()) return;
        if (CurState is State.None or State.PrepareRes or State.LoadingRes or State.Init or State.Success or State.End) return;

        if (CurState != State.Fail) OnFail(GameFailReason.MidWay);
        OnLevelFail();
        TrackOnLevelExit(LevelExitReason.Midway);
    }

    /// <summary>Whether closing the game during this level gives it up: a main or random level's does.</summary>
    protected virtual bool GivesUpAtClose() => IsNormalLevel();

    /// <summary>The price of giving up.</summary>
    public virtual void OnLevelFail()
    {
        IsGivenUp = true;
        ItemData.Instance.ReduceItem(GameConst.ID_Heart, GameConst.EnterLevelNeedHp, PropChangedReason.LevelFailed);
        UserData.Instance.AddLoseCount(1);
        GameEventManager.SendEvent(GameEventType.PlayerFail);
    }

    public virtual void TrackOnLevelExit(LevelExitReason reason)
    {
        StatisticsHelper.Send_Level_End(ID, Config().Difficulty, LevelInfo.PlayingTime);
        StatisticsHelper.Send_Sort_Funnel(reason switch
        {
            _ when !LevelInfo.IsTimeRunBefore => Action_SortFunnel.quit,
            LevelExitReason.Success => Action_SortFunnel.finish,
            LevelExitReason.Fail => Action_SortFunnel.failed,
            _ => Action_SortFunnel.unfinish,
        });
    }
}
