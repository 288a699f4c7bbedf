using System.Globalization;

namespace Quillary.Dev.Bench;

/// <summary>The benchmarks, one process after another so that they do not disturb each other. Each figure is held against its limit.</summary>
static class BenchCommand
{
    public const string HalfSizeWindow = """{ "window": { "height": 960 } }""";

    static readonly Dictionary<string, double> limits = new()
    {
        ["frame_vs_floor"] = 1.5,
        ["frame_p99_ms"] = 16.7,
        ["pass_scroll_p99_ms"] = 16.7,
        ["shop_scroll_p99_ms"] = 16.7,
        ["open_shop_ms"] = 200,
        ["open_pass_ms"] = 200,
        ["open_race_ms"] = 200,
        ["open_rush_ms"] = 200,
        ["duel_p99_ms"] = 16.7,
        ["idle_frame_bytes_home"] = 0,
        ["idle_frame_bytes_shop"] = 0,
        ["idle_frame_bytes_pass"] = 0,
        ["idle_frame_bytes_duel"] = 0,
        ["frame_growth_4x"] = 4,
        ["idle_frame_bytes"] = 0,
        ["drag_lag_frames"] = 1,
        ["deal_ms"] = 16,
        ["first_frame_vs_floor"] = 1.5,
        ["playable_s"] = 4.5,
        ["peak_mb"] = 400,
    };

    public static int Run()
    {
        var workers = ((string[])["bench-frames", "bench-pass", "bench-meta", "bench-duel", "bench-ranks"]).Select(name => Workers.RunOne([name])).ToList();
        var lines = workers.SelectMany(worker => worker.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Concat(StartBench.Run()).ToList();
        lines.ForEach(Console.WriteLine);

        var figures = lines.Select(line => line.Split(' ')).ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture));
        var missed = limits.Where(limit => !figures.TryGetValue(limit.Key, out var value) || value > limit.Value).ToList();
        foreach (var (name, limit) in missed) Console.Error.WriteLine($"{name} is not within its limit of {limit}");
        return workers.All(worker => worker.ExitCode == 0) && missed.Count == 0 ? 0 : 1;
    }

    /// <summary>One benchmark alone, the level's by default, watching its play: it tells what the slow frames are, and holds no figure to a limit.</summary>
    public static int ExplainSlowFrames(string[] how, string worker = "bench-frames")
    {
        using var frames = Workers.Start([worker, "--slow-frames", .. how]);
        while (frames.StandardOutput.ReadLine() is { } line) Console.WriteLine(line);
        frames.WaitForExit();
        return frames.ExitCode;
    }

    public static string Figure(string name, double value, string unit) => FormattableString.Invariant($"{name} {value:0.##} {unit}");

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
