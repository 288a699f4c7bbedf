using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Quillary.Desktop.Window;
using SkiaSharp;

namespace Quillary.Dev.Bench;

/// <summary>
/// Tells what the slow frames of a run are: how long each stage of a frame took, what happened in it (a collection, code
/// compiled just in time on the main thread and which, memory allocated, pictures put on the graphics card, the pixels of the screen that the drawables and the still ground cover), and what each drawable cost. A drawable's cost is measured twice: the time
/// its drawing takes on the main thread in the frame itself, and, in a second drawing of the same frame right after it,
/// the time until the graphics have finished it, each drawable waited for on its own.
/// </summary>
sealed partial class SlowFrames
{
    const int Worst = 12, Listed = 14;
    const long FirstUseUpload = 100 << 10;

    readonly GameWindow window;
    readonly bool timesApart;
    readonly List<Frame> frames = new(16384);

    // Until the report, each frame's measures wait in these, so that watching allocates little more than the game does.
    readonly List<double> stageSamples = new(1 << 20), stageByteSamples = new(1 << 20);
    readonly List<(int Key, double OnThread, double ToPixels, double Fill, int Count)> drawableSamples = new(1 << 21);
    readonly List<string> stages = new(64), keys = new(4096);
    readonly Dictionary<string, int> stageIndex = new(64);
    readonly Dictionary<Drawable, int> keyOf = new(16384);
    readonly HashSet<int> everDrawn = new(4096);

    /// <summary>When each stage of the frames ended; a stage of -1 is the start of a frame, what came before it the bench's own.</summary>
    readonly List<(DateTime At, int Stage)> stageEnds = new(1 << 20);
    readonly long mainThread = OperatingSystem.IsLinux() ? CurrentOsThread() : 0;
    readonly Action<Drawable> drawnInFrame, drawnApart;
    readonly Action<SKCanvas, SKRect> drawApart;
    readonly SKPaint almostClear = new() { Color = new SKColor(0, 0, 0, 1) };

    /// <summary>The types that the runtime saw allocated, one sample for about every 100 KB.</summary>
    readonly AllocationSamples allocations = new();

    /// <summary>The methods that the runtime compiled just in time, with when it began each.</summary>
    readonly CompiledMethods compiledMethods = new();

    // What the frame being watched has measured so far. Only a drawable never seen before makes it allocate.
    readonly double[] stageTimes = new double[64], stageBytes = new double[64];
    readonly List<int> firstDrawn = new(4096);
    double[] onThread = new double[4096], toPixels = new double[4096], fill = new double[4096];
    int[] counts = new int[4096];
    int drawables;
    long mark, drawableMark, byteMark;
    double fillMark;
    double idleWait;
    bool isWatching;

    sealed class Frame(int index, string part)
    {
        public readonly int Index = index;
        public readonly string Part = part;
        public readonly Dictionary<int, double> Stages = [], StageBytes = [], OnThread = [], ToPixels = [], FillOf = [];
        public readonly Dictionary<int, int> Counts = [];
        public int[] FirstDrawn = [];
        public int StageStart, StageCount, DrawableStart, DrawableCount;
        public double Milliseconds, Work, MainThreadWork, PauseMilliseconds, JitMilliseconds;
        public long Allocated, Uploaded, OnCard;
        public double Fill, GroundFill;
        public double IdleWait;
        public int Collections, Drawables;
        public long Compiled;
        public DateTime Began, Ended;
        public long Start;
    }

    /// <summary>Without <paramref name="timesApart"/>, the second drawing that times each drawable is left out, which is much quicker.</summary>
    public SlowFrames(GameWindow window, bool timesApart)
    {
        (this.window, this.timesApart) = (window, timesApart);
        (drawnInFrame, drawnApart, drawApart) = (DrawnInFrame, DrawnApart, DrawApart);
    }

    /// <summary>What the play is doing, such as using a tool; each is told apart in the report.</summary>
    public string Part { get; set; } = "";

