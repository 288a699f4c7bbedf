/*
 * Checks when timer callbacks run, and that finished, removed or failing timers leave the manager.
 * Each test registers timers in milliseconds, lets the host run game time in seconds, and compares
 * the moments Record has put into _calls. The host field is created before a test starts and
 * disposed after it, so every case begins with its own clock.
 */
using Quillary.Game.Timers;

namespace Quillary.Tests.Timers;

public sealed class LightTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<double> _calls = [];

    private static LightTimerMgr Timers => LightTimerMgr.Instance;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1000, 500, 3, new[] { 1, 1.5, 2 }, 0)]
    [InlineData(0, 0, 1, new[] { 0.0 }, 0)]
    [InlineData(1000, 500, 0, new double[0], 0)]
    [InlineData(0, 1200, -1, new[] { 0, 1.2, 2.4 }, 1)]
    public void Calls_come_after_the_delay_and_then_at_each_interval(int delay, int interval, int times, double[] expected, int left)
    {
        // A delay of 1000 and an interval of 500 give calls at 1, 1.5 and 2 seconds. Zero times
        // means no call at all, and -1 means no end: that timer has run at 0, 1.2 and 2.4 and is
        // still counted after 3 seconds.
        Timers.DelayCycle(delay, interval, times, Record);
        _host.Wait(3);

        Assert.Equal(expected, _calls);
        Assert.Equal(left, Timers.Count);
    }

    [Fact]
    public void Timers_stand_still_while_the_game_does()
    {
        Timers.Delay(500, Record);
        // The wait is four times the delay, so a timer that ran on unscaled time would have fired.
        FrameTime.Scale = 0;
        _host.Wait(2);
        Assert.Empty(_calls);

        FrameTime.Scale = 1;
        _host.Wait(1);
        Assert.Single(_calls);
    }

    [Fact]
    public void A_timer_removed_by_itself_or_with_its_group_ends_silently_and_spares_the_others()
    {
        long own = 0;
        // The variable is declared first because the callback reads it when it runs, by which time
        // it holds the id returned here.
        own = Timers.DelayCycle(100, 100, -1, () =>
        {
            Record();
            Timers.RemoveTimer(own);
        });
        Timers.Delay(500, Record, TimerGroup.LevelMainWindow);
        Timers.Delay(700, Record, TimerGroup.ActivityBoatMainWindow);

        Timers.RemoveTimerGroup(TimerGroup.LevelMainWindow);
        _host.Wait(1);

        // The repeating timer stops after its first call, the one due at 0.5 is gone with its
        // group, and the one in the other group still fires.
        Assert.Equal([0.1, 0.7], _calls);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_failing_callback_is_reported_once_and_ends_its_timer()
    {
        Timers.DelayCycle(100, 100, -1, () => throw new InvalidOperationException("broken"));
        _host.Wait(1);

        Assert.Contains("broken", Assert.Single(_host.Errors).Message);
        Assert.Equal(0, Timers.Count);
    }

    /// <summary>
    /// Rounds to a tenth of a second, because a call falls on a frame and not on the exact moment.
    /// </summary>
    private void Record() => _calls.Add(Math.Round(FrameTime.Now, 1));
}
