/*
 * Runs nested iterators as one routine, kept on a stack whose top is the one being stepped. Start
 * runs the first stretch at once in the caller; each yield becomes a Delay for Sleep, and the
 * frame loop later calls Wake to go on. Stop, an error or an emptied stack sets IsDone, which
 * doubles as the cancel flag.
 */
using System.Collections;

namespace Quillary.Engine.Async;

/// <summary>
/// An iterator stepped by the frame loop; see <see cref="Component.StartRoutine"/>. It may yield null (one frame),
/// a <see cref="Delay"/>, another iterator (run in place), a task, or any <see cref="IWaitable"/>.
/// </summary>
[Transient]
public sealed class Routine : Sleeper, IWaitable
{
    static readonly Delay oneFrame = Delay.Frames(1);

    readonly Stack<IEnumerator> stack = [];

    internal Routine(IEnumerator steps) => stack.Push(steps);

    public bool IsDone { get; private set; }

    private protected override bool IsCancelled => IsDone;

    public void Stop() => IsDone = true;

    internal void Start()
    {
        // The first stretch runs outside Poll, so its errors have to be caught here.
        try
        {
            Wake();
        }
        catch (Exception exception)
        {
            Abandon(exception);
        }
    }

    private protected override void Wake()
    {
        while (!IsDone && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                // The loop goes straight on, so entering a nested iterator costs no frame.
                stack.Push(nested);
            }
            else
            {
                Sleep(DelayFor(steps.Current));
                return;
            }
        }
        IsDone = true;
    }

    private protected override void Abandon(Exception? error)
    {
        IsDone = true;
        if (error is not null) Log.Exception(error);
    }

    static Delay DelayFor(object? yielded) => yielded switch
    {
        Delay delay => delay,
        IWaitable operation => UntilDone(operation),
        Task task => UntilDone(task),
        _ => oneFrame,
    };

    static Delay UntilDone(IWaitable operation) => Delay.Until(() => operation.IsDone);

    static Delay UntilDone(Task task)
    {
        task.Forget();
        // A failed task is completed too, so the routine goes on while Forget logs the error.
        return Delay.Until(() => task.IsCompleted);
    }
}
