namespace Quillary.Framework.Async;

/// <summary>The callback form of a task. The callback runs at once when the task is done already; a failure is logged in its place.</summary>
public static class TaskCallbacks
{
    public static void Then(this Task task, Action? callback) => Continue(task, callback).Forget();

    public static void Then<T>(this Task<T> task, Action<T>? callback) => Continue(task, () => callback?.Invoke(task.Result)).Forget();

    static async Task Continue(Task task, Action? callback)
    {
        await task;
        callback?.Invoke();
    }
}
