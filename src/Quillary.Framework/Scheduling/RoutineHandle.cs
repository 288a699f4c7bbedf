using System.Collections;

namespace Quillary.Framework.Scheduling;

/// <summary>A routine on the <see cref="CoroutineController"/> that can be held between two of its steps.</summary>
public sealed class RoutineHandle(IEnumerator steps) : IWaitable
{
    Routine? running;

    public bool IsPaused { get; private set; }

    public bool IsDone { get; private set; }

    public void Start() => running ??= CoroutineController.DoCoroutine(Drive());

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsDone = true;
        running?.Stop();
    }

    /// <summary>Runs the remaining steps inside this call, skipping their waits.</summary>
    public void RunToEnd()
    {
        if (IsDone) return;
        Stop();
        while (steps.MoveNext())
        {
        }
    }

    IEnumerator Drive()
    {
        while (!IsDone)
        {
            if (IsPaused)
            {
                yield return null;
            }
            else if (steps.MoveNext())
            {
                yield return steps.Current;
            }
            else
            {
                IsDone = true;
            }
        }
    }
}
