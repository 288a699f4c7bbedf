/*
 * Collects actions in a locked list, which OnUpdate moves to a second list and runs in the order
 * they were added. An action that enqueues another therefore has it run in a later update.
 */
namespace Quillary.Framework.Scheduling;

/// <summary>Takes actions from any thread and runs them in the next frame. One that throws drops the rest of its batch.</summary>
public sealed class MainLoop : ComponentSingleton<MainLoop>
{
    readonly List<Action> actionQueuesUpdateFunc = [];
    readonly List<Action> actionCopiedQueueUpdateFunc = [];
    /// <summary>
    /// Lets a frame with nothing queued return without taking the lock; it changes only under the
    /// lock, together with the list.
    /// </summary>
    volatile bool noActionQueueToExecuteUpdateFunc = true;

    public static void DispatchMainQueue(Action action) => Instance.Enqueue(action);

    public void Enqueue(Action action)
    {
        lock (actionQueuesUpdateFunc)
        {
            actionQueuesUpdateFunc.Add(action);
            noActionQueueToExecuteUpdateFunc = false;
        }
    }

    protected override void OnUpdate()
    {
        if (noActionQueueToExecuteUpdateFunc) return;

        actionCopiedQueueUpdateFunc.Clear();
        lock (actionQueuesUpdateFunc)
        {
            actionCopiedQueueUpdateFunc.AddRange(actionQueuesUpdateFunc);
            actionQueuesUpdateFunc.Clear();
            noActionQueueToExecuteUpdateFunc = true;
        }

        // Runs outside the lock, so a slow action does not block threads that enqueue.
        foreach (var action in actionCopiedQueueUpdateFunc)
        {
            action();
        }
    }
}
