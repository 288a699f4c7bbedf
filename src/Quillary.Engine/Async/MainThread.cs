using System.Collections.Concurrent;

namespace Quillary.Engine.Async;

/// <summary>The thread that steps the frames. Awaits begun on it come back to it, at the start of a frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = [];
    static readonly FrameContext context = new();
    static int threadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    /// <summary>From any thread: runs the action at the start of the next frame.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>Makes the calling thread the main one. For hosts.</summary>
    public static void Enter()
    {
        threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    internal static void RunPosted()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--) Log.Guard(action);
    }

    sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
