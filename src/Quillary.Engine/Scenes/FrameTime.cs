namespace Quillary.Engine.Scenes;

/// <summary>Time as the current frame sees it, in seconds. <see cref="Clock"/> has the time of the outside world.</summary>
public static class FrameTime
{
    /// <summary>A stall counts as no more than this, so that nothing leaps after one.</summary>
    public const float MaxDelta = 1 / 3f;

    static double now, unscaledNow;

    /// <summary>How fast game time runs. At 0 updates go on with a <see cref="Delta"/> of 0.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static float Now => (float)now;

    public static float UnscaledNow => (float)unscaledNow;

    /// <summary>Since the start, unclamped, and moving during the frame.</summary>
    public static float RealNow => (float)Clock.Elapsed.TotalSeconds;

    /// <summary><see cref="RealNow"/> as this frame began: what the frame has spent so far is the difference.</summary>
    public static float RealBegan { get; private set; }

    /// <summary>The number of this frame.</summary>
    public static int Count { get; private set; }

    /// <summary>The processor's own milliseconds since this frame began, whatever clock the game runs on.</summary>
    internal static double FrameMilliseconds => System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds;

    static long began;

    internal static void Advance(float elapsed)
    {
        began = System.Diagnostics.Stopwatch.GetTimestamp();
        RealBegan = RealNow;
        Count++;
        UnscaledDelta = Math.Clamp(elapsed, 0, MaxDelta);
        Delta = UnscaledDelta * Scale;
        now += Delta;
        unscaledNow += UnscaledDelta;
    }
}
