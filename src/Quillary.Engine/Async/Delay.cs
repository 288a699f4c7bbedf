namespace Quillary.Engine.Async;

/// <summary>What a routine yields to wait. It holds no progress, so one delay may serve many routines at once.</summary>
[Shared]
public sealed class Delay
{
    Delay() { }

    public static Delay EndOfFrame { get; } = new() { AtEndOfFrame = true };

    internal float Duration { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal int FrameCount { get; private init; } = 1;
    internal Func<bool>? Condition { get; private init; }
    internal bool AtEndOfFrame { get; private init; }

    public static Delay Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Seconds that also pass while the time scale is 0.</summary>
    public static Delay RealSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    public static Delay Frames(int count) => new() { FrameCount = Math.Max(count, 1) };

    public static Delay Until(Func<bool> condition) => new() { Condition = condition };

    public static Delay While(Func<bool> condition) => Until(() => !condition());
}
