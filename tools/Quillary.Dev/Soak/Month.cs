using System.Diagnostics;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>
/// One data folder lives a month of the game's clock: sitting after sitting of random play, with the clock moved on in
/// steps of minutes, hours and days while the game runs and while it is closed, and with kills at random moments. The
/// book of what the game reported granting and spending must meet what it holds and what it loads, and the timed
/// features must keep to the clock. From its third sitting on, a second device of the same player, a copy of the data
/// folder left one sitting behind, plays now and then against the same local server; both buy in the shop, some
/// purchases go through only later, and some sittings are killed right after a purchase. The book of paid orders must
/// add up: each order delivered once on each device, again only after a kill lost it, and in both saves at the end.
/// </summary>
sealed class Month(int seed, int days, Report report)
{
    public const int Days = 30;

    const int MostRounds = 14;
    const int LongestPlayMilliseconds = 40_000;

    /// <summary>The sitting after which the second device is made, and how often it plays after that.</summary>
    const int ForkLife = 2;
    const int BehindOneIn = 4;

    const int LongestKillAfterPurchaseMilliseconds = 1500;

    static readonly TimeSpan longestLife = TimeSpan.FromMinutes(15);

    readonly Random random = new(seed);
    readonly Report report = report;
    readonly Dictionary<DataHome, MonthLedger> ledgers = [];
    readonly MonthOrders orders = new(report);

    enum End { Quit, KilledPlaying, KilledSaving, KilledAfterPurchase }

    public static Report Run(int seed) => new Month(seed, Days, new Report()).Run();

    Report Run()
    {
        using var home = new DataHome();
        DataHome? behind = null;
        ledgers[home] = new MonthLedger(report);
        var start = PlayerOptions.DefaultStartTime.ToUnixTimeMilliseconds();
        var clock = start;
        var end = start + (days * 24L * 3600 * 1000);
        var life = 0;
        try
        {
            for (; clock < end && report.Findings.Count < 20; life++)
            {
                var device = behind != null && random.Next(BehindOneIn) == 0 ? behind : home;
                var ending = random.Next(10) switch { < 3 => End.Quit, < 5 => End.KilledPlaying, < 7 => End.KilledSaving, _ => End.KilledAfterPurchase };
                clock = Sit(device, clock, life, random.Next(1, MostRounds), ending);
                clock += (long)ClosedFor().TotalMilliseconds;
                if (life == ForkLife) behind = Fork(home);
            }

            // Last starts that only load and meet the server, so that the last sittings' saves are held to the books
            // too, and each device has the other's orders.
            foreach (var device in behind == null ? [home] : new[] { behind, home, behind })
            {
                clock = Sit(device, clock, life++, rounds: 0, End.Quit);
            }

            orders.Close();
            ledgers[home].Tell();
            report.Count("days", (clock - start) / (24L * 3600 * 1000));
            report.Count("starts", life);
            return report;
        }
        finally
        {
            if (behind != null)
            {
                Directory.Delete(behind[ServerFolder]);
                behind.Dispose();
            }
        }
    }

    const string ServerFolder = "server";

    /// <summary>A second device of the player: the data folder as it stands, with its own store, meeting the same server.</summary>
    DataHome Fork(DataHome home)
    {
        var behind = home.Copy();
        Directory.Delete(behind[ServerFolder], recursive: true);
        Directory.CreateSymbolicLink(behind[ServerFolder], home[ServerFolder]);
        if (Directory.Exists(behind[Path.Combine("Publisher", "orders")])) Directory.Delete(behind[Path.Combine("Publisher", "orders")], recursive: true);
        ledgers[behind] = ledgers[home].Fork();
        orders.Fork(home, behind);
        report.Count("devices", 2);
        return behind;
    }

    /// <summary>Answers the clock as the sitting left it.</summary>
    long Sit(DataHome home, long clock, int life, int rounds, End ending)
    {
        var ledger = ledgers[home];
        var isBehind = home != ledgers.Keys.First();
        ledger.Start(life, isBehind ? " on the device behind" : "");
        orders.Start(home);
        if (isBehind) report.Count("sittings_behind");
        var pending = random.Next(5, 120);
        using var game = Workers.Start(["soak-worker", "month", home.Folder, $"{random.Next()}", $"{clock}", $"{life}", $"{rounds}", $"{pending}"]);
        using var fuse = new CancellationTokenSource(longestLife);
        using var shot = fuse.Token.Register(game.Kill);
        var (delay, savesToSpare) = (random.NextDouble(), random.Next(1, 12));
        var wasTold = false;
        var isArmed = false;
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
                    ledger.Season(long.Parse(words[0]), words[1]);
                    break;
                case MonthLife.Holds:
                    ledger.Holds(text);
                    break;
                case MonthLife.Saved:
                    ledger.Saved(text);
                    break;
                case MonthLife.Writing:
                    ledger.Writing(text);
                    break;
                case MonthLife.Written:
                    ledger.Written(text);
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
                case MonthLife.Orders:
                    orders.Loaded(text);
                    break;
                case MonthLife.Delivered:
                    orders.Delivered(words[0], long.Parse(words[2]));
                    KillAfterPurchase();
                    break;
                case MonthLife.Merged:
                    orders.Merged(words[0], long.Parse(words[2]));
                    break;
                case MonthLife.Repeated:
                    orders.Repeated(text);
                    break;
                case MonthLife.Took:
                    orders.Took(text);
                    ledger.Took();
                    break;
                case MonthLife.Bought:
                    report.Count($"purchases_{text.ToLowerInvariant()}");
                    KillAfterPurchase();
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
        orders.Look(home);
        report.Count("sittings");
        if (fuse.IsCancellationRequested && ending != End.Quit) report.Count(ending == End.KilledAfterPurchase ? "kills_after_purchase" : "kills");
        else if (fuse.IsCancellationRequested) report.Find("A sitting outlived its time.", $"start {life}, seed {seed}");
        else if (!wasTold) report.Find("A sitting ended without its report.", $"start {life}, seed {seed}, exit code {game.ExitCode}");
        else report.Count("quits");
        return clock;

        // Before the store has answered, or while the game delivers, or just after; the first purchase arms it.
        void KillAfterPurchase()
        {
            if (ending != End.KilledAfterPurchase || isArmed) return;
            isArmed = true;
            fuse.CancelAfter(random.Next(LongestKillAfterPurchaseMilliseconds));
        }
    }

    /// <summary>Minutes, hours or days with the game closed.</summary>
    TimeSpan ClosedFor() => random.Next(10) switch
    {
        < 4 => TimeSpan.FromMinutes(random.Next(1, 120)),
        < 8 => TimeSpan.FromHours(random.Next(1, 20)) + TimeSpan.FromMinutes(random.Next(60)),
        _ => TimeSpan.FromDays(random.Next(1, 3)) + TimeSpan.FromHours(random.Next(24)),
    };
}
