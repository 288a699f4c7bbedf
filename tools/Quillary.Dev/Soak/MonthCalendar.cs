using Quillary.Game.Activities;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.DailyTasks;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Activities;
using Quillary.Game.Unlocks;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>
/// Holds the timed features to the game's clock, by their tables rather than by their own reckoning: no activity, season,
/// offer or day's tasks may be open past its end, or closed on its days.
/// </summary>
sealed class MonthCalendar(Report report)
{
    const long Day = 24 * 3600;

    /// <summary>The game checks the activities once a minute of its own timers: a wait this long sees one run.</summary>
    const double LongestWaitForTheCheck = 61;

    DateTime lastWin = DateTime.MinValue;

    /// <summary>The day's first counter change brings the day's tasks, and a won level is one.</summary>
    public void LevelWon() => lastWin = DataHelper.GetTime();

    public void Check(Player player)
    {
        player.Wait(LongestWaitForTheCheck);
        report.Count("calendar_checks");
        var now = DataHelper.GetTime();
        CheckActivities(now);
        CheckEntrances();
        CheckSeason(DataHelper.GetTimeTick());
        CheckTasks(now);
        CheckOffers();
    }

    void Find(string what, string detail) => report.Find(what, $"{detail} at {DataHelper.GetTime():yyyy-MM-dd HH:mm}");

    void CheckActivities(DateTime now)
    {
        var stamp = ActivityMgr.GetCurrentTimeStamp();
        var midnight = StaticTool.GetDateTimeZeroTime(now);
        // The game's minute timer keeps its own pace, which a move of the clock or a stay in the background shifts
        // against the clock's minutes: an opening or an end falling due is met within a minute, not at its second.
        var wait = (long)LongestWaitForTheCheck;
        foreach (var row in TableHelper.Configs.TbActivity.DataList)
        {
            if (ActivityMgr.Instance.GetActivityById(row.Id) is not { } activity)
            {
                var due = ActivityMgr.Instance.CanActivityOpen(row.Id) && stamp >= midnight + wait
                    && row.StartWeekTime.Contains(StaticTool.GetCurrentWeekTime(now)) && midnight + (row.MaxLiveTime * 3600L) > stamp;
                if (due) Find($"Activity {row.Id} is closed on its day.", $"{now.DayOfWeek}");
                continue;
            }

            var opened = activity.GetStartTimeStamp;
            var openedOn = now.Date.AddDays(-(midnight - opened) / Day);
            if (stamp >= opened + (row.MaxLiveTime * 3600L) + wait) Find($"Activity {row.Id} is open past its end.", $"opened {openedOn:yyyy-MM-dd}");
            if (activity.GetActivityState == ActivityState.GameRunning && stamp >= opened + (row.Duration * 3600L) + wait)
            {
                Find($"Activity {row.Id} still runs past its play time.", $"opened {openedOn:yyyy-MM-dd}");
            }

            if (!row.StartWeekTime.Contains(StaticTool.GetCurrentWeekTime(openedOn))) Find($"Activity {row.Id} opened on a day not its own.", $"{openedOn:dddd yyyy-MM-dd}");

            // The game checks once a minute, so a result due in the middle of one is settled at the next: only one
            // still waiting a whole wait for the check after it was due is the game's fault.
            var settledBy = activity.GetEnterPlayerConfirmTimeStamp + (row.PlayerConfirmDuration * 60L);
            if (activity.GetPlayerState == ActivityPlayerState.Confirm && stamp >= settledBy + wait)
            {
                Find($"Activity {row.Id} waits for the player past its time.", $"{stamp - settledBy} s past its {row.PlayerConfirmDuration} minutes");
            }
        }
    }

    /// <summary>At home each activity's icon shows while its entrance is open, and only then; a run's record agrees with its player.</summary>
    void CheckEntrances()
    {
        if (!WayHome.IsHome) return;
        foreach (var entrance in World.FindAll<BaseActivityAlertWindow>(includeInactive: true))
        {
            var open = ActivityMgr.Instance.CanShowEntrance(entrance.ActivityId);
            var state = ActivityMgr.Instance.GetActivityById(entrance.ActivityId) is { } activity ? $"{activity.GetActivityState} {activity.GetPlayerState}" : "gone";
            if (entrance.SceneObject.ActiveSelf && !open) Find($"The entrance of activity {entrance.ActivityId} stays open after it closed.", state);
            if (!entrance.SceneObject.ActiveSelf && open) Find($"The entrance of activity {entrance.ActivityId} stays closed while it is open.", state);
        }

        if (ActivityMgr.GetActivityRushInstance() is { SaveData: { } run } rush)
        {
            var lost = run.loseLevel >= 1 && run.loseLevel >= run.startPlayUserLevel;
            if (rush.GetPlayerState == ActivityPlayerState.Running && lost) Find("The rush runs on after its run was lost.", $"lost at {run.loseLevel}, started at {run.startPlayUserLevel}");
            if (rush.GetActivityState == ActivityState.GameRunning && run.Characters.Count != ActivityRush.NpcCount) Find("The rush runs without its rivals.", $"{run.Characters.Count}");
        }

        if (ActivityMgr.GetActivityOrderInstance() is { } orders && orders.GetPlayerState != ActivityPlayerState.Init && !orders.IsFinishedAllGroup()
            && !orders.OrderGroupIds.Contains(orders.SaveData.curLevelGroup))
        {
            Find("The orders play a round that is not theirs.", $"{orders.SaveData.curLevelGroup}");
        }

        if (ActivityMgr.GetActivityColorWarInstance() is { } war && war.GetActivityState == ActivityState.GameRunning && war.list_targetWin.Count != 3)
        {
            Find("The colour war runs without its three chests.", $"{war.list_targetWin.Count}");
        }
    }

    void CheckSeason(long now)
    {
        var pass = BattlePassManager.Instance;
        if (!pass.isReciveNetConfig || !SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_BattlePass)) return;

        report.Count("season_checks");
        var running = pass.m_netConfigs.Find(season => season.start <= now && now < season.end);
        if (running == null && pass.DataIsValid()) Find("A battle-pass season is open between seasons.", $"{pass.GetCurrentBPId()}");
        else if (running != null && !pass.DataIsValid()) Find("The running battle-pass season is closed.", running.id);
        else if (running != null && pass.GetCurrentBPId() != running.id) Find("The battle pass is in another season than the running one.", $"{pass.GetCurrentBPId()} for {running.id}");
    }

    void CheckTasks(DateTime now)
    {
        if (DailyTaskManager.Instance.m_saveData is not { } tasks || !SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_DailyTask)) return;

        var today = StaticTools_parse.DtToTimeTick_UTC(now.Date);
        if (tasks.day_timeStamp > today) Find("The daily tasks are of a day still to come.", $"{tasks.day_timeStamp}");
        else if (lastWin.Date == now.Date && tasks.day_timeStamp != today) Find("The daily tasks are of another day after a level won today.", $"{tasks.day_timeStamp}");
    }

    void CheckOffers()
    {
        var shop = StoreDataManager.Instance;
        foreach (var offer in shop.GetStoreItemConfigs())
        {
            if (shop.GetStoreItemRecord(offer) is not { } record) continue;
            var due = StoreItemConfig.CheckValid(offer, record) == StoreItemConfig.CheckValidResult.success;
            if (record.GetIsValid() && !due) Find($"Offer {offer.id} is open past its end.", $"{StoreItemConfig.CheckValid(offer, record)}");
            if (!record.GetIsValid() && due) Find($"Offer {offer.id} is closed while it is due.", "");
        }
    }
}
