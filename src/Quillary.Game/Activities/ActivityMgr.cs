using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Activities.Rush;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities;

/// <summary>
/// Owns the live activities. Its check opens each activity of the table on its week days, once the player has reached
/// the row's level, ends its play time, forces a settlement that the player does not come to see, and closes it when
/// its live time is over. The check runs at the start, after every won main level, when the activities' unlock rule
/// or the clock of the developer tools changes, and at every whole minute. All times are the game clock's.
/// </summary>
public sealed class ActivityMgr : Singleton<ActivityMgr>
{
    /// <summary>How an activity is opened; by its week days is the only way.</summary>
    public enum TimeCheckType
    {
        WeekTime = 0,
    }

    readonly Dictionary<int, ActivityBase> _activityDic = [];
    long minuteTimer = -1;

    // An activity was left as it was because its level ran; the level's exit runs the check again.
    bool _heldForLevel;

    public IReadOnlyDictionary<int, ActivityBase> ActivityDic => _activityDic;

    /// <summary>
    /// The check runs for a main level that has just been won: the player's level has already moved on for it, while
    /// an activity that the check ends or closes may not have heard of that win yet. A win whose check finds the play
    /// time over came after it.
    /// </summary>
    public bool IsCheckingAWin { get; private set; }

    public ActivityProxy Proxy => ActivityProxy.Instance;

    public ActivitySaveData ArchiveData => Proxy.SaveData ?? new ActivitySaveData();

    public static bool CanSystemOpen => SystemOpenCtrl.InstanceNotAutoCreate?.CheckOpen(SystemOpenType.Activity) == true;

    public static TbActivityConfig? GetActivityConfig(int activityId) => TableHelper.Configs.TbActivity.GetOrDefault(activityId);

    public static ActivityBoat? GetActivityBoatInstance() => InstanceNotAutoCreate?.GetActivityById<ActivityBoat>(GameConst.ActivityIDBoat);

    public static ActivityRush? GetActivityRushInstance() => InstanceNotAutoCreate?.GetActivityById<ActivityRush>(GameConst.ActivityIDRush);

    public static ActivityOrder? GetActivityOrderInstance() => InstanceNotAutoCreate?.GetActivityById<ActivityOrder>(GameConst.ActivityIDOrder);

    public static ActivityColorWar? GetActivityColorWarInstance() => InstanceNotAutoCreate?.GetActivityById<ActivityColorWar>(GameConst.ActivityIDColorWar);

    /// <summary>The game clock's now, in Unix seconds.</summary>
    public static long GetCurrentTimeStamp() => StaticTool.DateTimeToTimeStamp(DataHelper.GetTime());

    /// <summary>The game clock's local date and time.</summary>
    public static DateTime GetDateTime() => DataHelper.GetTime();

    public static TimeCheckType GetTimeCheckType(int activityId) => TimeCheckType.WeekTime;

    public static void LogInfo(string text) => LogHelper.LogInfo("Activity: " + text);

    public T? GetActivityById<T>(int activityId) where T : ActivityBase => _activityDic.GetValueOrDefault(activityId) as T;

    public ActivityBase? GetActivityById(int activityId) => _activityDic.GetValueOrDefault(activityId);

    /// <summary>The activities are unlocked and the player's level has reached the row's.</summary>
    public bool CanActivityOpen(int activityId) =>
        CanSystemOpen && GetActivityConfig(activityId) is { } row && UserData.Instance.GetCurrentShowLevelNum() >= row.StartLevel;

    /// <summary>While it plays, and afterwards while its result waits for the player.</summary>
    public bool CanShowEntrance(int activityId) =>
        CanSystemOpen && GetActivityById(activityId) is { } activity
        && (activity.GetActivityState == ActivityState.GameRunning
            || (activity.GetActivityState != ActivityState.End && activity.GetPlayerState == ActivityPlayerState.Confirm));

    public bool CanShowEntranceRedDot(int activityId) => CanShowEntrance(activityId) && GetActivityById(activityId)!.CheckRedDot();

    /// <summary>Asks for the sign-up pop-up of each running activity that the player has not started.</summary>
    public void CheckToShowSignupPopupView()
    {
        foreach (var activity in _activityDic.Values.ToList())
        {
            if (activity is { GetActivityState: ActivityState.GameRunning, GetPlayerState: ActivityPlayerState.Init }) activity.ShowSignupPopupView();
        }
    }

