/*
 * Keeps one static list of sleepers and polls it at two phases of the frame. A subclass calls
 * Sleep to set its delay; a poll that finds the delay over or the sleeper cancelled clears it,
 * then calls Wake or Abandon. Wake may call Sleep again, and sleepers left without a delay are
 * removed after the pass.
 */
namespace Quillary.Engine.Async;

/// <summary>Something that sleeps through a <see cref="Delay"/> and is woken by the frame loop, never in the frame it lay down.</summary>
public abstract class Sleeper
{
    static readonly List<Sleeper> sleepers = [];

    Delay? delay;
    int framesFrom;
    double remaining;
    bool isListed;

    static Sleeper()
    {
        EngineLoop.On(FramePhase.Resume, () => WakeDue(atEndOfFrame: false));
        EngineLoop.On(FramePhase.EndOfFrame, () => WakeDue(atEndOfFrame: true));
    }

    private protected Sleeper() { }

    private protected abstract bool IsCancelled { get; }

    private protected abstract void Wake();

    private protected abstract void Abandon(Exception? error);

    private protected void Sleep(Delay wait)
    {
        (delay, framesFrom, remaining) = (wait, FrameTime.Count, wait.Duration);
        if (isListed) return;
        isListed = true;
        sleepers.Add(this);
    }

    static void WakeDue(bool atEndOfFrame)
    {
        // The count is taken first, so sleepers added by a wake wait for a later pass.
        for (int i = 0, count = sleepers.Count; i < count; i++) sleepers[i].Poll(atEndOfFrame);
        sleepers.RemoveAll(static sleeper => !(sleeper.isListed = sleeper.delay is not null));
    }

    void Poll(bool atEndOfFrame)
    {
        if (delay is null || delay.AtEndOfFrame != atEndOfFrame) return;
        try
        {
            var cancelled = IsCancelled;
            if (!cancelled && !atEndOfFrame && !IsDue(delay)) return;
            // Cleared before Wake, which may set a new delay.
            delay = null;
            if (cancelled) Abandon(null);
            else Wake();
        }
        catch (Exception exception)
        {
            delay = null;
            Abandon(exception);
        }
    }

    bool IsDue(Delay wait)
    {
        if (FrameTime.Count - framesFrom < wait.FrameCount) return false;
        // With frames of 0.02, a wait of 0.05 leaves 0.03, 0.01, then -0.01, and ends on the third
        // frame.
        remaining -= wait.IsUnscaled ? FrameTime.UnscaledDelta : FrameTime.Delta;
        return remaining <= 1e-6 && (wait.Condition?.Invoke() ?? true);
    }
}
