namespace Quillary.Game.Widgets;

/// <summary>
/// Reports the time left until an end, twice a second while it is shown. The last report is zero or negative. The
/// time comes from a clock, the game's by default.
/// </summary>
public sealed class CountDownAgent : Component
{
    [Transient] public Action<TimeSpan>? m_actionPreSecond;

    DateTime m_endTime;
    bool m_inCountDown;
    [Transient] Func<DateTime> m_clock = DataHelper.GetTime;

    /// <param name="endTime">In local time.</param>
    /// <param name="clock">The local time to count from; the game's clock when none is given.</param>
    public void SetEndTime(DateTime endTime, Func<DateTime>? clock = null)
    {
        (m_endTime, m_clock, m_inCountDown) = (endTime, clock ?? DataHelper.GetTime, true);
        Check();
    }

    public void ShowTimeTxt(TimeSpan span) => m_actionPreSecond?.Invoke(span);

    protected override void OnEnable()
    {
        AppEventManager.RegistEvent(AppEventType.Tick_HalfSecond, OnTick);
        Check();
    }

    protected override void OnDisable() => AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, OnTick);

    void OnTick(object? args) => Check();

    void Check()
    {
        if (!m_inCountDown) return;

        var remaining = m_endTime - m_clock();
        m_inCountDown = remaining > TimeSpan.Zero;
        ShowTimeTxt(remaining);
    }
}
