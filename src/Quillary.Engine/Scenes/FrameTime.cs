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

    /// <summary>
    /// The seconds that this frame has spent so far: by the game's clock, which a test's host holds still within a
    /// frame, or by the processor's where the host says so (<see cref="SpentByProcessor"/>).
    /// </summary>
    public static float Spent => SpentByProcessor ? (float)(FrameMilliseconds / 1000) : RealNow - RealBegan;

    /// <summary>
    /// Set by a host that draws its frames into a window: what a frame has spent is then its real work, also where the
    /// game's clock moves only from frame to frame, as a benchmark's does.
    /// </summary>
    public static bool SpentByProcessor { get; set; }

    /// <summary>The seconds that the last frame's drawing took, as the host that drew it said; none where nothing draws.</summary>
    public static float LastDrawing { get; private set; }

    /// <summary>The host tells how long the frame's drawing took, once it is on the screen.</summary>
    public static void NoteDrawing(float seconds) => LastDrawing = Math.Max(0, seconds);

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
