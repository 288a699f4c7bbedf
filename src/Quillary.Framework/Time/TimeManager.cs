using System.Collections;

namespace Quillary.Framework.Time;

/// <summary>The time as the game sees it, refreshed once a second. Announces each new hour and each new day.</summary>
public sealed class TimeManager : ComponentSingleton<TimeManager>
{
    const string LogFormat = "yyyy-MM-dd HH:mm:ss";

    static long developerOffsetTicks;

    readonly Delay m_checkInterval = Delay.Seconds(1);
    readonly HashSet<DateTime> m_dateList = [];
    DateTime m_curTime;
    Routine? checker;

    /// <summary>Whether a server's time has been applied.</summary>
    public bool IsNetTime { get; private set; }

    /// <summary>
    /// Whether the developer's offsets move the clock, so that days, hearts, activities and seasons follow them.
    /// Only the developer tools switch it on; a player's clock is never moved.
    /// </summary>
    public static bool FollowsOffsets { get; set; }

    /// <summary>
    /// How far the developer's offsets move the clock at its last refresh; zero unless <see cref="FollowsOffsets"/>.
    /// Other threads may read it, as the local server does to keep its weeks on the game's clock.
    /// </summary>
    public static TimeSpan DeveloperOffset
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref developerOffsetTicks));
        private set => Interlocked.Exchange(ref developerOffsetTicks, value.Ticks);
    }

    /// <summary>Unix seconds.</summary>
    public static long GetCurrentTimeTick() => StaticTools_parse.DtToTimeTick_UTC(Instance.GetTime());

    /// <summary>Local time.</summary>
    public DateTime GetTime() => m_curTime;

    public DateTime GetDate() => m_curTime.Date;

    /// <summary>Applies a server's time in Unix milliseconds. Only the first is announced.</summary>
    public void UpdateTime(long utcTime)
    {
        TimeCenter.Instance.UpdateTime(utcTime);
        if (IsNetTime) return;

        IsNetTime = true;
        Refresh();
        AppEventManager.SendEvent(AppEventType.NetTime_Update);
    }

    public void StartTimeChecker()
    {
        StopTimeChecker();
        Refresh();
        checker = StartRoutine(CheckEverySecond());
    }

    public void StopTimeChecker()
    {
        checker?.Stop();
        checker = null;
    }

    public DateTime AddDateCount(int count) => ChangeOffset(offsets => offsets.SetOffsetDay(count));

    public DateTime AddHourCount(int count) => ChangeOffset(offsets => offsets.SetOffsetHour(count));

    public DateTime AddMinCount(int count) => ChangeOffset(offsets => offsets.SetOffsetMin(count));

    protected override void OnInit() => StartTimeChecker();

    protected override void OnPause(bool paused)
    {
        if (!paused) Refresh();
    }

    internal void Refresh()
    {
        DeveloperOffset = Offset();
        m_curTime = TimeCenter.Instance.TimeValue + DeveloperOffset;
    }

    static TimeSpan Offset() => FollowsOffsets && IocCtrl.Instance.Find<IOffsetTime>() is { } offsets
        ? new TimeSpan(offsets.GetOffsetDay(), offsets.GetOffsetHour(), offsets.GetOffsetMin(), 0)
        : TimeSpan.Zero;

    IEnumerator CheckEverySecond()
    {
        while (true)
        {
            var last = m_curTime;
            yield return m_checkInterval;
            Refresh();
            if (m_curTime <= last) continue;

            if (!StaticTool.IsSameHour(last, m_curTime))
            {
                Announce("触发了跨小时", AppEventType.OnEnterNextHour, AppEventType.AfterOnEnterNextHour);
            }

            if (!StaticTool.IsSameDay(last, m_curTime) && m_dateList.Add(m_curTime.Date))
            {
                Announce("触发了跨天", AppEventType.OnEnterTomorrow, AppEventType.AfterOnEnterTomorrow);
            }
        }
    }

    void Announce(string label, AppEventType first, AppEventType second)
    {
        Log.Info($"{label} {StaticTools_parse.DtToStr(m_curTime, LogFormat)}");

        // A listener that throws must not end the checker, and with it the game's clock.
        Log.Guard(() => AppEventManager.SendEvent(first));
        Log.Guard(() => AppEventManager.SendEvent(second));
    }

    DateTime ChangeOffset(Action<IOffsetTime> change)
    {
        if (IocCtrl.Instance.Find<IOffsetTime>() is not { } offsets) return m_curTime;

        change(offsets);
        Refresh();
        AppEventManager.SendEvent(AppEventType.GMTimeChanged);
        return m_curTime;
    }
}
