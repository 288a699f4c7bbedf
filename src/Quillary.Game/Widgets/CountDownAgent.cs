namespace Quillary.Game.Widgets;

/// <summary>Reports the time left until an end, twice a second while it is shown. The last report is zero or negative.</summary>
public sealed class CountDownAgent : Component
{
    [Transient] public Action<TimeSpan>? m_actionPreSecond;

    DateTime m_endTime;
    bool m_inCountDown;

    /// <param name="endTime">In local time.</param>
    public void SetEndTime(DateTime endTime)
    {
        (m_endTime, m_inCountDown) = (endTime, true);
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

        var remaining = m_endTime - DataHelper.GetTime();
        m_inCountDown = remaining > TimeSpan.Zero;
        ShowTimeTxt(remaining);
    }
}
