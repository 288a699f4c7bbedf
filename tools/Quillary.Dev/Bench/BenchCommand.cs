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

    /// <summary>With threads of steady work beside the game, the figures a player's busy machine gives; the goal there is a frame within the display's.</summary>
    static readonly Dictionary<string, double> busyLimits = new()
    {
        ["frame_p99_ms"] = 16.7,
        ["frame_worst_ms"] = 33.4,
    };

    /// <summary>
    /// Every benchmark, each figure held against its limit. With <paramref name="busy"/> threads of work beside the game,
    /// the benchmarks run once more with them, and each figure is told quiet and busy side by side.
    /// </summary>
    public static int Run(int? busy = null)
    {
        var (quiet, quietRan) = Measure();
        if (busy is not { } threads)
        {
            foreach (var (name, (value, unit)) in quiet) Console.WriteLine(Figure(name, value, unit));
            return quietRan & Held(quiet, limits, "") ? 0 : 1;
        }

        Dictionary<string, (double Value, string Unit)> loaded;
        bool loadedRan;
        using (new BusyMachine(threads)) (loaded, loadedRan) = Measure();
        var width = quiet.Keys.Concat(loaded.Keys).Max(name => name.Length) + 2;
        Console.WriteLine($"{"figure".PadRight(width)}{"quiet",10}{$"busy {threads}",10}  unit");
        foreach (var name in quiet.Keys.Union(loaded.Keys))
        {
            string Value(Dictionary<string, (double Value, string Unit)> figures) =>
                figures.TryGetValue(name, out var figure) ? FormattableString.Invariant($"{figure.Value:0.##}") : "-";
            var unit = quiet.TryGetValue(name, out var figure) ? figure.Unit : loaded[name].Unit;
            Console.WriteLine($"{name.PadRight(width)}{Value(quiet),10}{Value(loaded),10}  {unit}");
        }
        return quietRan & loadedRan & Held(quiet, limits, "") & Held(loaded, busyLimits, $" with {threads} busy threads") ? 0 : 1;
    }

    /// <summary>Runs the benchmarks one process after another: the figures by name, and whether every process ended well.</summary>
    static (Dictionary<string, (double Value, string Unit)> Figures, bool Ran) Measure()
    {
        var workers = ((string[])["bench-frames", "bench-pass", "bench-meta", "bench-duel", "bench-ranks"]).Select(name => Workers.RunOne([name])).ToList();
        var lines = workers.SelectMany(worker => worker.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Concat(StartBench.Run()).ToList();
        var figures = lines.Select(line => line.Split(' ')).ToDictionary(words => words[0], words => (double.Parse(words[1], CultureInfo.InvariantCulture), words[2]));
        return (figures, workers.All(worker => worker.ExitCode == 0));
    }

    static bool Held(Dictionary<string, (double Value, string Unit)> figures, Dictionary<string, double> held, string how)
    {
        var missed = held.Where(limit => !figures.TryGetValue(limit.Key, out var figure) || figure.Value > limit.Value).ToList();
        foreach (var (name, limit) in missed) Console.Error.WriteLine($"{name} is not within its limit of {limit}{how}");
        return missed.Count == 0;
    }

    /// <summary>One benchmark alone, the level's by default, watching its play: it tells what the slow frames are, and holds no figure to a limit.</summary>
    public static int ExplainSlowFrames(string[] how, string worker = "bench-frames", int? busy = null)
    {
        using var load = busy is { } threads ? new BusyMachine(threads) : null;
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
