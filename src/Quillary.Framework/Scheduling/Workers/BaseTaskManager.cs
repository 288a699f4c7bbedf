/*
 * Passes work between two queues: AddTask fills the task queue, which the worker thread empties in
 * order, and each finished task puts its OnFinish on the main queue, which OnUpdate empties. The
 * thread starts with the first task and polls until OnDestroy clears m_Start.
 */
using System.Collections.Concurrent;

namespace Quillary.Framework.Scheduling.Workers;

/// <summary>Runs queued tasks one at a time on a worker thread, and reports each end on the main thread.</summary>
public abstract class BaseTaskManager : Component
{
    /// <summary>
    /// A task added while the worker sleeps can wait about this long before it starts.
    /// </summary>
    const int IdleSleepMilliseconds = 70;

    [Transient] readonly ConcurrentQueue<Action> m_MainDispatchQueue = [];
    [Transient] readonly ConcurrentQueue<Task> m_TaskQueue = [];
    Thread? m_RunThread;
    volatile Task? m_CurrentRunningTask;
    volatile bool m_Start;

    public void AddTask(Task? task)
    {
        if (task == null) return;
        if (m_RunThread == null)
        {
            // Must be set before the thread starts, or Work could see false and end at once.
            m_Start = true;
            m_RunThread = new Thread(Work) { IsBackground = true, Name = GetThreadName() };
            m_RunThread.Start();
        }

        m_TaskQueue.Enqueue(task);
    }

    public void AddTask(Action? onRun, Action? onFinish)
    {
        if (onRun != null) AddTask(new GenericTask(onRun, onFinish));
    }

    public void DispatchMainLoop(Action? action)
    {
        if (action != null) m_MainDispatchQueue.Enqueue(action);
    }

    public int GetTaskQueueCount() => m_TaskQueue.Count;

    public string? GetCurrentRunningTaskName() => m_CurrentRunningTask?.Name;

    protected virtual string? GetThreadName() => null;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        // The count is taken once, so actions queued by these actions wait for the next update.
        for (var due = m_MainDispatchQueue.Count; due > 0 && m_MainDispatchQueue.TryDequeue(out var action); due--)
        {
            action();
        }
    }

    protected override void OnDestroy()
    {
        m_Start = false;
        // Only sets a flag by default: a Run that does not watch it continues to its end, and
        // tasks still queued are then left unrun.
        m_CurrentRunningTask?.ForceStop();
    }

    void Work()
    {
        while (m_Start)
        {
            if (!m_TaskQueue.TryDequeue(out var task))
            {
                Thread.Sleep(IdleSleepMilliseconds);
                continue;
            }

            m_CurrentRunningTask = task;

            // An exception that left this thread would end the process.
            Log.Guard(() =>
            {
                task.Run();
                // Reached only when Run returns, so a task that throws gets no OnFinish. The -1
                // stands for a cost time that is not measured.
                DispatchMainLoop(() => task.OnFinish(-1));
            });
            m_CurrentRunningTask = null;
        }
    }

    /// <summary>A task made of two actions.</summary>
    public sealed class GenericTask(Action m_OnRun, Action? m_OnFinish) : Task
    {
        public override void Start()
        {
        }

        public override void Run() => m_OnRun();

        public override void OnFinish(float costTime)
        {
            // Comes before Dispose, which clears onComplete and would leave its listeners
            // uncalled.
            base.OnFinish(costTime);
            Dispose();
            m_OnFinish?.Invoke();
        }
    }
}
