/*
 * Checks the game clock, its hour and day announcements, and the repeating tick timers. Tests set
 * a start time on the host, record chosen events in a list before initialising the managers, and
 * then move time by frames or directly on the host's clock. As the list is live, the same one
 * shows order, counts and what happens after a Clear.
 */
namespace Quillary.Tests.Time;

public class TimeTests
{
    /// <summary>
    /// Half a second before midnight in local time, so a wait of about a second crosses both an
    /// hour and a day.
    /// </summary>
    static readonly DateTimeOffset BeforeMidnight = new(new DateTime(2030, 3, 4, 23, 59, 59, 500, DateTimeKind.Local));

    [Fact]
    public void Midnight_announces_the_hour_then_the_day_and_a_day_is_announced_only_once()
    {
        using var host = new HeadlessHost(startTime: BeforeMidnight);
        var sent = Record(AppEventType.OnEnterNextHour, AppEventType.AfterOnEnterNextHour, AppEventType.OnEnterTomorrow, AppEventType.AfterOnEnterTomorrow, AppEventType.NetTime_Update);
        TimeManager.Instance.Init();
        host.Wait(1.1);
        Assert.Equal([AppEventType.OnEnterNextHour, AppEventType.AfterOnEnterNextHour, AppEventType.OnEnterTomorrow, AppEventType.AfterOnEnterTomorrow], sent);

        sent.Clear();
        TimeManager.Instance.UpdateTime(BeforeMidnight.AddSeconds(-5).ToUnixTimeMilliseconds());
        // From here midnight is 2.5 s away, within the 5 s wait; from the previous update it would
        // be 5.5 s, beyond it. The hour is therefore announced again, but the day already was. Two
        // updates yield one NetTime_Update.
        TimeManager.Instance.UpdateTime(BeforeMidnight.AddSeconds(-2).ToUnixTimeMilliseconds());
        host.Wait(5);
        Assert.Equal([AppEventType.NetTime_Update, AppEventType.OnEnterNextHour, AppEventType.AfterOnEnterNextHour], sent);
    }

    [Fact]
    public void Clock_runs_on_through_a_sleep_in_steps_of_100_ms_and_ignores_the_device_date()
    {
        using var host = new HeadlessHost(startTime: BeforeMidnight);
        var sent = Record(AppEventType.OnEnterTomorrow, AppEventType.Tick_Second);
        CAppStateCtrl.Instance.Init();
        TimeEventManager.Instance.Init();
        TimeManager.Instance.Init();

        EngineLoop.SetPaused(true);
        // Eight frames of 0.25 s add 2000 ms while paused; the sleep adds 8 hours and 170 ms.
        host.Step(frames: 8, seconds: 0.25f);
        host.Clock.Advance(TimeSpan.FromHours(8) + TimeSpan.FromMilliseconds(170));
        // A change of the device's date must not reach the game clock, so these 30 days are
        // missing from the expected time.
        host.Clock.ShiftDate(TimeSpan.FromDays(30));
        Assert.Empty(sent);

        EngineLoop.SetPaused(false);
        // 2000 + 170 ms is cut to 2100 because the clock moves in steps of 100 ms.
        Assert.Equal(BeforeMidnight.AddHours(8).AddMilliseconds(2100).LocalDateTime, TimeManager.Instance.GetTime());
        host.Wait(1.1);
        Assert.Contains(AppEventType.OnEnterTomorrow, sent);
    }

