using System.Diagnostics;
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Events;
using Quillary.Game.Level;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Headless;
using Quillary.Templates;

namespace Quillary.Dev.Levels;

/// <summary>
/// Loads every level of the table whose id lies in the range into one running level, and deals it afresh a number of
/// times, so that a level whose layout, templates or goods cannot be set up shows. A row for each level swept.
/// </summary>
static class SweepCommand
{
    const string LoadFailure = "could not be loaded";

    public static int Run(int first, int last, int? times)
    {
        // The sweep runs in the last main level, as a player who has met every kind of shelf; a worker, since a
        // process holds only one game, and finding that level takes the tables.
        int lastMain;
        using (new HeadlessHost())
        {
            ShippedContent.Open();
            TableHelper.LoadTables();
            lastMain = TableHelper.Configs.TbLevel.DataList.Count(row => row.Type == LevelType.Main);
        }

        using var worker = Workers.Start(["sweep-worker", $"{first}", $"{last}", $"{times ?? LevelGmMgr.TestTimes}", $"{lastMain}"]);
        while (worker.StandardOutput.ReadLine() is { } line) Console.WriteLine(line);
        worker.WaitForExit();
        return worker.ExitCode;
    }

    public static int RunWorker(int first, int last, int times, int levelNumber)
    {
        var watch = Stopwatch.StartNew();
        using var game = Player.InLevel(levelNumber, new() { ExpectedErrors = [LoadFailure] });
        LevelGmMgr.TestTimes = times;
        var swept = new List<int>();
        GameEventManager.RegistEvent(GameEventType.LevelStateChange, _ =>
        {
            if (game.Level.CurState == GameLevel.State.PrepareRes) swept.Add(game.Level.ID);
        });

        var tools = LevelGmMgr.Instance;
        tools.TestRangeConfigs(first, last);
        var reported = 0;
        game.WaitUntil(() =>
        {
            // A level is done once the next one has begun, or the sweep has ended.
            var done = tools.IsSweeping ? swept.Count - 1 : swept.Count;
            for (; reported < done; reported++) Report(swept[reported]);
            return !tools.IsSweeping;
        }, limit: double.MaxValue);

        void Report(int id)
        {
            var prefix = $"Level {id} {LoadFailure}: ";
            var failure = game.Host.Errors.Select(error => error.Message).FirstOrDefault(message => message.StartsWith(prefix, StringComparison.Ordinal));
            Console.WriteLine(failure is null ? $"{id} ok" : $"{id} fails: {failure[prefix.Length..]}");
        }

        Console.WriteLine($"{swept.Count} levels swept with {times} deals each in {watch.Elapsed.TotalSeconds:0} s; {tools.FailedLevels.Count} cannot be set up.");
        return swept.Count == 0 ? 2 : tools.FailedLevels.Count == 0 ? 0 : 1;
    }
}
