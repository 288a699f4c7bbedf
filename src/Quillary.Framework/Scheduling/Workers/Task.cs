namespace Quillary.Framework.Scheduling.Workers;

/// <summary>A job for a <see cref="BaseTaskManager"/>: it runs on the worker thread and finishes on the main one.</summary>
public abstract class Task : IDisposable
{
    public Action<Task>? onComplete;

    volatile bool m_IsForceStop;

    public virtual string Name => GetType().Name;

    public float CostTime { get; private set; } = -1;

    public bool IsCompleted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>A long <see cref="Run"/> should watch this and give up.</summary>
    protected bool IsForceStop => m_IsForceStop;

    public abstract void Start();

    public abstract void Run();

    public virtual void OnFinish(float costTime)
    {
        CostTime = costTime;
        IsCompleted = true;
        if (!m_IsForceStop) onComplete?.Invoke(this);
    }

    public virtual void Dispose()
    {
        onComplete = null;
        IsDisposed = true;
    }

    public virtual void ForceStop() => m_IsForceStop = true;
}
