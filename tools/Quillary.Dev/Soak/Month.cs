using System.Diagnostics;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>
/// One data folder lives a month of the game's clock: sitting after sitting of random play, with the clock moved on in
/// steps of minutes, hours and days while the game runs and while it is closed, and with kills at random moments. The
/// book of what the game reported granting and spending must meet what it holds and what it loads, and the timed
/// features must keep to the clock.
/// </summary>
sealed class Month(int seed, int days)
{
    public const int Days = 30;

    const int MostRounds = 14;
    const int LongestPlayMilliseconds = 40_000;

    static readonly TimeSpan longestLife = TimeSpan.FromMinutes(15);

    readonly Random random = new(seed);
    readonly Report report = new();

    enum End { Quit, KilledPlaying, KilledSaving }

    public static Report Run(int seed) => new Month(seed, Days).Run();

    Report Run()
    {
        using var home = new DataHome();
        var ledger = new MonthLedger(report);
        var start = PlayerOptions.DefaultStartTime.ToUnixTimeMilliseconds();
        var clock = start;
        var end = start + (days * 24L * 3600 * 1000);
        var life = 0;
        for (; clock < end && report.Findings.Count < 20; life++)
        {
            ledger.Start(life);
            var ending = random.Next(10) switch { < 5 => End.Quit, < 8 => End.KilledPlaying, _ => End.KilledSaving };
            clock = Sit(home, ledger, clock, life, random.Next(1, MostRounds), ending);
            clock += (long)ClosedFor().TotalMilliseconds;
        }

        // A last start that only loads, so that the last sitting's save is held to the book too.
        ledger.Start(life);
        Sit(home, ledger, clock, life, rounds: 0, End.Quit);
        ledger.Tell();
        report.Count("days", (clock - start) / (24L * 3600 * 1000));
        report.Count("starts", life + 1);
        return report;
    }

    /// <summary>Answers the clock as the sitting left it.</summary>
    long Sit(DataHome home, MonthLedger ledger, long clock, int life, int rounds, End ending)
    {
        using var game = Workers.Start(["soak-worker", "month", home.Folder, $"{random.Next()}", $"{clock}", $"{life}", $"{rounds}"]);
        using var fuse = new CancellationTokenSource(longestLife);
        using var shot = fuse.Token.Register(game.Kill);
        var (delay, savesToSpare) = (random.NextDouble(), random.Next(1, 12));
        var wasTold = false;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith('{'))
            {
                var part = Report.Read(line);
                wasTold = true;
                report.Add(new Report { Figures = part.Figures, Windows = part.Windows }, "");

                // What the sitting found was told line by line; what ended it was not.
                var untold = part.Findings.Where(found => !report.Findings.Exists(told => told.What.StartsWith(found.What, StringComparison.Ordinal)));
                report.AddFindings(new Report { Findings = [.. untold] }, $"start {life}, seed {seed}");
                continue;
            }

            if (line.Split(':', 2) is not [var kind, var text]) continue;
            var words = text.Split(' ');
            switch (kind)
            {
                case MonthLife.Loaded:
                    ledger.Loaded(text);
                    if (ending == End.KilledPlaying) fuse.CancelAfter((int)(delay * LongestPlayMilliseconds));
                    break;
                case MonthLife.Grant:
                    ledger.Grant(words[0], long.Parse(words[1]), words[2]);
                    break;
                case MonthLife.Season:
                    ledger.Season(long.Parse(words[0]));
                    break;
                case MonthLife.Holds:
                    ledger.Holds(text);
                    break;
                case MonthLife.Saved:
                    ledger.Saved(text);
                    break;
                case MonthLife.Saving when ending == End.KilledSaving && savesToSpare-- == 0:
                    // A save is over in less time than a sleep can be trusted with.
                    for (var begun = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(begun).TotalMilliseconds < delay * 2;) Thread.SpinWait(10);
                    fuse.Cancel();
                    break;
                case MonthLife.Time:
                    clock = Math.Max(clock, long.Parse(text));
                    break;
                case MonthLife.Opened or MonthLife.Closed:
                    report.Count($"activity_{words[0]}_{kind}");
                    break;
                case MonthLife.Won:
                    report.Count("levels_won");
                    break;
                case MonthLife.Lost:
                    report.Count("levels_lost");
                    break;
                case MonthLife.Language:
                    report.Count("languages_changed");
                    break;
                case MonthLife.Fault:
                    report.Find(text, $"start {life}, seed {seed}");
                    break;
            }
        }

        game.WaitForExit();
        report.Count("sittings");
        if (fuse.IsCancellationRequested && ending != End.Quit) report.Count("kills");
        else if (fuse.IsCancellationRequested) report.Find("A sitting outlived its time.", $"start {life}, seed {seed}");
        else if (!wasTold) report.Find("A sitting ended without its report.", $"start {life}, seed {seed}, exit code {game.ExitCode}");
        else report.Count("quits");
        return clock;
    }

    /// <summary>Minutes, hours or days with the game closed.</summary>
    TimeSpan ClosedFor() => random.Next(10) switch
    {
        < 4 => TimeSpan.FromMinutes(random.Next(1, 120)),
        < 8 => TimeSpan.FromHours(random.Next(1, 20)) + TimeSpan.FromMinutes(random.Next(60)),
        _ => TimeSpan.FromDays(random.Next(1, 3)) + TimeSpan.FromHours(random.Next(24)),
    };
}
