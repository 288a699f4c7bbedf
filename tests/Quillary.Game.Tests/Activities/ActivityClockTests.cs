/*
 * Starts a game on a chosen date, moves the device's date or clock while an activity runs, and
 * compares the activity with what it showed before. Suspend and Wait let true time pass,
 * SetDeviceDate shifts the date by the given span, and Clock.Advance jumps the clock forward. The
 * waits of 61 seconds after a date set back give the check made each minute time to see the new
 * date.
 */
using Quillary.Engine.Platform;
using Quillary.Framework.Net;
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Home.Icons;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Activities.ActivityFrameworkTests;

namespace Quillary.Tests.Activities;

/// <summary>The device's date set back while an activity runs: the activity's time stands still, it never runs back.</summary>
public class ActivityClockTests
{
    static DateTimeOffset Monday => PlayerOptions.DefaultStartTime;

    /// <summary>
    /// Activity id, player level, and days after Monday on which the game starts; 5 is Saturday.
    /// </summary>
    public static TheoryData<int, int, int> Activities => new()
    {
        { GameConst.ActivityIDBoat, 24, 0 },
        { GameConst.ActivityIDOrder, 30, 1 },
        { GameConst.ActivityIDRush, 34, 2 },
        { GameConst.ActivityIDColorWar, 30, 5 },
    };

    /// <summary>
    /// An id without its own case falls to the colour war's icon, so a new row above needs a case
    /// here.
    /// </summary>
    static CommonCountDown HomeCountDown(Player game, int id) => id switch
    {
        GameConst.ActivityIDBoat => game.WaitFor<AlertWindowActivityBoat>().countDown,
        GameConst.ActivityIDOrder => game.WaitFor<AlertWindow_Order>().countDown,
        GameConst.ActivityIDRush => game.WaitFor<AlertWindow_Rush>().countDown,
        _ => game.WaitFor<AlertWindow_ColorWar>().countDown,
    };

    [Theory]
    [MemberData(nameof(Activities))]
    public void The_time_left_on_the_home_icon_never_grows_when_the_device_date_goes_back(int id, int level, int day)
    {
        using var game = Player.Start(new() { Level = level, StartTime = Monday.AddDays(day), Server = ServerSettings.Local });
        var activity = ActivityMgr.Instance.GetActivityById(id)!;
        activity.Play();
        game.Suspend(TimeSpan.FromHours(1));
        game.Wait(2);
        var before = HomeCountDown(game, id).Duration;
        Assert.InRange(before, 1, activity.Duration());

        game.SetDeviceDate(-TimeSpan.FromDays(1));
        game.Wait(61);
        Assert.Same(activity, ActivityMgr.Instance.GetActivityById(id));
        // Time that ran back would add up to a day. The 61 seconds waited must not count either,
        // as only 3 are allowed for.
        Assert.InRange(HomeCountDown(game, id).Duration, before - 3, before);

        // Back on the right date, the time left is the true one again.
        game.Suspend(TimeSpan.FromHours(1));
        game.SetDeviceDate(TimeSpan.FromDays(1));
        game.Wait(2);
        // Since the first reading 61 + 3600 + 2 seconds have truly passed, 3663 in all, which lies
        // between 3600 and 3720.
        Assert.InRange(HomeCountDown(game, id).Duration, before - 3600 - 120, before - 3600);
    }

    [Fact]
    public void Boat_rivals_keep_their_progress_when_the_device_date_goes_back_before_the_race_start()
    {
        using var game = Player.Start(new() { Level = 24, Server = ServerSettings.Local });
        var race = ActivityMgr.GetActivityBoatInstance()!;
        race.Play();
        CloseRace(game);
        var rivals = race.GetCharacterList().Where(duck => duck.Type == ActivityBoat.CharacterType.Npc).ToList();
        var queue = new Queue<int>([21, 15, 21, 15]);
        // A fifth rival would find the queue empty and throw, and both 21 and 15 must be handed
        // out for the lookups below.
        foreach (var rival in rivals) rival.NpcConfigId = queue.Dequeue();
        var (shortOne, slow) = (rivals.First(rival => rival.NpcConfigId == 21).Index, rivals.First(rival => rival.NpcConfigId == 15).Index);

        game.Suspend(TimeSpan.FromHours(5));
        Assert.Equal((3, 1), (race.GetCharacterNewProgress(shortOne), race.GetCharacterNewProgress(slow)));

        // Five hours in, a day back puts the clock 19 hours before the start, where progress
        // worked out from the time passed would be lost.
        game.SetDeviceDate(-TimeSpan.FromDays(1));
        game.Wait(61);
        Assert.Same(race, ActivityMgr.GetActivityBoatInstance());
        Assert.Equal((3, 1), (race.GetCharacterNewProgress(shortOne), race.GetCharacterNewProgress(slow)));
    }

    /// <summary>
    /// The minute check keeps its own pace, which a jump of the clock shifts off the clock's whole minutes: midnight is
    /// still met within a minute, Saturday's colour war ending its play and Sunday's rush opening.
    /// </summary>
    [Fact]
    public void After_the_clock_jumps_to_an_odd_second_midnight_is_met_within_a_minute()
    {
        var saturday = Monday.AddDays(5);
        using var game = Player.Start(new() { Level = 34, StartTime = saturday, Server = ServerSettings.Local });
        var war = ActivityMgr.GetActivityColorWarInstance()!;
        Assert.Equal(ActivityState.GameRunning, war.GetActivityState);

        var sunday = new DateTimeOffset(saturday.Date.AddDays(1), saturday.Offset);
        // Leaves the clock 33 seconds before midnight, so 20 more end at 23:59:47 with the rush
        // still closed.
        game.Host.Clock.Advance(sunday - TimeSpan.FromSeconds(33) - Clock.Source.GetLocalNow());
        game.Wait(20);
        Assert.Null(ActivityMgr.GetActivityRushInstance());

        // 20 + 74 - 33 puts the clock 61 seconds past midnight, so a whole minute has passed in
        // which the check must run.
        game.Wait(74);
        Assert.True(Clock.Source.GetLocalNow() >= sunday + TimeSpan.FromSeconds(60));
        Assert.NotNull(ActivityMgr.GetActivityRushInstance());
        // No war, a finished one or one begun since midnight all pass; only Saturday's still
        // running fails.
        Assert.False(ActivityMgr.GetActivityColorWarInstance() is { GetActivityState: ActivityState.GameRunning } running
            && running.GetStartTimeStamp < sunday.ToUnixTimeSeconds());
    }
}
