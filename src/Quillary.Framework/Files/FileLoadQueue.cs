/*
 * Feeds load requests to worker routines. Submit joins a caller to a request for the same file or
 * hands the new one to Add, which places it by priority. Work takes requests out, and Load keeps
 * each in the loading list until just before it finishes.
 */
using System.Collections;
using Quillary.Framework.Net;

namespace Quillary.Framework.Files;

/// <summary>The waiting and the running requests of one kind.</summary>
sealed class FileLoadQueue<T> where T : BaseLoadRequest<T>
{
    readonly CustomQueue<T> waiting = new();
    readonly List<T> loading = [];

    public T? FindLoading(string srcPath) => loading.Find(request => request.srcPath == srcPath);

    public T? FindWaiting(string srcPath) => waiting.Find(request => request.srcPath == srcPath);

    /// <summary>Queues the request, or lets its caller join the one that is there for the same file.</summary>
    public void Submit(T request, Action<T, int>? onFinish, Action<float>? onProgress, int callbackID)
    {
        var joined = loading.Find(IsSameFile) ?? waiting.Find(IsSameFile);
        (joined ?? request).AddCallbackListener(onFinish, onProgress, callbackID);
        // A joined request keeps its place in the queue, whatever priority the new caller asked
        // for.
        if (joined is null) Add(request, request.priority);
        else if (joined.isAbort) joined.Restore();
        else joined.IncreaseReferenceCount();

        bool IsSameFile(T other) => other.filePath == request.filePath;
    }

    /// <summary>
    /// High goes in front of the first waiting request of at most Normal priority, or to the end
    /// when there is none. Top goes to index 0, so a later one overtakes an earlier one.
    /// </summary>
    public void Add(T? request, LoadPriority priority)
    {
        if (request is null) return;
        var place = priority switch
        {
            LoadPriority.High => Enumerable.Range(0, waiting.Count).FirstOrDefault(i => waiting[i].priority <= LoadPriority.Normal, waiting.Count),
            LoadPriority.Top or LoadPriority.Independent or LoadPriority.Immediate => 0,
            _ => waiting.Count,
        };
        waiting.Insert(place, request);
    }

    /// <summary>One worker: serves a request at a time, for ever.</summary>
    public IEnumerator Work()
    {
        while (true)
        {
            if (waiting.Dequeue() is { } request)
            {
                // An aborted request is dropped here without costing a frame.
                if (request.isAbort) continue;
                yield return Load(request);
            }

            yield return null;
        }
    }

    Task Load(T request)
    {
        loading.Add(request);
        request.OnStart();
        // The request leaves the list before it finishes, so a Submit made while it finishes
        // starts a new load instead of joining this one.
        return request.LoadAsync(() => loading.Remove(request));
    }
}
