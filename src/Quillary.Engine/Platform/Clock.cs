namespace Quillary.Engine.Platform;

/// <summary>The outside world's time. Everything reads it here, so that a host can replace it.</summary>
public static class Clock
{
    static long start = MachineTime.Instance.GetTimestamp();

    public static TimeProvider Source
    {
        get;
        set => (field, start) = (value, value.GetTimestamp());
    } = MachineTime.Instance;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>Local time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>Since the start, system sleep included. It never jumps, whatever happens to the date.</summary>
    public static TimeSpan Elapsed => Source.GetElapsedTime(start);
}
