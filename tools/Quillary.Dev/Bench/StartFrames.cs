using System.Diagnostics;
using System.Runtime;
using Quillary.Game.Launch;
using Quillary.Game.Launch.Splash;

namespace Quillary.Dev.Bench;

/// <summary>
/// Tells what each long frame of a start did until the home page stood: its stages, the code compiled on the main thread
/// (and the count compiled on all threads so far), collections, where the splash's bar stood and which start-up step ran.
/// </summary>
sealed class StartFrames
{
    readonly List<string> lines = [];
    readonly Dictionary<string, double> stages = [];
    readonly List<double> ahead = [];

    /// <summary>The frames from here on are home's, while it draws ahead what every level draws.</summary>
    public bool Ahead { get; set; }
    long mark, frameStart;
    double jit;
    long compiled;
    int collections;

    /// <summary>The bar moves at most a step a frame, so what a frame under it lasts beyond 20 ms the start waits longer.</summary>
    int barFrames;
    double barLoss;

    /// <summary>Milliseconds since the process started.</summary>
    static double Since() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public void Mark(string what) => lines.Add(FormattableString.Invariant($"{Since(),8:0} ms  {what}  jit {JitInfo.GetCompilationTime(true).TotalMilliseconds:0} ms / {JitInfo.GetCompiledMethodCount(true)} methods"));

    public void Watch()
    {
        mark = frameStart = Stopwatch.GetTimestamp();
        FrameWatch.StageEnded = End;
    }

    void End(string stage)
    {
        var now = Stopwatch.GetTimestamp();
        if (stage == "events")
        {
            var frame = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
            var (j, c, g) = (JitInfo.GetCompilationTime(true).TotalMilliseconds, JitInfo.GetCompiledMethodCount(true), GC.CollectionCount(0));
            if (Ahead) ahead.Add(frame);
            if (frame > 20 && World.Find<SplashCtrl>() is { CurProcess: < 0.999f })
            {
                barFrames++;
                barLoss += frame - 20;
            }

            if (frame > 25)
            {
                var top = string.Join(" ", stages.Where(s => s.Value > 3).OrderByDescending(s => s.Value).Select(s => FormattableString.Invariant($"{s.Key}={s.Value:0}")));
                lines.Add(FormattableString.Invariant($"{Since(),8:0} ms  frame {frame,6:0.0}  jit {j - jit,5:0} ({c - compiled})  gc {g - collections}  all {JitInfo.GetCompiledMethodCount(false)}  bar {World.Find<SplashCtrl>()?.CurProcess ?? -1:0.000}  {Procedure()}  {top}"));
            }
            (jit, compiled, collections) = (j, c, g);
            stages.Clear();
            frameStart = now;
        }
        stages[stage] = stages.GetValueOrDefault(stage) + Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }

    // The start-up steps are not public; a benchmark may look.
    static readonly System.Reflection.FieldInfo? machineField = typeof(GameLauncher_HotFix).GetField("stateMachine", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);

    static string Procedure() => World.Find<GameLauncher_HotFix>() is { } launcher && machineField?.GetValue(launcher) is StateMachine machine ? machine.CurrentNode.Split('.')[^1] : "-";

    public void Report()
    {
        Mark(Ahead ? "home's warm-up ahead over" : "home");
        FrameWatch.StageEnded = null;
        foreach (var line in lines) Console.Error.WriteLine(line);
        Console.Error.WriteLine(FormattableString.Invariant($"under the bar: {barFrames} frames over 20 ms, {barLoss:0} ms beyond it"));
        if (ahead.Count == 0) return;
        ahead.Sort();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"home's warm-up ahead: {ahead.Count} frames, {ahead.Sum() / 1000:0.00} s, median {ahead[ahead.Count / 2]:0.0} ms, p99 {ahead[(int)(ahead.Count * 0.99)]:0.0} ms, worst {ahead[^1]:0.0} ms, over 20 ms {ahead.Count(ms => ms > 20)}, drawn {Quillary.Engine.Rendering.DrawWarmUp.StepsDrawn} steps"));
    }
}
