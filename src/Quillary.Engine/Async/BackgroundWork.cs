namespace Quillary.Engine.Async;

/// <summary>
/// The work on other threads that the game is waiting for. A host without a real clock lets it end before the
/// next frame, so that what happens in a run does not depend on the machine's speed.
/// </summary>
public static class BackgroundWork
{
    static readonly List<Job> jobs = [];

    /// <summary>Whether any work runs that has not been excused.</summary>
    public static bool IsPending
    {
        get
        {
            lock (jobs) return jobs.Exists(static job => !job.IsExcused);
        }
    }

    /// <summary>Counts until it is disposed. A web request is named by its URL.</summary>
    public static IDisposable Begin(string name = "")
    {
        var job = new Job(name);
        lock (jobs) jobs.Add(job);
        return job;
    }

    /// <summary>Runs a function on the thread pool as counted work.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var job = Begin();
        var result = new TaskCompletionSource<T>();
        Task.Run(work).ContinueWith(done =>
        {
            // In this order, whoever awaits the result is queued for the very next frame.
            result.SetFromTask(done);
            job.Dispose();
        }, TaskScheduler.Default);
        return result.Task;
    }

    /// <summary>Lets frames pass while the oldest work of that name runs on, until the returned action is called.</summary>
    public static Action Excuse(string name)
    {
        lock (jobs)
        {
            var job = jobs.Find(job => !job.IsExcused && job.Name == name);
            job?.IsExcused = true;
            return () => job?.IsExcused = false;
        }
    }

    internal static void ExcuseAll()
    {
        lock (jobs) jobs.ForEach(job => job.IsExcused = true);
    }

    sealed class Job(string name) : IDisposable
    {
        public volatile bool IsExcused;

        public string Name => name;

        public void Dispose()
        {
            lock (jobs) jobs.Remove(this);
        }
    }
}
