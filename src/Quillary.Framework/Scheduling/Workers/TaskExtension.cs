/*
 * Polls a task from a coroutine until it has ended, by success, failure or cancellation, then
 * disposes it and runs the callback; a null task does neither.
 */
using System.Collections;

namespace Quillary.Framework.Scheduling.Workers;

/// <summary>Tidies up after a worker task.</summary>
public static class TaskExtension
{
    public static void DisposeOnComplete(this Task? task, Action? onDispose = null)
    {
        if (task != null) CoroutineController.DoCoroutine(DisposeWhenCompleted(task, onDispose));
    }

    static IEnumerator DisposeWhenCompleted(Task task, Action? onDispose)
    {
        while (!task.IsCompleted) yield return null;
        task.Dispose();
        onDispose?.Invoke();
    }
}
