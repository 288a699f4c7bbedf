namespace Quillary.Dev.Bench;

/// <summary>
/// What the collector did over a measured run: how many collections it made, how long they held the game up, and what
/// the run allocated per frame on every thread. A collection in a run of frames that allocate next to nothing is a slow
/// frame of its own.
/// </summary>
readonly record struct Collections(int Young, int Whole, long Allocated, TimeSpan Paused)
{
    public static Collections Now => new(GC.CollectionCount(0), GC.CollectionCount(2), GC.GetTotalAllocatedBytes(precise: true), GC.GetTotalPauseDuration());

    /// <summary>The figures from this mark to now, over <paramref name="frames"/> frames, named after <paramref name="run"/>.</summary>
    public IEnumerable<string> Since(string run, int frames)
    {
        var now = Now;
        yield return BenchCommand.Figure($"{run}_collections", now.Young - Young, "count");
        yield return BenchCommand.Figure($"{run}_full_collections", now.Whole - Whole, "count");
        yield return BenchCommand.Figure($"{run}_collection_pauses_ms", (now.Paused - Paused).TotalMilliseconds, "ms");
        yield return BenchCommand.Figure($"{run}_kb_per_frame", (now.Allocated - Allocated) / 1024.0 / Math.Max(1, frames), "KB");
    }
}
