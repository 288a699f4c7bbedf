namespace Quillary.Engine.Animation;

/// <summary>The progress of one play of a clip. After moving <see cref="Time"/> on, take what was passed from <see cref="TryPass"/>.</summary>
[Transient]
public sealed class Playhead
{
    int nextEvent;
    int passesDone;

    /// <param name="start">Seconds into the clip; events before it are left out.</param>
    internal Playhead(MotionClip clip, bool loop, float start = 0)
    {
        (Clip, Loop) = (clip, loop);
        JumpTo(start);
    }

    public MotionClip Clip { get; }

    public bool Loop { get; }

    /// <summary>Seconds since the clip's start; it counts on past the end.</summary>
    public double Time { get; internal set; }

    /// <summary>1 at the end of the first pass, 2 at the end of the second.</summary>
    public float NormalizedTime => Clip.Length > 0 ? (float)(Time / Clip.Length) : 1;

    /// <summary>The moment of the clip that shows now.</summary>
    public float ClipTime => (float)(Repeats ? Time % Clip.Length : Math.Min(Time, Clip.Length));

    public bool HasEnded => !Loop && Time >= Clip.Length;

    bool Repeats => Loop && Clip.Length > 0;

    /// <summary>Moves to a time without raising the events or ends on the way.</summary>
    public void JumpTo(float time)
    {
        Time = MathF.Max(time, 0);
        passesDone = Repeats ? (int)(Time / Clip.Length) : 0;
        nextEvent = 0;
        while (nextEvent < Clip.Events.Count && Clip.Events[nextEvent].Time < ClipTime) nextEvent++;
    }

    /// <summary>Gives the next thing reached and not yet reported: an event, or null for the end of a pass.</summary>
    internal bool TryPass(out ClipEvent? clipEvent)
    {
        clipEvent = null;
        if (passesDone > 0 && !Repeats) return false;

        var intoPass = Time - (double)passesDone * Clip.Length;
        if (nextEvent < Clip.Events.Count)
        {
            if (Clip.Events[nextEvent].Time > intoPass) return false;
            clipEvent = Clip.Events[nextEvent++];
            return true;
        }

        if (intoPass < Clip.Length) return false;
        passesDone++;
        nextEvent = 0;
        return true;
    }
}
