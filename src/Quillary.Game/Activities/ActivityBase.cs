using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities;

/// <summary>
/// A timed activity beside the main levels, owned by <see cref="ActivityMgr"/>, which keeps its state record in
/// <see cref="ArchiveData"/> and its own record, as JSON text, in that record's <c>Data</c>.
/// <para>
/// The activity's states, moved by the manager's check on the clock:
/// (new) → Init → GameRunning at once, in the same check that opens it (on one of its week days, once the player has
/// reached its level); GameRunning → GameEnd once its play time (<c>Duration</c> hours from the opening day's local
/// midnight) is over; any but End → End when it is closed (<c>MaxLiveTime</c> hours from that midnight), after which it
/// leaves the manager. WarmUp is never entered.
/// </para>
/// <para>
/// The player's states, moved by the activity: Init → Running on <see cref="Play"/> or a reset; Running → Fail when
/// the activity says the player is out; Running or Fail → Confirm when the play time ends; Confirm → Settle → End
/// when the player comes to see the result, or when <c>PlayerConfirmDuration</c> minutes pass (forced by the check);
/// Running → Settle → End when the activity settles early; any but End → Settle → End when the activity is closed.
/// A reset starts a new record in Init without an event and moves it on to Running at once.
/// </para>
/// <para>
/// Hooks, in the order they run. On creation: <see cref="OnActivityCreate"/> (which calls <see cref="Decode"/>), and
/// for a new instance then <see cref="OnActivityFirstOpen"/> and <see cref="OnActivityBegin"/>. On a start:
/// <see cref="Play"/>, then <see cref="OnPlayerStart"/>. When the play time ends: <see cref="OnActivityEnterGameEnd"/>,
/// then <see cref="OnActivityEnterPlayerConfirm"/>. On a settlement: <see cref="OnEnterPlayerSettle"/>,
/// <see cref="PlayerSettle"/>, <see cref="OnPlayerSettle"/> (the rewards go here), <see cref="OnPlayerEnd"/>. On the
/// close: <see cref="OnActivityEnd"/>, which settles first when the player has not ended. <see cref="Encode"/> runs at
/// every write of the save; <see cref="OnActivityDrop"/> runs, alone, when replaced player data drops the instance.
/// An override calls its base, and each state change sends its event and marks the save.
/// </para>
/// </summary>
public abstract class ActivityBase
{
    public int Id { get; private set; }

    public ActivityArchiveData ArchiveData { get; private set; } = new();

    /// <summary>The state record of the instance.</summary>
    public ActivityData ActivityData
    {
        get => ArchiveData.ActivityData ??= new();
        set => ArchiveData.ActivityData = value;
    }

    public TbActivityConfig? Config => ActivityMgr.GetActivityConfig(Id);

    public ActivityState GetActivityState => ActivityData.State;

    public ActivityPlayerState GetPlayerState => ActivityData.PlayerState;

    public long GetStartTimeStamp => ActivityData.FirstOpenTimeStamp;

    public long GetStartPlayTimeStamp => ActivityData.StartPlayTimeStamp;

    public long GetEnterPlayerConfirmTimeStamp => ActivityData.EnterPlayerConfirmTimeStamp;

    /// <summary>The end of play: the opening day's midnight and the row's hours.</summary>
    public long GetGameEndTimeStamp => ActivityData.FirstOpenTimeStamp + Duration();

    /// <summary>
    /// The activity's clock: the game's time, but never earlier than the latest time the instance has seen. A device
    /// date set back stops it until the date catches up again, so that rivals worked out from the clock never lose
    /// ground, countdowns never grow, and nothing that has run out comes back. Everything of the instance that goes by
    /// the clock reads this one.
    /// </summary>
    public long GetTimeTick()
    {
        var now = ActivityMgr.GetCurrentTimeStamp();
        if (now > ActivityData.LatestTimeStamp) ActivityData.LatestTimeStamp = now;
        return ActivityData.LatestTimeStamp;
    }

