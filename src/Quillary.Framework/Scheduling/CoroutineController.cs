using System.Collections;

namespace Quillary.Framework.Scheduling;

/// <summary>Runs routines and delayed actions for code that is not a component.</summary>
public sealed class CoroutineController : ComponentSingleton<CoroutineController>
{
    public static Routine? DoCoroutine(IEnumerator? routine) => routine == null ? null : Instance.StartRoutine(routine);

    /// <summary>A routine that is not started yet, and can be paused or run to its end.</summary>
    public static RoutineHandle CreateHandle(IEnumerator routine) => new(routine);

    /// <summary>Calls the action after so many seconds of game time.</summary>
    public static Routine? DelayDoAction(float delay, Action? action) => DelayDoAction(delay, realtime: false, action);

    public static Routine? DelayDoAction(float delay, bool realtime, Action? action)
    {
        var seconds = Math.Max(delay, 0);
        return action == null ? null : DoCoroutine(After(realtime ? Delay.RealSeconds(seconds) : Delay.Seconds(seconds), action));
    }

    public static void DelayDoActionNextFrame(Action? action) => DelayDoActionOnMultiFrame(1, action);

    /// <summary>With no frames to wait, the action runs inside this call.</summary>
    public static void DelayDoActionOnMultiFrame(int frameCount, Action? action)
    {
        if (action == null) return;
        if (frameCount <= 0)
        {
            action();
            return;
        }

        DoCoroutine(After(Delay.Frames(frameCount), action));
    }

    static IEnumerator After(Delay delay, Action action)
    {
        yield return delay;
        action();
    }
}