    /// <summary>Delivers the colour war's tickets; any other activity answers false and is given nothing.</summary>
    public bool PayFinished(int id, object? throughData)
    {
        if (id != GameConst.ActivityIDColorWar) return false;

        GameEventManager.SendEvent(GameEventType.ActivityPurchase_, new ActivityPurchase_ { ActivityId = id, ThroughData = throughData });
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, 15, PropChangedReason.ActivityColorWar_Purchase, AutoRewardWindow: true);
        return true;
    }

    public void Save() => Proxy.IsDirty = true;

    protected override void OnInit()
    {
        base.OnInit();
        Proxy.Init();
        CreateActivityInstanceByArchiveData();
        CheckActivities();
        StartMinuteTimer();
        GameEventManager.RegistEvent<LevelMainMovedArgs>(GameEventType.LevelMainSuccess, OnLevelMainSuccess);
        GameEventManager.RegistEvent(GameEventType.LevelExit, OnLevelExit);
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        AppEventManager.RegistEvent(AppEventType.GMTimeChanged, OnGMTimeChanged);
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, OnAccountPlayerDataChanged);
    }

    /// <summary>Rebuilds the live activities from the saved archives that still have a state record and a row.</summary>
    public void CreateActivityInstanceByArchiveData()
    {
        var list = Proxy.SaveData?.ActivityList;
        LogInfo("CreateActivityInstanceByArchiveData " + StaticTools_parse.ClassToStr(list));
        foreach (var archive in list?.ToList() ?? [])
        {
            if (archive.ActivityData == null || CreateActivityInstance(archive.Id, archive) is not { } activity) continue;
            LogInfo($"根据存档数据创建活动 {archive.Id}, data {archive.ActivityData.Data}");
            AddActivity(archive.Id, activity);
        }
    }

    /// <summary>The ids of the rows that may open today: unlocked for the player, and today is one of their week days.</summary>
    public List<int> GetCurrentValidActivityList()
    {
        List<int> valid = [];
        var weekDay = StaticTool.GetCurrentWeekTime(GetDateTime());
        foreach (var row in TableHelper.Configs.TbActivity.DataList)
        {
            if (!CanActivityOpen(row.Id))
            {
                LogInfo($"活动{row.Id} 不满足开启条件");
                continue;
            }

            var days = StaticTools_parse.ClassToStr(row.StartWeekTime);
            LogInfo($"活动{row.Id} 开启周期 {days} 当前星期{weekDay}");
            if (!row.StartWeekTime.Contains(weekDay)) continue;

            LogInfo($"活动{row.Id} 处在生效周期内, 生效方式StartWeekTime {days} 当前星期{weekDay}");
            valid.Add(row.Id);
        }

        return valid;
    }

    /// <summary>
    /// Opens what is due, moves the live activities on by the clock, and closes what has run out. An activity closed
    /// on one of its week days opens again at once as a new instance, unless that instance would be over already,
    /// which a live time under a day would make it: then it stays closed, and the check ends. An activity whose own
    /// level is being played is left as it is, and checked again when the level exits.
    /// </summary>
    public void CheckActivities()
    {
        var changed = false;
        bool closed;
        do
        {
            closed = false;
            var valid = GetCurrentValidActivityList();
            LogInfo("当前配置上有效的活动列表 " + StaticTools_parse.ClassToStr(valid));
            var now = GetCurrentTimeStamp();
            foreach (var id in valid)
            {
                if (_activityDic.ContainsKey(id) || IsOverOnOpening(id, now)) continue;
                if (OpenActivity(id)) changed = true;
            }

            foreach (var (id, activity) in _activityDic.ToList())
            {
                if (activity.IsInPlay)
                {
                    _heldForLevel = true;
                    continue;
                }

                // Each instance goes by its own clock, which a date set back does not turn back; the check keeps
                // the latest time it has seen in the save.
                var seen = activity.ActivityData.LatestTimeStamp;
                var clock = activity.GetTimeTick();
                if (clock != seen) changed = true;
                var row = activity.Config;
                var firstOpen = activity.GetStartTimeStamp;
                var state = activity.GetActivityState;
                var playerState = activity.GetPlayerState;
                if (HasRunOut(clock, firstOpen, (row?.MaxLiveTime ?? 0) * 3600))
                {
                    CloseActivity(id);
                    (changed, closed) = (true, true);
                    continue;
                }

                if (state == ActivityState.GameRunning && HasRunOut(clock, firstOpen, (row?.Duration ?? 0) * 3600))
                {
                    activity.OnActivityEnterGameEnd();
                    changed = true;
                }

                if (playerState == ActivityPlayerState.Confirm
                    && HasRunOut(clock, activity.GetEnterPlayerConfirmTimeStamp, (row?.PlayerConfirmDuration ?? 0) * 60))
                {
                    activity.OnEnterPlayerSettle();
                    changed = true;
                }
            }
        }
        while (closed);

        if (changed) Save();
    }

    /// <summary>
    /// Whether so many seconds from <paramref name="start"/> have passed on an instance's clock. That clock stands
    /// still while the device's date is set back, so such a date runs nothing out: the instance and what the player
    /// has in it stay until their time is over.
    /// </summary>
    static bool HasRunOut(long now, long start, long seconds) => now >= start + seconds;

    /// <summary>Makes an instance of the row's class and lets it set itself up from the archive, or afresh without one.</summary>
    public ActivityBase? CreateActivityInstance(int activityId, ActivityArchiveData? archiveData)
    {
        LogInfo($"创建活动实例 {activityId}");
        if (GetActivityConfig(activityId) is not { } row)
        {
            LogHelper.LogErrTest($"创建活动实例出错，没有对应配置 {activityId}");
            return null;
        }

        var activity = ActivityFactory.CreateActivity(row.ActivityType);
        activity?.OnActivityCreate(activityId, archiveData);
        return activity;
    }

    public void AddActivity(int activityId, ActivityBase activity)
    {
        _activityDic[activityId] = activity;
        Save();
    }

    /// <summary>Ends and removes a live activity; its archive keeps the id and the count of instances played.</summary>
    public void CloseActivity(int activityId)
    {
        if (GetActivityById(activityId) is not { } activity)
        {
            LogHelper.LogErrTest($"关闭活动失败,当前没有该活动 {activityId}");
            return;
        }

        activity.OnActivityEnd();
        _activityDic.Remove(activityId);
        Save();
    }

    /// <summary>Runs the check at every whole minute of the game clock.</summary>
    public void StartMinuteTimer()
    {
        if (minuteTimer >= 0) LightTimerMgr.Instance.RemoveTimer(minuteTimer);
        var delay = 60000 - GetDateTime().Second * 1000;
        minuteTimer = LightTimerMgr.Instance.DelayCycle(delay, 60000, -1, () =>
        {
            LogInfo("分钟检测");
            CheckActivities();
        });
    }

    bool OpenActivity(int id)
    {
        var archive = Proxy.GetOldArchiveData(id);
        archive?.ActivityData = new ActivityData();
        if (CreateActivityInstance(id, archive) is not { } activity)
        {
            LogHelper.LogErrTest($"创建活动失败 {id}");
            return false;
        }

        AddActivity(id, activity);
        activity.OnActivityFirstOpen();
        activity.OnActivityBegin();
        return true;
    }

    /// <summary>An instance opened now would already be past its live time, which is shorter than the rest of the day.</summary>
    static bool IsOverOnOpening(int id, long now)
    {
        var midnight = StaticTool.GetDateTimeZeroTime(GetDateTime());
        if (StaticTool.IsInDuration(now, midnight, (GetActivityConfig(id)?.MaxLiveTime ?? 0) * 3600)) return false;

        LogInfo($"活动{id} 今天的存活时间已过");
        return true;
    }

    void OnLevelMainSuccess(LevelMainMovedArgs? args)
    {
        if (!LevelMainMovedArgs.IsWin(args))
        {
            CheckActivities();
            return;
        }

        IsCheckingAWin = true;
        try
        {
            CheckActivities();
        }
        finally
        {
            IsCheckingAWin = false;
        }
    }

    void OnLevelExit(object? args)
    {
        if (!_heldForLevel) return;
        _heldForLevel = false;
        CheckActivities();
    }

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId == (int)SystemOpenType.Activity) CheckActivities();
    }

    void OnGMTimeChanged(object? args) => CheckActivities();

    /// <summary>
    /// Replaced player data: the live activities are dropped without a state operation, each letting go of its
    /// handlers first, and rebuilt from the record that is loaded now.
    /// </summary>
    void OnAccountPlayerDataChanged(object? args)
    {
        LogInfo("玩家数据改变,活动系统清理并重新初始化");
        foreach (var activity in _activityDic.Values) activity.OnActivityDrop();
        _activityDic.Clear();
        CreateActivityInstanceByArchiveData();
        CheckActivities();
    }
}
