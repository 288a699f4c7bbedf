using Quillary.Framework.Net;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>Wins level after level in one process, which must then be no bigger than it was early on.</summary>
static class LongRun
{
    const int Levels = 200;
    const int WarmUpLevels = 20;
    const double MostGrowth = 1.1;

    public static Report Run(int seed) => Report.OfWorker("long", $"{seed}");

    public static void Play(int seed, Report report)
    {
        var watch = new Watch(report) { Story = () => $"after {Tourist.LevelsWon} levels" };
        using var player = Player.Start(new() { Seed = seed, Server = ServerSettings.Local, ExpectedErrors = [""] });
        var tourist = new Tourist(player, new Random(seed));

        var early = MeasureAfter(WarmUpLevels);
        foreach (var (name, late) in MeasureAfter(Levels))
        {
            report.Count($"{name}_after_{WarmUpLevels}", early[name]);
            report.Count($"{name}_after_{Levels}", late);
            if (late > early[name] * MostGrowth) report.Find($"The game has grown: {name} went from {early[name]} to {late}.");
        }

        Dictionary<string, long> MeasureAfter(int levels)
        {
            while (Tourist.LevelsWon < levels)
            {
                tourist.WinLevel();
                watch.LetSettle(player);
                Watch.Draw();
            }

            // Effects end, and what waits to be released is.
            player.Wait(30);
            tourist.GoHome();
            return Measure();
        }
    }

    static Dictionary<string, long> Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Not the managed heap alone: pictures lie outside it, and a third of it is buffers that the runtime drops when it sees fit.
        return new() { ["objects"] = World.Objects().Count(), ["resident_kb"] = Environment.WorkingSet >> 10 };
    }
}
