/*
 * Runs a loop in which RunAsync starts waiting transfers, lets a frame pass, collects the finished
 * ones and reports progress. A bundle moves from waiting to running, and from there into the
 * cache, back to waiting after a failure, or into error once its retries are used up. Setting
 * error, as Cancel also does, ends the loop, and the transfers still running are then disposed.
 */
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Framework.Packages.Storage;

/// <summary>Fetches the bundles that a version lacks into the cache. Only a file that matches its manifest gets there.</summary>
public sealed class PackageDownloader
{
    readonly Queue<(ManifestBundle Bundle, int Failures)> waiting;
    readonly List<(ManifestBundle Bundle, int Failures, WebRequest Request)> running = [];
    readonly IRemoteServices? remote;
    readonly PackageCache cache;
    readonly DownloadLimits limits;
    int storedFiles;
    long storedBytes;
    string? error;

    internal PackageDownloader(List<ManifestBundle> missing, IRemoteServices? remote, PackageCache cache, DownloadLimits limits)
    {
        waiting = new(missing.Select(bundle => (bundle, 0)));
        (this.remote, this.cache, this.limits) = (remote, cache, limits);
        Progress = new DownloadProgress(missing.Count, 0, missing.Sum(bundle => bundle.Size), 0);
    }

    /// <summary>Raised on the main thread, at most once in a frame.</summary>
    public event Action<DownloadProgress>? Progressed;

    public DownloadProgress Progress { get; private set; }

    /// <summary>Downloads everything. Answers null, or the reason why it stopped.</summary>
    public async Task<string?> RunAsync()
    {
        while (error is null && waiting.Count + running.Count > 0)
        {
            // Checked inside the loop, so an offline package that lacks nothing still ends with
            // null.
            if (remote is null) return "Files are missing, and an offline package cannot fetch them.";
            StartTransfers(remote);
            await Wait.NextFrame();
            CollectTransfers();
            Report();
        }

        running.ForEach(transfer => transfer.Request.Dispose());
        return error;
    }

    public void Cancel()
    {
        error ??= "The download was cancelled.";
        running.ForEach(transfer => transfer.Request.Abort());
    }

    void StartTransfers(IRemoteServices cdn)
    {
        // At least one transfer runs even for a limit of zero or less; otherwise the loop in
        // RunAsync would never end.
        while (running.Count < Math.Max(1, limits.FilesAtOnce) && waiting.TryDequeue(out var next))
        {
            var fileName = next.Bundle.FileName;
            // The failure count picks the address: 0 main, 1 fallback, 2 main again.
            var request = WebRequest.Get(next.Failures % 2 == 0 ? cdn.MainUrlOf(fileName) : cdn.FallbackUrlOf(fileName));
            request.TimeoutSeconds = limits.TimeoutSeconds;
            running.Add((next.Bundle, next.Failures, request.Send()));
        }
    }

    void CollectTransfers()
    {
        // Backwards, because RemoveAt shifts only the entries already visited.
        for (var i = running.Count - 1; i >= 0 && error is null; i--)
        {
            if (!running[i].Request.IsDone) continue;
            var (bundle, failures, request) = running[i];
            running.RemoveAt(i);
            Collect(bundle, failures, request);
        }
    }

    void Collect(ManifestBundle bundle, int failures, WebRequest request)
    {
        // A file that fails its length or CRC check, or hits an I/O error when stored, counts as a
        // failed try just like a network error.
        var failure = request.Error ?? Outcome<ManifestBundle>.Of(() => cache.Store(bundle, request.Bytes ?? [])).Error;
        if (failure is null)
        {
            storedFiles++;
            storedBytes += bundle.Size;
        }
        else if (failures < limits.Retries)
        {
            // With Retries at 2, failures of 0 and 1 queue the file again, and the third failed
            // try stops the download.
            waiting.Enqueue((bundle, failures + 1));
        }
        else
        {
            error = $"{bundle.FileName}: {failure}";
        }
    }

    void Report()
    {
        var received = storedBytes;
        foreach (var (bundle, _, request) in running)
        {
            received += Math.Min(bundle.Size, request.DownloadedBytes);
        }

        // A retry starts its file again, but the bar must not run backwards.
        var progress = Progress with { FinishedFiles = storedFiles, FinishedBytes = Math.Max(received, Progress.FinishedBytes) };
        // Compared by value, so a frame without news raises no event.
        if (progress == Progress) return;
        Progress = progress;
        Progressed?.Invoke(progress);
    }
}