    [Fact]
    public void Timers_carry_their_overshoot_and_fire_at_most_once_a_frame()
    {
        using var host = new HeadlessHost();
        var sent = Record(AppEventType.Tick_Second, AppEventType.Tick_HalfSecond, AppEventType.Tick_CheckToSaveData, AppEventType.LowMemory);
        TimeEventManager.Instance.Init();
        host.Step(frames: 31, seconds: 0.3f);
        // 31 frames of 0.3 s are 9.3 s, giving 9 whole seconds and 18 half seconds. Dropping the
        // overshoot would fire the second timer every fourth frame, just 7 times. The result is
        // sorted because CountBy keeps the order of first appearance.
        Assert.Equal([(AppEventType.Tick_Second, 9), (AppEventType.Tick_CheckToSaveData, 3), (AppEventType.Tick_HalfSecond, 18)], sent.CountBy(e => e).Select(pair => (pair.Key, pair.Value)).Order());

        TimeEventManager.Instance.RegistLoopTimer(AppEventType.LowMemory, 100);
        host.Step(seconds: 0.25f);
        // 250 ms hold two periods of 100 ms, but one frame fires once and carries 150 ms over.
        Assert.Single(sent, AppEventType.LowMemory);
        host.Step(frames: 5, seconds: 0.001f);
        // The first 1 ms frame fires on the carried 150 ms and leaves about 51 ms, too little for
        // a third.
        Assert.Equal(2, sent.Count(e => e == AppEventType.LowMemory));
    }

    [Fact]
    public void Listener_that_throws_stops_neither_the_clock_nor_the_save_check()
    {
        using var host = new HeadlessHost(startTime: BeforeMidnight);
        var sent = Record(AppEventType.Tick_CheckToSaveData);
        // Both listeners throw inside event dispatch; the timers and the clock have to carry on
        // past them.
        AppEventManager.RegistEvent(AppEventType.Tick_Second, _ => throw new InvalidOperationException());
        AppEventManager.RegistEvent(AppEventType.OnEnterNextHour, _ => throw new InvalidOperationException());
        TimeEventManager.Instance.Init();
        TimeManager.Instance.Init();
        host.Wait(5.5);

        Assert.Single(sent);
        // The start's half second is dropped when converting to whole seconds, so 5.5 s of running
        // can read as 5 or 6.
        Assert.InRange(TimeManager.GetCurrentTimeTick() - BeforeMidnight.ToUnixTimeSeconds(), 5, 6);
    }

    [Fact]
    public void The_developer_offsets_move_the_clock_only_while_it_follows_them_and_a_day_on_is_a_new_day()
    {
        using var host = new HeadlessHost(startTime: BeforeMidnight.AddHours(-12));
        IocCtrl.Instance.Register<IOffsetTime, Offsets>();
        var sent = Record(AppEventType.OnEnterTomorrow, AppEventType.GMTimeChanged);
        TimeManager.Instance.Init();
        var start = TimeManager.Instance.GetTime();

        // The two hours are stored and announced even though the clock does not follow them yet.
        TimeManager.Instance.AddHourCount(2);
        Assert.Equal(start, TimeManager.Instance.GetTime());

        TimeManager.FollowsOffsets = true;
        var moved = TimeManager.Instance.AddDateCount(1);
        host.Wait(1.1);

        // The result includes the two hours stored earlier, so switching FollowsOffsets on applies
        // the whole offset, not just later changes.
        Assert.Equal(start.AddDays(1).AddHours(2), moved);
        Assert.Equal([AppEventType.GMTimeChanged, AppEventType.GMTimeChanged, AppEventType.OnEnterTomorrow], sent);
        // 14 hours after BeforeMidnight equals the start plus 26 hours, so what remains is the
        // time run since.
        Assert.InRange(TimeManager.GetCurrentTimeTick() - BeforeMidnight.AddHours(14).ToUnixTimeSeconds(), 1, 2);
    }

    sealed class Offsets : IOffsetTime
    {
        int day, hour, min;

        public int GetOffsetDay() => day;

        public int GetOffsetHour() => hour;

        public int GetOffsetMin() => min;

        public void SetOffsetDay(int value) => day = value;

        public void SetOffsetHour(int value) => hour = value;

        public void SetOffsetMin(int value) => min = value;
    }

    /// <summary>
    /// Call it before the managers are initialised, or early events are missed. The returned list
    /// keeps filling, in the order of sending.
    /// </summary>
    static List<AppEventType> Record(params AppEventType[] events)
    {
        var sent = new List<AppEventType>();
        events.ForEach(type => AppEventManager.RegistEvent(type, _ => sent.Add(type)));
        return sent;
    }
}
