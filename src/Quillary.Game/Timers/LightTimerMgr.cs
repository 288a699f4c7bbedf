namespace Quillary.Game.Timers;

/// <summary>Callback timers in milliseconds of scaled game time, so they stand still while the game is paused.</summary>
public sealed class LightTimerMgr : Singleton<LightTimerMgr>
{
    private static long _timerID;

    private readonly Dictionary<long, LightTimer> _mTimers = new(10);
    private readonly Dictionary<int, List<LightTimer>> _mGroupTimers = new(5);

    /// <summary>The number of timers that have neither ended nor been removed.</summary>
    public int Count => _mTimers.Count;

    public long Delay(int delay, Action? callback, int group = TimerGroup.Empty) => DelayCycle(delay, 0, 1, callback, group);

    /// <summary>Starts a timer and answers its id. With no delay, the first call happens before this returns.</summary>
    public long DelayCycle(int delay, int interval, int invokeTimes, Action? callback, int group = TimerGroup.Empty)
    {
        var timer = new LightTimer(AddTimerId(), delay, interval, invokeTimes, callback);
        _mTimers[timer.Id()] = timer;
        if (group != TimerGroup.Empty)
        {
            if (!_mGroupTimers.TryGetValue(group, out var members)) _mGroupTimers[group] = members = [];
            members.Add(timer);
        }

        timer.Run();
        return timer.Id();
    }

    public void RemoveTimer(long timerId)
    {
        if (_mTimers.Remove(timerId, out var timer)) timer.Clear();
    }

    public void RemoveTimerGroup(int group)
    {
        if (!_mGroupTimers.Remove(group, out var members)) return;
        foreach (var timer in members) RemoveTimer(timer.Id());
    }

    /// <summary>A self-check for developers: a five-times cycle that a second timer cuts short.</summary>
    public void Test()
    {
        Log.Error("Start to Test");
        var timer = DelayCycle(1000, 1000, 5, () => Log.Error("----->Callback"), TimerGroup.Test);
        var timer2 = Delay(3000, () =>
        {
            Log.Error("Remove");
            RemoveTimer(timer);
            Log.Error($"count {Count}");
        });
        Log.Error($"timer {timer} timer2 {timer2} count {Count}");
    }

    private static long AddTimerId()
    {
        if (_timerID == long.MaxValue)
        {
            Log.Error("Timer自增Id用完");
            _timerID = 0;
        }

        return ++_timerID;
    }
}
