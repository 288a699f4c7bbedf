/*
 * Turns command words into soak runs and into the jobs of their workers. Run gives the same seed
 * to each chosen run in turn, prints its report and adds up the findings. RunWorker matches a
 * job's name together with its exact number of arguments, and null means that nothing matched. The
 * numbers are parsed inside Report.Hand, so one that does not parse ends as a finding in the
 * report and not as null.
 */
using System.Diagnostics;

namespace Quillary.Dev.Soak;

/// <summary>The long runs that try to break the game. Each stops by itself, and any finding fails the command.</summary>
static class SoakCommand
{
    /// <summary>
    /// The name is both the word to type and the prefix of the printed figures, and the order here
    /// is the order of a command that names no run.
    /// </summary>
    static readonly (string Name, Func<int, Report> Run)[] runs =
        [("random", RandomPlay.Run), ("kills", Kills.Run), ("damage", Damage.Run), ("long", LongRun.Run),
            ("hardship", Hardship.Run), ("month", Month.Run)];

    /// <summary>The arguments are the name of one run, a seed, both or neither. Null if they are anything else.</summary>
    public static int? Run(string[] arguments)
    {
        // Holds one run at most, as the names differ; with no arguments or a seed first it is
        // empty, and all the runs go.
        var chosen = Array.FindAll(runs, run => run.Name == arguments.FirstOrDefault());
        var seed = Random.Shared.Next(1_000_000);
        // Skips the name if there was one: "kills 7" leaves "7" as the seed, "kills" leaves
        // nothing and keeps the random seed, and "7 kills" leaves a word too many and gives null.
        if (arguments[chosen.Length..] is [var text, .. var rest] && (rest.Length > 0 || !int.TryParse(text, out seed))) return null;

        Console.WriteLine($"seed {seed}");
        var findings = 0;
        foreach (var (name, run) in chosen.Length > 0 ? chosen : runs)
        {
            var watch = Stopwatch.StartNew();
            var report = run(seed);
            report.Count("seconds", (long)watch.Elapsed.TotalSeconds);
            report.Print(name);
            findings += report.Findings.Count;
        }

        return findings == 0 ? 0 : 1;
    }

    /// <summary>One game's share of a run, in the process that the run started for it.</summary>
    public static int? RunWorker(string[] arguments) => arguments switch
    {
        ["random", var seed] => Report.Hand(report => RandomPlay.Play(int.Parse(seed), report)),
        ["long", var seed] => Report.Hand(report => LongRun.Play(int.Parse(seed), report)),
        ["victim", var folder, var seed, var life] => Report.Hand(report => Victim.Play(folder, int.Parse(seed), int.Parse(life), report)),
        ["month", var folder, var seed, var start, var life, var rounds, var pending] =>
            Report.Hand(report => MonthLife.Play(folder, int.Parse(seed), long.Parse(start), int.Parse(life), int.Parse(rounds), int.Parse(pending), report)),
        ["settle", var folder] => Report.Hand(report => Visit.Settle(folder, report)),
        ["visit", var folder, var server] => Report.Hand(report => Visit.Play(folder, server, report)),
        ["full-disk-play", var folder] => Report.Hand(report => Hardship.PlayOnAFullDisk(folder, report)),
        ["full-disk-check", var folder] => Report.Hand(report => Hardship.CheckAfterTheFullDisk(folder, report)),
        ["full-disk-close", var folder] => Report.Hand(report => Hardship.CloseOnAFullDisk(folder, report)),
        ["full-disk-count", var folder] => Report.Hand(report => Hardship.CountAfterTheClose(folder, report)),
        ["clock-ahead", var folder, var seed] => Report.Hand(report => Hardship.LoseAHeartAhead(folder, int.Parse(seed), report)),
        ["clock-right", var folder] => Report.Hand(report => Hardship.ComeBackOnTime(folder, report)),
        _ => null,
    };
}
