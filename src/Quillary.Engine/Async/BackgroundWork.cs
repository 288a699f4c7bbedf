namespace Quillary.Engine.Async;

/// <summary>
/// Counts the work on other threads that the game is waiting for. A host that runs faster than real time slows down
/// while there is any, or every request would time out before its answer could arrive.
/// </summary>
public static class BackgroundWork
{
    static int pending;

    public static bool IsPending => Volatile.Read(ref pending) > 0;

    public static IDisposable Begin()
    {
        Interlocked.Increment(ref pending);
        return new Scope();
    }

    /// <summary>Runs a function on the thread pool as counted work.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var scope = Begin();
        var task = Task.Run(work);
        task.ContinueWith(_ => scope.Dispose(), TaskScheduler.Default);
        return task;
    }

    sealed class Scope : IDisposable
    {
        int ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0) Interlocked.Decrement(ref pending);
        }
    }
}
