using System.Diagnostics;
using Quillary.Framework.Net;

namespace Quillary.Dev.Soak;

/// <summary>
/// Kills game after game on the same data folder: while it starts, plays and saves. Each start must load something
/// that the game before it held at or after its last write of the save, the save tick's or one in the middle of a frame.
/// </summary>
sealed class Kills(int seed)
{
    const int Folders = 8;
    const int KillsPerFolder = 25;
    const int LongestPlayMilliseconds = 1500;
    const int LongestWindowMilliseconds = 6000;

    static readonly TimeSpan longestLife = TimeSpan.FromMinutes(3);

    readonly Random random = new(seed);
    readonly Report report = new();

    /// <summary>What the next start may load; empty while nothing has been loaded or saved.</summary>
    readonly HashSet<string> allowed = [];

    enum Moment { Starting, Playing, Saving }

    public static Report Run(int seed) => Report.OfAll(Enumerable.Range(seed, Folders), folder => $"seed {folder}", folder => new Kills(folder).Run());

    Report Run()
    {
        using var home = new DataHome();
        for (var life = 0; life < KillsPerFolder; life++)
        {
            Kill(home, life, random.Next(10) switch { 0 => Moment.Starting, < 5 => Moment.Playing, _ => Moment.Saving });
            if (home.Files("*.tmp").Any()) report.Count("in_mid_write");
        }

        KillWindow(home);
        var last = Report.OfWorker("visit", home.Folder, ServerSettings.Local);
        report.AddFindings(last, "last start");
        var levels = last.Figures.GetValueOrDefault(Visit.LevelsAtStart);
        if (!allowed.Any(progress => progress.StartsWith($"{levels} ", StringComparison.Ordinal))) report.Find("The last start has lost levels.");
        if (home.Files("*.damaged*").FirstOrDefault() is { } file) report.Find("A kill left a file that could not be read.", file);
        report.Count("levels_won", levels);
        return report;
    }

    void Kill(DataHome home, int life, Moment moment)
    {
        var (delay, savesToSpare) = (random.NextDouble(), random.Next(6));
        using var victim = Workers.Start(["soak-worker", "victim", home.Folder, $"{random.Next()}", $"{life}"]);
        using var fuse = new CancellationTokenSource(longestLife);
        using var shot = fuse.Token.Register(victim.Kill);
        if (moment == Moment.Starting) fuse.CancelAfter((int)(delay * LongestPlayMilliseconds));

        var hasLoaded = false;
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith('{')) report.AddFindings(Report.Read(line), $"start {life}");
            if (line.Split(':', 2) is not [var kind, var text]) continue;

            Hear(kind, text, life);
            hasLoaded |= kind == Victim.Loaded;
            if (kind == Victim.Loaded && moment == Moment.Playing) fuse.CancelAfter((int)(delay * LongestPlayMilliseconds));
            if (kind == Victim.Saving && moment == Moment.Saving && savesToSpare-- == 0)
            {
                // A save is over in less time than a sleep can be trusted with.
                for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start).TotalMilliseconds < delay * 2;) Thread.SpinWait(10);
                fuse.Cancel();
            }
        }

        victim.WaitForExit();
        if (!fuse.IsCancellationRequested) report.Find("The game ended by itself.", $"start {life}, exit code {victim.ExitCode}");
        else if (!hasLoaded && moment != Moment.Starting) report.Find("The game did not load.", $"start {life}");
        report.Count($"while_{moment}".ToLowerInvariant());
    }

    void Hear(string kind, string text, int life)
    {
        if (kind == Victim.Fault) report.Find(text, $"start {life}");
        if (kind == Victim.Loaded && allowed.Count > 0 && !allowed.Contains(text))
        {
            report.Find("More than the last save tick was lost.", $"start {life} loaded {text}, not {string.Join(" or ", allowed)}");
        }

        if (kind is Victim.Loaded or Victim.Saved) allowed.Clear();
        if (kind is Victim.Loaded or Victim.Saved or Victim.Holds) allowed.Add(text);
    }

    /// <summary>The real program too, whose lock on the folder must die with it.</summary>
    void KillWindow(DataHome home)
    {
        for (var i = 0; i < 2; i++)
        {
            using var game = new GameProcess(home.Path, GameProcess.SmallWindow);
            if (game.WaitForWindow() is null) report.Find("The real game showed no window after a kill.", game.Complaints);
            Thread.Sleep(random.Next(LongestWindowMilliseconds));
            if (game.Complaints != "") report.Find("The real game logged errors after a kill.", game.Complaints);
            report.Count("of_the_real_window");
        }
    }
}