    /// <summary>The player's first start of this activity ever.</summary>
    public bool IsFirstPlayActivity => ArchiveData.GlobalPlayCount == 1 && ActivityData.PlayCount == 1;

    /// <summary>Seconds of play.</summary>
    public int Duration() => (Config?.Duration ?? 0) * 3600;

    /// <summary>Entry <paramref name="index"/> of the row's rewards, or <paramref name="defaultId"/> when there is none.</summary>
    public int GetRewardId(int index, int defaultId) => Config?.Reward is { } rewards && index >= 0 && index < rewards.Count ? rewards[index] : defaultId;

    /// <summary>The activity's own record as JSON text.</summary>
    public abstract string Encode();

    /// <summary>Rebuilds the activity's own record from <c>Data</c> of the archive's state record; an empty one starts afresh.</summary>
    public abstract void Decode(ActivityArchiveData archiveData);

    /// <summary>Asks the home pop-up queue for the activity's sign-up window.</summary>
    public abstract void ShowSignupPopupView();

    public virtual bool CheckRedDot() => GetActivityState == ActivityState.GameRunning && ActivityData.PlayCount == 0;

    /// <summary>
    /// The player is inside one of the activity's own levels, whose result it still has to take. The manager's check
    /// then neither settles nor closes it, and looks again once the level has exited.
    /// </summary>
    public virtual bool IsInPlay => false;

    public virtual void OnActivityCreate(int id, ActivityArchiveData? archiveData)
    {
        Id = id;
        ArchiveData = archiveData ?? new ActivityArchiveData { Id = id, GlobalPlayCount = 0, ActivityData = new() };
        Decode(ArchiveData);
        ChangeActivityState(ActivityData.State);
        ActivityMgr.LogInfo($"活动 OnActivityCreate {Id}");
        GameEventManager.SendEvent(GameEventType.ActivityCreate, new ActivityInfoArgs { ActivityId = Id });
    }

    /// <summary>A new attempt inside the running activity: a fresh record that keeps the state, the opening and the count of starts.</summary>
    public virtual void OnActivityReset()
    {
        if (GetActivityState != ActivityState.GameRunning)
        {
            LogHelper.LogErrTest($"OnActivityReset失败,当前状态不是GameRunning {GetActivityState}");
            return;
        }

        ActivityMgr.LogInfo("活动重置前的数据 " + StaticTools_parse.ClassToStr(ArchiveData));
        var kept = ActivityData;
        ActivityData = new ActivityData { State = kept.State, FirstOpenTimeStamp = kept.FirstOpenTimeStamp, PlayCount = kept.PlayCount, LatestTimeStamp = kept.LatestTimeStamp };
        Decode(ArchiveData);
        ChangeActivityState(kept.State);
        ActivityMgr.LogInfo($"活动 OnActivityReset {Id}");
        OnPlayerStart();
        GameEventManager.SendEvent(GameEventType.ActivityReset, new ActivityInfoArgs { ActivityId = Id });
        ActivityMgr.LogInfo("活动重置后的数据 " + StaticTools_parse.ClassToStr(ArchiveData));
        Save();
    }

    public virtual void OnActivityFirstOpen()
    {
        ActivityData.FirstOpenTimeStamp = StaticTool.GetDateTimeZeroTime(ActivityMgr.GetDateTime());
        ActivityMgr.LogInfo($"活动 {Id} 第一次开启 {ActivityData.FirstOpenTimeStamp}");
        ChangeActivityState(ActivityState.Init);
    }

    public virtual void OnActivityBegin()
    {
        ActivityMgr.LogInfo($"活动 {Id} 开始运行");
        ChangeActivityState(ActivityState.GameRunning);
    }

    public virtual void OnActivityEnterGameEnd()
    {
        ActivityMgr.LogInfo($"活动 {Id} 玩法结束");
        ChangeActivityState(ActivityState.GameEnd);
        if (GetPlayerState is ActivityPlayerState.Running or ActivityPlayerState.Fail) OnActivityEnterPlayerConfirm();
    }

