using System.Text.Json;

namespace Quillary.Dev.Soak;

/// <summary>What a run counted and what it found wrong. A worker hands its report over as its last line of output.</summary>
sealed class Report
{
    const int CasesShown = 3;

    public Dictionary<string, long> Figures { get; init; } = [];

    /// <summary>The windows that were on the screen at some time.</summary>
    public SortedSet<string> Windows { get; init; } = [];

    public List<Finding> Findings { get; init; } = [];

    /// <summary>Does a worker's job and prints its report. Whatever the job throws is a finding.</summary>
    public static int Hand(Action<Report> job)
    {
        var report = new Report();
        try
        {
            job(report);
        }
        catch (Exception exception)
        {
            report.Find(exception.Message, exception.StackTrace ?? "");
        }

        Console.WriteLine(JsonSerializer.Serialize(report));
        return report.Findings.Count == 0 ? 0 : 1;
    }

    public static Report OfWorker(params string[] job) => Read(Workers.RunOne(["soak-worker", .. job]).Output);

    public static Report Read(string output) => output.TrimEnd().Split('\n')[^1] is ['{', ..] line
        ? JsonSerializer.Deserialize<Report>(line)!
        : new() { Findings = [new("The process ended without a report.", "", "")] };

    /// <summary>Runs the cases, one to a core, and sums their reports.</summary>
    public static Report OfAll<T>(IEnumerable<T> cases, Func<T, string> name, Func<T, Report> run)
    {
        var sum = new Report();
        foreach (var (one, report) in Workers.Map(cases, one => (one, RunAndTell(one)))) sum.Add(report, name(one));
        return sum;

        // The sum takes minutes, and a finding is worth knowing at once.
        Report RunAndTell(T one)
        {
            var report = run(one);
            if (report.Findings is [var first, ..]) Console.Error.WriteLine($"{name(one)}: {first.What}");
            return report;
        }
    }

    public void Count(string figure, long amount = 1) => Figures[figure] = Figures.GetValueOrDefault(figure) + amount;

    public void Find(string what, string detail = "")
    {
        if (!Findings.Exists(found => found.What == what)) Findings.Add(new(what, detail, ""));
    }

    public void Add(Report part, string where)
    {
        foreach (var (figure, amount) in part.Figures) Count(figure, amount);
        Windows.UnionWith(part.Windows);
        AddFindings(part, where);
    }

    public void AddFindings(Report part, string where) =>
        Findings.AddRange(part.Findings.Select(found => found with { Where = $"{where} {found.Where}".Trim() }));

    public void Print(string run)
    {
        foreach (var (figure, amount) in Figures) Console.WriteLine($"{run}_{figure} {amount}");
        if (Windows.Count > 0) Console.WriteLine($"{run}_windows {Windows.Count} ({string.Join(' ', Windows)})");
        Console.WriteLine($"{run}_findings {Findings.Count}");
        foreach (var alike in Findings.GroupBy(found => found.What))
        {
            var cases = string.Join("; ", alike.Take(CasesShown).Select(found => found.Where));
            Console.WriteLine($"\nFOUND {alike.Key}\n  {alike.Count()} time(s): {cases}\n  {alike.First().Detail}".TrimEnd());
        }
    }

    public sealed record Finding(string What, string Detail, string Where);
}
