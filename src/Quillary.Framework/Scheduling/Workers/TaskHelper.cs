/*
 * Passes work to the thread pool, wrapped in Log.Guard, or to the main loop's queue; a null action
 * is dropped.
 */
namespace Quillary.Framework.Scheduling.Workers;

/// <summary>Hands an action to another thread.</summary>
public static class TaskHelper
{
    public static void DispatchThread(Action? action)
    {
        if (action != null) ThreadPool.QueueUserWorkItem(_ => Log.Guard(action));
    }

    public static void DispatchMainQueue(Action? action)
    {
        if (action != null) MainLoop.DispatchMainQueue(action);
    }
}
