using System.Runtime.InteropServices;

namespace Quillary.Engine.Platform;

/// <summary>The real clock. Its timestamps count the time that the machine sleeps, which the runtime's do only on Windows.</summary>
sealed class MachineTime : TimeProvider
{
    const int LinuxBootTime = 7;
    const int MacMonotonic = 6;

    public static MachineTime Instance { get; } = new();

    public override long TimestampFrequency => OperatingSystem.IsWindows() ? base.TimestampFrequency : TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        if (OperatingSystem.IsWindows()) return base.GetTimestamp();
        _ = ReadClock(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time);
        return time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ReadClock(int clock, out Reading time);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
