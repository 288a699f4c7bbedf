namespace Quillary.Engine.Platform;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    long elapsedTicks;
    long dateShiftTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp() + Interlocked.Read(ref dateShiftTicks));

    /// <summary>Time passes.</summary>
    public void Advance(TimeSpan time) => Interlocked.Add(ref elapsedTicks, time.Ticks);

    /// <summary>Someone sets the date, forwards or back, while no time passes.</summary>
    public void ShiftDate(TimeSpan shift) => Interlocked.Add(ref dateShiftTicks, shift.Ticks);
}
