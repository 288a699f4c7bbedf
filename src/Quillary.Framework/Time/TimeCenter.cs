namespace Quillary.Framework.Time;

/// <summary>
/// The app's clock: an origin plus the time elapsed since, in steps of 100 ms. The origin is the device's time
/// at the start, or the server's once that is known, so changing the device's date does not move a running clock.
/// </summary>
public sealed class TimeCenter : ComponentSingleton<TimeCenter>
{
    const long StepMilliseconds = 100;

    public static readonly DateTime _1970_UTC = DateTime.UnixEpoch;

    // Held as UTC, so that the clock follows a change to or from summer time.
    DateTime? mOriginalDateTime;
    TimeSpan elapsedAtOrigin;

    /// <summary>Local time.</summary>
    public DateTime TimeValue => mOriginalDateTime?.AddMilliseconds(mRecordMilliseconds).ToLocalTime() ?? Clock.Now;

    long mRecordMilliseconds => (long)(Clock.Elapsed - elapsedAtOrigin).TotalMilliseconds / StepMilliseconds * StepMilliseconds;

    /// <summary>Sets the clock to so many Unix milliseconds; 0 is ignored.</summary>
    public void UpdateTime(long utcTime)
    {
        if (utcTime != 0) SetOrigin(_1970_UTC.AddMilliseconds(utcTime));
    }

    protected override void OnInit() => SetOrigin(Clock.UtcNow);

    void SetOrigin(DateTime utc) => (mOriginalDateTime, elapsedAtOrigin) = (utc, Clock.Elapsed);
}