    /// <summary>Runs one frame of the host and watches it.</summary>
    public double Watch(Action frame)
    {
        Array.Clear(stageTimes);
        Array.Clear(stageBytes);
        Array.Clear(onThread);
        Array.Clear(toPixels);
        Array.Clear(fill);
        fillMark = 0;
        Array.Clear(counts);
        (drawables, isWatching) = (0, true);
        firstDrawn.Clear();
        var (collections, pause, jit, compiled, allocated) = (GC.CollectionCount(0), GC.GetTotalPauseDuration(), JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true), GC.GetAllocatedBytesForCurrentThread());
        var (work, mainThreadWork, textures) = (CpuTime(ProcessClock), CpuTime(ThreadClock), window.TextureBytes);
        (FrameWatch.StageEnded, FrameWatch.Drawn, FrameWatch.CountsFill, FrameWatch.Fill, FrameWatch.GroundFill) = (EndStage, drawnInFrame, true, 0, 0);
        var began = DateTime.UtcNow;
        stageEnds.Add((began, -1));
        byteMark = GC.GetAllocatedBytesForCurrentThread();
        var start = mark = drawableMark = Stopwatch.GetTimestamp();
        frame();
        var frameTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var ended = DateTime.UtcNow;
        var watched = new Frame(frames.Count, Part)
        {
            Milliseconds = frameTime,
            Began = began,
            Ended = ended,
            Start = start,
            Work = CpuTime(ProcessClock) - work,
            MainThreadWork = CpuTime(ThreadClock) - mainThreadWork,
            Uploaded = window.TextureBytes - textures,
            OnCard = window.TextureBytes,
            Collections = GC.CollectionCount(0) - collections,
            PauseMilliseconds = (GC.GetTotalPauseDuration() - pause).TotalMilliseconds,
            JitMilliseconds = (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds,
            Compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled,
            Allocated = GC.GetAllocatedBytesForCurrentThread() - allocated,
            Drawables = drawables,
            FirstDrawn = firstDrawn.Count == 0 ? [] : [.. firstDrawn],
            StageStart = stageSamples.Count,
            StageCount = stages.Count,
            DrawableStart = drawableSamples.Count,
        };
        (watched.Fill, watched.GroundFill) = (FrameWatch.Fill, FrameWatch.GroundFill);
        (FrameWatch.StageEnded, FrameWatch.CountsFill, isWatching) = (null, false, false);

        // The same picture again, each drawable finished before the next.
        if (timesApart)
        {
            (FrameWatch.Drawn, FrameWatch.DrawsApart) = (drawnApart, true);
            window.Show(drawApart);
            watched.IdleWait = idleWait;
        }
        (FrameWatch.Drawn, FrameWatch.DrawsApart) = (null, false);
        for (var i = 0; i < stages.Count; i++)
        {
            stageSamples.Add(stageTimes[i]);
            stageByteSamples.Add(stageBytes[i]);
        }
        for (var key = 0; key < keys.Count; key++)
        {
            if (counts[key] > 0 || toPixels[key] > 0) drawableSamples.Add((key, onThread[key], toPixels[key], fill[key], counts[key]));
        }
        watched.DrawableCount = drawableSamples.Count - watched.DrawableStart;
        frames.Add(watched);
        return frameTime;
    }

    void EndStage(string stage)
    {
        var now = Stopwatch.GetTimestamp();
        if (!isWatching) return;
        if (!stageIndex.TryGetValue(stage, out var index))
        {
            stageIndex[stage] = index = stages.Count;
            stages.Add(stage);
        }
        stageTimes[index] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        stageBytes[index] += bytes - byteMark;
        stageEnds.Add((DateTime.UtcNow, index));
        (mark, drawableMark, byteMark) = (now, now, bytes);
    }

    void DrawnInFrame(Drawable drawable)
    {
        var now = Stopwatch.GetTimestamp();
        var key = KeyOf(drawable);
        onThread[key] += Stopwatch.GetElapsedTime(drawableMark, now).TotalMilliseconds;
        fill[key] += FrameWatch.Fill - fillMark;
        fillMark = FrameWatch.Fill;
        counts[key]++;
        drawables++;
        if (everDrawn.Add(key)) firstDrawn.Add(key);
        drawableMark = Stopwatch.GetTimestamp();
    }

    void DrawnApart(Drawable drawable)
    {
        window.Finish();
        var now = Stopwatch.GetTimestamp();
        toPixels[KeyOf(drawable)] += Math.Max(0, Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds - idleWait);
        mark = Stopwatch.GetTimestamp();
    }