    public virtual void OnActivityEnd()
    {
        ActivityMgr.LogInfo($"活动 {Id} 结束");
        if (GetPlayerState != ActivityPlayerState.End) OnEnterPlayerSettle();
        ChangeActivityState(ActivityState.End);
    }

    /// <summary>
    /// Replaced player data drops the instance without a state operation: the activity lets go of whatever it
    /// listens to, so that the stale object acts on nothing any more.
    /// </summary>
    public virtual void OnActivityDrop()
    {
    }

    /// <summary>Starts the player once; later calls leave the record as it is.</summary>
    public virtual void Play()
    {
        if (GetPlayerState == ActivityPlayerState.Init) OnPlayerStart();
    }

    public virtual void OnPlayerStart()
    {
        var now = GetTimeTick();
        if (ActivityData.PlayCount++ == 0) ArchiveData.GlobalPlayCount++;
        ActivityData.StartPlayTimeStamp = now;
        ActivityMgr.LogInfo($"活动 {Id} 玩家开始游玩 {now}");
        Save();
        ChangePlayerState(ActivityPlayerState.Running);
    }

    public virtual void OnPlayerFail()
    {
        ActivityMgr.LogInfo($"活动 {Id} 玩家失败");
        ChangePlayerState(ActivityPlayerState.Fail);
    }

    public virtual void OnActivityEnterPlayerConfirm()
    {
        var now = GetTimeTick();
        ActivityMgr.LogInfo($"活动 {Id} 进入等待玩家确认状态 {now}");
        ChangePlayerState(ActivityPlayerState.Confirm);
        ActivityData.EnterPlayerConfirmTimeStamp = now;
    }

    public virtual void OnEnterPlayerSettle()
    {
        ActivityMgr.LogInfo($"活动 {Id} 进入结算状态");
        ChangePlayerState(ActivityPlayerState.Settle);
        PlayerSettle();
    }

    public virtual void PlayerSettle()
    {
        if (GetPlayerState != ActivityPlayerState.Settle)
        {
            LogHelper.LogErrTest($"玩家结算错误,当前不是结算状态 {GetPlayerState}");
            return;
        }

        ActivityMgr.LogInfo($"活动 {Id} 进行活动结算");
        OnPlayerSettle();
        OnPlayerEnd();
    }

    /// <summary>Pays the result; nothing by default.</summary>
    public virtual void OnPlayerSettle()
    {
    }

    public virtual void OnPlayerEnd()
    {
        ActivityMgr.LogInfo($"活动 {Id} 玩家结束游玩");
        ChangePlayerState(ActivityPlayerState.End);
    }

    public void Save() => ActivityMgr.Instance.Save();

    /// <summary>Writes the activity's own record into its state record, and answers the archive to be saved.</summary>
    public ActivityArchiveData Serialize()
    {
        ActivityData.Data = Encode();
        return ArchiveData;
    }

    public void ChangeActivityState(ActivityState newState)
    {
        var old = ActivityData.State;
        if (old == newState) return;

        ActivityMgr.LogInfo($"活动{Id} 改变状态 {old} -> {newState}");
        ActivityData.State = newState;
        GameEventManager.SendEvent(GameEventType.ActivityStateChange, new ActivityStateChangeArgs { ActivityId = Id, State = newState });
        Save();
    }

    public void ChangePlayerState(ActivityPlayerState newState)
    {
        var old = ActivityData.PlayerState;
        if (old == newState) return;

        ActivityMgr.LogInfo($"活动玩家{Id} 改变状态 {old} -> {newState}");
        ActivityData.PlayerState = newState;
        GameEventManager.SendEvent(GameEventType.ActivityPlayerStateChange, new ActivityPlayerStateChangeArgs { ActivityId = Id, State = newState });
        Save();
    }
}
