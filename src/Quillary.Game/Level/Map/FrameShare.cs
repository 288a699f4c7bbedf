namespace Quillary.Game.Level.Map;

/// <summary>
/// How much of a frame the level's load may take before it lets the frame be drawn. While the scene shows, a few
/// milliseconds, so that whatever moves keeps its pace; under the closed curtain, where the frame draws little more than
/// the curtain's pattern, what a display's frame leaves beside the last frame's drawing, and never less than the few.
/// A step is not begun in a frame that a step like the last would carry over its share, so that a run of like steps
/// (the goods' copies, the sounds) fills each frame to its share and no further; the first step of a frame always runs,
/// so the load goes on however dear a step is. Where the clock stands still within a frame, as a test's does, no frame
/// has spent anything and the load never gives way.
/// </summary>
public sealed class FrameShare(Func<float> spent, Func<int> frame, Func<bool> covered, Func<float> lastDrawing)
{
    /// <summary>The share while the scene shows, and the least under the curtain.</summary>
    public const float LeastSeconds = 0.008f;

    /// <summary>A frame of a display of 60 Hz.</summary>
    public const float DisplayFrameSeconds = 1 / 60f;

    /// <summary>What is kept free of a display's frame for the rest of its work: the hooks, the layout and the flush's spread.</summary>
    public const float MarginSeconds = 0.002f;

    int stepFrame = -1;
    float stepEnded, lastStep;

    /// <summary>The share of the frame under way, counted from its start.</summary>
    public float Seconds => covered() ? Math.Clamp(DisplayFrameSeconds - lastDrawing() - MarginSeconds, LeastSeconds, DisplayFrameSeconds - MarginSeconds) : LeastSeconds;

    /// <summary>The cost of the last step, as far as this frame saw it.</summary>
    public float LastStepSeconds => lastStep;

    /// <summary>Called as a step ends: whether the frame should be let go before the next one.</summary>
    public bool StepDone()
    {
        var (now, count) = (spent(), frame());

        // A step that began in an earlier frame is counted from this one's start, with whatever ran before it here.
        lastStep = now - (count == stepFrame ? stepEnded : 0);
        (stepFrame, stepEnded) = (count, now);
        return now > 0 && now + lastStep >= Seconds;
    }
}