    // A wait costs something even when nothing is to be drawn, and that is taken off each drawable's time.
    void DrawApart(SKCanvas canvas, SKRect area)
    {
        window.Finish();
        var waits = new double[5];
        for (var i = 0; i < waits.Length; i++)
        {
            canvas.DrawRect(area.Left, area.Top, 1, 1, almostClear);
            var start = Stopwatch.GetTimestamp();
            window.Finish();
            waits[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        idleWait = waits.Median();
        mark = Stopwatch.GetTimestamp();
        SceneRenderer.Render(canvas, area, keepsGround: false);
    }

    internal const int ProcessClock = 2, ThreadClock = 3;

    /// <summary>The processor time that the process, or this thread, has had, in milliseconds: a measure of work that others' load disturbs less than the clock on the wall.</summary>
    internal static double CpuTime(int clock)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        ClockGetTime(clock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    int KeyOf(Drawable drawable)
    {
        if (keyOf.TryGetValue(drawable, out var key)) return key;
        var names = new List<string>();
        for (var node = drawable.Transform; node is not null && names.Count < 3; node = node.Parent) names.Insert(0, Plain(node.SceneObject.Name));
        var material = drawable.Material?.Effect.Name is { } effect ? $" [{effect}]" : "";
        var name = $"{drawable.GetType().Name} {string.Join('/', names)}{material}";
        key = keys.IndexOf(name);
        if (key < 0)
        {
            key = keys.Count;
            keys.Add(name);
            if (key == counts.Length)
            {
                Array.Resize(ref onThread, key * 2);
                Array.Resize(ref toPixels, key * 2);
                Array.Resize(ref fill, key * 2);
                Array.Resize(ref counts, key * 2);
            }
        }
        return keyOf[drawable] = key;
    }

    // Copies differ only by numbers and "(Clone)".
    static string Plain(string name) => Numbers().Replace(name.Replace("(Clone)", ""), "#");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    // Each frame's measures out of the samples that they waited in.
    void Settle()
    {
        foreach (var frame in frames)
        {
            if (frame.Stages.Count > 0 || frame.Counts.Count > 0) continue;
            for (var i = 0; i < frame.StageCount; i++) (frame.Stages[i], frame.StageBytes[i]) = (stageSamples[frame.StageStart + i], stageByteSamples[frame.StageStart + i]);
            foreach (var (key, thread, pixels, covered, count) in drawableSamples.Skip(frame.DrawableStart).Take(frame.DrawableCount))
            {
                (frame.OnThread[key], frame.ToPixels[key], frame.FillOf[key], frame.Counts[key]) = (thread, pixels, covered, count);
            }
        }
    }

    /// <summary>The frames longer than a display's frame in the order they came, with their dearest stages: where a wait such as an entrance goes.</summary>
    public IEnumerable<string> Timeline(double over = 1000 / 60.0)
    {
        foreach (var frame in frames.Where(frame => frame.Milliseconds > over))
        {
            var dearest = Enumerable.Range(0, frame.StageCount).Select(i => (Stage: stages[i], Time: stageSamples[frame.StageStart + i]))
                .OrderByDescending(stage => stage.Time).Take(4).Select(stage => FormattableString.Invariant($"{stage.Stage} {stage.Time:0.0}"));
            yield return FormattableString.Invariant($"    #{frame.Index,-5}{frame.Milliseconds,6:0.0} ms, work {frame.Work:0.0}, main thread {frame.MainThreadWork:0.0} ({frame.Part}): {string.Join(", ", dearest)}{(frame.Compiled > 0 ? $", jit {frame.Compiled} in {frame.JitMilliseconds:0.0}" : "")}, {frame.Drawables} drawables, {frame.Allocated / 1024} KB allocated, {frame.Uploaded / 1024} KB onto the card");
        }
    }

    /// <summary>
    /// The frames summed by their part, each run of frames of one part apart, in the order they came: where a wait of
    /// many parts, such as an entrance, spends its time. The clock is summed as it is and as a display of 60 Hz shows it.
    /// </summary>
    public IEnumerable<string> PartSums()
    {
        Settle();
        string Ms(double value) => value.ToString("0", CultureInfo.InvariantCulture).PadLeft(7);
        yield return $"    {"part",-48}{"frames",7}{"clock",7}{"shown",7}{"all",7}{"main",7}{"draw",7}{"flush",7}{"swap",7}{"KB up",7}";
        var runs = new List<List<Frame>>();
        foreach (var frame in frames)
        {
            if (runs.Count > 0 && runs[^1][0].Part == frame.Part) runs[^1].Add(frame);
            else runs.Add([frame]);
        }
        double Stage(IEnumerable<Frame> set, string name) => stageIndex.TryGetValue(name, out var index) ? set.Sum(frame => frame.Stages.GetValueOrDefault(index)) : 0;
        string Line(string name, List<Frame> set) =>
            $"    {Cut(name, 48),-48}{set.Count,7}{Ms(set.Sum(f => f.Milliseconds))}{Ms(set.Sum(f => Math.Max(f.Milliseconds, 1000 / 60.0)))}{Ms(set.Sum(f => f.Work))}{Ms(set.Sum(f => f.MainThreadWork))}" +
            $"{Ms(Stage(set, "draw"))}{Ms(Stage(set, "flush"))}{Ms(Stage(set, "swap"))}{Ms(set.Sum(f => Math.Max(0, f.Uploaded)) / 1024.0)}";
        foreach (var run in runs) yield return Line(run[0].Part, run);
        yield return Line("(all)", frames);
    }

    /// <summary>
    /// What the frames of the parts that <paramref name="part"/> picks were, one line each, with the drawables that cost
    /// them most: where the time of a moment that is a few frames long, such as a window's opening, goes. With
    /// <paramref name="slowest"/>, only so many of the slowest of them, slowest first.
    /// </summary>
    public IEnumerable<string> PartFrames(Func<string, bool> part, int? slowest = null)
    {
        Settle();
        var picked = frames.Where(frame => part(frame.Part));
        if (slowest is { } count) picked = picked.OrderByDescending(frame => frame.Milliseconds).Take(count);
        foreach (var frame in picked)
        {
            var dearest = frame.Stages.OrderByDescending(pair => pair.Value).Take(4).Select(pair => FormattableString.Invariant($"{stages[pair.Key]} {pair.Value:0.0}"));
            yield return FormattableString.Invariant($"    #{frame.Index,-5}{frame.Milliseconds,6:0.0} ms ({frame.Part}; processor time {frame.Work:0.0}, main thread {frame.MainThreadWork:0.0}): {string.Join(", ", dearest)}{(frame.Compiled > 0 ? $", jit {frame.Compiled} in {frame.JitMilliseconds:0.0}" : "")}, {frame.Drawables} drawables, {frame.Allocated / 1024} KB allocated, {frame.Uploaded / 1024} KB onto the card");
            var costs = timesApart ? frame.ToPixels : frame.OnThread;
            foreach (var (key, cost) in costs.OrderByDescending(pair => pair.Value).Take(6))
            {
                yield return FormattableString.Invariant($"           {Cut(keys[key], 70),-70}{cost,7:0.00} ms{(timesApart ? $", {frame.OnThread.GetValueOrDefault(key):0.00} on the main thread" : "")}, x{frame.Counts.GetValueOrDefault(key)}");
            }
            if (frame.FirstDrawn.Length > 0) yield return $"           first drawn: {Cut(string.Join(", ", frame.FirstDrawn.Select(key => keys[key])), 400)}";
        }
    }

    /// <summary>The frames over the median beside the typical ones, and what the worst of them did.</summary>
    public IEnumerable<string> Report()
    {
        var allocated = AllocatedByStage();
        Settle();
        var sorted = frames.OrderBy(frame => frame.Milliseconds).ToList();
        var median = sorted[(sorted.Count - 1) / 2].Milliseconds;
        var p99 = sorted[(sorted.Count - 1) * 99 / 100].Milliseconds;
        var typical = sorted.Skip(sorted.Count * 4 / 10).Take(Math.Max(1, sorted.Count / 5)).ToList();
        var over = sorted.Where(frame => frame.Milliseconds > median).ToList();
        var worst = sorted.Where(frame => frame.Milliseconds >= p99).ToList();
        string Ms(double value) => value.ToString("0.00", CultureInfo.InvariantCulture).PadLeft(9);
        string Row(string name, Func<Frame, double> measure) =>
            $"  {name,-44}{Ms(typical.Average(measure))}{Ms(over.Average(measure))}{Ms(worst.Average(measure))}";

        yield return FormattableString.Invariant($"{frames.Count} frames: median {median:0.00} ms, p99 {p99:0.00} ms; {over.Count} over the median, {worst.Count} at the p99 or over; {frames.Sum(frame => frame.Collections)} collections");
        var processor = frames.Select(frame => frame.Work).ToList();
        yield return FormattableString.Invariant($"processor time of all threads: median {processor.Median():0.00} ms, p99 {processor.Percentile(99):0.00} ms, which others' load disturbs less");
        yield return "";
        yield return $"  {"mean per frame, ms",-44}{"typical",9}{"> median",9}{">= p99",9}";
        yield return Row("whole frame", frame => frame.Milliseconds);
        yield return Row("processor time, all threads", frame => frame.Work);
        yield return Row("processor time, main thread", frame => frame.MainThreadWork);
        for (var stage = 0; stage < stages.Count; stage++)
        {
            var index = stage;
            yield return Row("  " + stages[index], frame => frame.Stages.GetValueOrDefault(index));
        }
        yield return Row("collections (count)", frame => frame.Collections);
        yield return Row("collection pauses", frame => frame.PauseMilliseconds);
        yield return Row("methods compiled on it (count)", frame => frame.Compiled);
        yield return Row("compiling on it", frame => frame.JitMilliseconds);
        yield return Row("allocated (KB)", frame => frame.Allocated / 1024.0);
        for (var stage = 0; stage < stages.Count; stage++)
        {
            var index = stage;
            if (frames.Any(frame => frame.StageBytes.GetValueOrDefault(index) > 0)) yield return Row($"  in {stages[index]}", frame => frame.StageBytes.GetValueOrDefault(index) / 1024.0);
        }
        yield return Row("pictures put on the graphics card (KB)", frame => Math.Max(0, frame.Uploaded) / 1024.0);
        yield return Row("drawables (count)", frame => frame.Drawables);
        yield return Row("pixels covered by the drawables (K)", frame => frame.Fill / 1000);
        yield return Row("  and by the still ground's copies (K)", frame => frame.GroundFill / 1000);
        if (timesApart) yield return Row("a wait for the graphics with nothing to draw", frame => frame.IdleWait);

        List<(string, Func<Frame, Dictionary<int, double>>)> measures = [("drawing on the main thread, ms", frame => frame.OnThread)];
        if (timesApart) measures.Add(("until in the pixels, each drawable alone, ms", frame => frame.ToPixels));
        measures.Add(("pixels of the screen covered, K", frame => frame.FillOf.ToDictionary(pair => pair.Key, pair => pair.Value / 1000)));
        foreach (var (title, measure) in measures)
        {
            double Mean(List<Frame> set, int key) => set.Average(frame => measure(frame).GetValueOrDefault(key));
            double Count(List<Frame> set, int key) => set.Average(frame => frame.Counts.GetValueOrDefault(key));
            var all = Enumerable.Range(0, keys.Count).ToList();
            yield return "";
            yield return $"  {"drawables, " + title,-60}{"typical",9}{">= p99",9}{"count",7}{"more",6}";
            yield return $"  {"(the sum)",-60}{Ms(typical.Average(frame => measure(frame).Values.Sum()))}{Ms(worst.Average(frame => measure(frame).Values.Sum()))}";
            yield return "  the dearest in a typical frame:";
            foreach (var key in all.OrderByDescending(key => Mean(typical, key)).Take(Listed))
            {
                yield return FormattableString.Invariant($"    {Cut(keys[key], 58),-58}{Ms(Mean(typical, key))}{Ms(Mean(worst, key))}{Count(typical, key),7:0}{Count(worst, key) - Count(typical, key),6:+0;-0;0}");
            }
            yield return "  what the slowest frames cost more:";
            foreach (var key in all.OrderByDescending(key => Mean(worst, key) - Mean(typical, key)).Take(Listed))
            {
                yield return FormattableString.Invariant($"    {Cut(keys[key], 58),-58}{Ms(Mean(typical, key))}{Ms(Mean(worst, key))}{Count(typical, key),7:0}{Count(worst, key) - Count(typical, key),6:+0;-0;0}");
            }
        }

        yield return "";
        yield return $"  {"parts of the play",-32}{"frames",7}{"median",9}{"p99",9}{"> p99",7}{"work",9}{"p99",9}{"most",9}{"main",9}";
        foreach (var part in frames.GroupBy(frame => frame.Part))
        {
            var times = part.Select(frame => frame.Milliseconds).ToList();
            var work = part.Select(frame => frame.Work).ToList();
            yield return FormattableString.Invariant($"    {part.Key,-30}{times.Count,7}{Ms(times.Median())}{Ms(times.Percentile(99))}{times.Count(time => time >= p99),7}{Ms(work.Median())}{Ms(work.Percentile(99))}{Ms(work.Max())}{Ms(part.Max(frame => frame.MainThreadWork))}");
        }
        yield return "  (work: the processor time of all threads, in ms, which others' load disturbs less; most: that of the part's dearest frame; main: the most that the main thread had in one frame)";

        yield return "";
        yield return "  the frames with the most work, ms of processor time:";
        foreach (var frame in frames.OrderByDescending(frame => frame.Work).Take(Worst))
        {
            yield return FormattableString.Invariant($"    #{frame.Index,-5}{frame.Work,6:0.0} ({frame.Part}), main thread {frame.MainThreadWork:0.0}, {frame.Milliseconds:0.0} ms, {frame.Drawables} drawables{(frame.Compiled > 0 ? $", jit {frame.Compiled}" : "")}{(frame.Collections > 0 ? ", gc" : "")}, {frame.Uploaded / 1024} KB onto the card");
            if (frame.FirstDrawn.Length > 0) yield return $"           first drawn: {string.Join(", ", frame.FirstDrawn.Select(key => keys[key]))}";
        }

        yield return "";
        yield return "  the slowest frames, ms, with their dearest stages:";
        foreach (var frame in sorted.TakeLast(Worst).Reverse())
        {
            var dearest = frame.Stages.OrderByDescending(pair => pair.Value).Take(4).Select(pair => FormattableString.Invariant($"{stages[pair.Key]} {pair.Value:0.0}"));
            var events = FormattableString.Invariant($"{(frame.Collections > 0 ? $", gc {frame.PauseMilliseconds:0.0}" : "")}{(frame.Compiled > 0 ? $", jit {frame.Compiled} in {frame.JitMilliseconds:0.0}" : "")}");
            yield return FormattableString.Invariant($"    #{frame.Index,-5}{frame.Milliseconds,6:0.0} ({frame.Part}, at {frame.Start / (double)Stopwatch.Frequency:0.000} s; processor time {frame.Work:0.0}, main thread {frame.MainThreadWork:0.0}): {string.Join(", ", dearest)}{events}, {frame.Drawables} drawables, {frame.Allocated / 1024} KB allocated, {frame.Uploaded / 1024} KB onto the card");
            if (frame.FirstDrawn.Length > 0) yield return $"           first drawn: {string.Join(", ", frame.FirstDrawn.Select(key => keys[key]))}";
            if (frame.Compiled > 0) yield return $"           compiled: {string.Join(", ", compiledMethods.Between(frame.Began, frame.Ended))}";
        }

        yield return "";
        yield return "  the first uses: frames that drew something new, compiled code or put much on the graphics card, over 1.5 times the median:";
        foreach (var frame in frames.Where(frame => (frame.FirstDrawn.Length > 0 || frame.Compiled > 0 || frame.Uploaded > FirstUseUpload) && frame.Milliseconds > median * 1.5))
        {
            var dearest = frame.Stages.OrderByDescending(pair => pair.Value).Take(3).Select(pair => FormattableString.Invariant($"{stages[pair.Key]} {pair.Value:0.0}"));
            yield return FormattableString.Invariant($"    #{frame.Index,-5}{frame.Milliseconds,6:0.0} ms, work {frame.Work:0.0} ({frame.Part}): {string.Join(", ", dearest)}{(frame.Compiled > 0 ? $", jit {frame.Compiled} in {frame.JitMilliseconds:0.0}" : "")}{(frame.Collections > 0 ? $", gc {frame.PauseMilliseconds:0.0}" : "")}, {frame.Uploaded / 1024} KB onto the card, {frame.OnCard >> 20} MB on it");
            if (frame.FirstDrawn.Length > 0) yield return $"           first drawn: {string.Join(", ", frame.FirstDrawn.Select(key => keys[key]))}";
            if (frame.Compiled > 0) yield return $"           compiled: {string.Join(", ", compiledMethods.Between(frame.Began, frame.Ended))}";
        }

        // What is done once, the first drawing of a kind of drawable, a picture put on the card or code compiled, weighs on the p99 of a short play.
        var firsts = frames.Where(frame => frame.FirstDrawn.Length > 0 || frame.Uploaded > 0 || frame.Compiled > 0).ToList();
        yield return "";
        yield return FormattableString.Invariant($"  the {firsts.Count} frames that drew something for the first time, put pictures on the card or compiled code, ms:");
        foreach (var frame in firsts.Take(Listed * 2))
        {
            yield return FormattableString.Invariant($"    #{frame.Index,-5}{frame.Milliseconds,6:0.0} ({frame.Part}), work {frame.Work:0.0}, main thread {frame.MainThreadWork:0.0}{(frame.Compiled > 0 ? $", jit {frame.Compiled} in {frame.JitMilliseconds:0.0}" : "")}, {frame.Uploaded / 1024} KB onto the card");
            if (frame.FirstDrawn.Length > 0) yield return $"           first drawn: {string.Join(", ", frame.FirstDrawn.Select(key => keys[key]))}";
        }

        yield return "";
        yield return FormattableString.Invariant($"  what was allocated, by the stage of the frame and type, in samples of about 100 KB ({frames.Sum(frame => frame.Allocated) >> 10} KB on the main thread in the play):");
        foreach (var (type, count) in allocated.OrderByDescending(pair => pair.Count).Take(Listed * 2)) yield return $"    {count,5}  {type}";
    }

    /// <summary>The allocation samples by the stage of the frame that the main thread was in, and by type.</summary>
    List<(string Type, int Count)> AllocatedByStage()
    {
        string Where(DateTime at, long thread)
        {
            if (mainThread != 0 && thread != mainThread) return "other threads";
            var next = stageEnds.BinarySearch((at, int.MinValue), Comparer<(DateTime At, int Stage)>.Create((a, b) => a.At.CompareTo(b.At)));
            if (next < 0) next = ~next;
            if (next >= stageEnds.Count) return "after the frames";
            return stageEnds[next].Stage < 0 ? "between frames" : stages[stageEnds[next].Stage];
        }
        return [.. allocations.Samples.GroupBy(sample => $"{Where(sample.At, sample.Thread)}: {sample.Type}").Select(group => (group.Key, group.Count()))];
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int CurrentOsThread();

    /// <summary>
    /// Keeps the runtime's allocation samples, each with its time and thread, while it is alive. The runtime tells them
    /// on a thread of its own, so a sample of the main thread is put in its stage by the time it was taken.
    /// </summary>
    sealed class AllocationSamples : System.Diagnostics.Tracing.EventListener
    {
        const int AllocationTick = 10;
        readonly List<(DateTime At, long Thread, string Type)> samples = [];

        public List<(DateTime At, long Thread, string Type)> Samples
        {
            get
            {
                lock (samples) return [.. samples];
            }
        }

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs data)
        {
            if (data.EventId != AllocationTick || data.PayloadNames?.IndexOf("TypeName") is not (>= 0 and var index)) return;
            var type = data.Payload![index] as string ?? "?";
            lock (samples) samples.Add((data.TimeStamp.ToUniversalTime(), data.OSThreadId, type));
        }
    }

    /// <summary>Notes each method that the runtime begins to compile just in time, while it is alive.</summary>
    sealed class CompiledMethods : System.Diagnostics.Tracing.EventListener
    {
        const int JittingStarted = 145;
        readonly List<(DateTime At, string Name)> methods = [];

        public List<string> Between(DateTime from, DateTime to)
        {
            lock (methods) return [.. methods.Where(method => method.At >= from && method.At <= to).Select(method => method.Name)];
        }

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x10);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs data)
        {
            if (data.EventId != JittingStarted || data.Payload is not { } payload || data.PayloadNames is not { } names) return;
            string Field(string name) => names.IndexOf(name) is >= 0 and var index ? payload[index] as string ?? "" : "";
            var name = $"{Field("MethodNamespace")}.{Field("MethodName")}";
            lock (methods) methods.Add((data.TimeStamp.ToUniversalTime(), name));
        }
    }

    static string Cut(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";
}
