using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Templates;

namespace Quillary.Dev.Levels;

/// <summary>Proves the levels by playing them: each must be won often enough, and the set must get harder as it claims to.</summary>
static class LevelsCommand
{
    /// <summary>Starting a game costs as much as many deals, so a worker takes several levels.</summary>
    const int MostLevelsPerWorker = 14;

    /// <summary>An order level is a reward round of an activity: a person playing steadily should all but always win it.</summary>
    const double OrderWinRateNeeded = 0.95;

    /// <summary>A duel is fought for a ticket that levels earn: a person playing steadily should all but always win it, against either opponent.</summary>
    const double DuelWinRateNeeded = 0.95;

    /// <summary>Duels against each opponent in each duel level; there are only a few duel levels, and each lost duel says more.</summary>
    const int DuelDealCount = 20;

    public static int Run(int first = 1, int last = int.MaxValue)
    {
        var (rows, chapterStarts) = ReadTables();
        var numbers = Enumerable.Range(1, rows.Count).Where(number => number >= first && number <= last).ToList();
        if (numbers.Count == 0)
        {
            Console.Error.WriteLine($"The levels are numbered from 1 to {rows.Count}.");
            return 2;
        }

        var batches = numbers.Chunk(Math.Clamp(numbers.Count / Environment.ProcessorCount, 1, MostLevelsPerWorker)).ToList();
        var results = Workers.Run(batches.Select(string[] (batch) => ["deals", $"{LevelRecord.DealCount}", .. batch.Select(number => $"{number}")]));
        var (records, faults) = (new List<LevelRecord>(), new List<string>());
        foreach (var (batch, result) in batches.Zip(results))
        {
            if (result.ExitCode != 0) faults.Add($"The game reported a fault in levels {batch[0]} to {batch[^1]}.");
            var deals = result.Output.Split(Environment.NewLine).Select(DealResult.Parse).OfType<DealResult>().ToLookup(deal => deal.Level);
            foreach (var number in batch)
            {
                records.Add(new(number, rows[number - 1], [.. deals[number]]));
                Console.WriteLine(records[^1]);
            }
        }

        var chapters = records.Where(record => record.Row.Type == LevelType.Main)
            .GroupBy(record => chapterStarts.Count(start => start <= record.Number))
            .Select(chapter => (Number: chapter.Key, Strain: chapter.Average(record => record.Strain)))
            .ToList();
        foreach (var chapter in chapters) Console.Error.WriteLine($"Chapter {chapter.Number} takes {chapter.Strain:P0} of the clock.");

        faults.AddRange([.. MissedMarks(records), .. FalsePeaks(records)]);

        // A few levels of a chapter say little about the whole of it.
        if (records.Count == rows.Count) faults.AddRange(Slumps(chapters));
        if (records.Count == rows.Count) faults.AddRange(PlayOrders());
        if (records.Count == rows.Count) faults.AddRange(PlayDuels());
        faults.ForEach(Console.Error.WriteLine);
        Console.Error.WriteLine($"{records.Count} levels, {records.Sum(record => record.Wins)} of {records.Sum(record => record.Deals.Count)} deals won, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    public static int RunOrders()
    {
        var faults = PlayOrders();
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    public static int RunDuels()
    {
        var faults = PlayDuels();
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays each order level, a row for each by its id, and answers what falls short.</summary>
    static List<string> PlayOrders()
    {
        var rows = ReadRows(LevelType.ActivityOrder);
        var batches = rows.Select(row => row.Id).Chunk(Math.Clamp(rows.Count / Environment.ProcessorCount, 1, MostLevelsPerWorker)).ToList();
        var results = Workers.Run(batches.Select(string[] (batch) => ["order-deals", $"{LevelRecord.DealCount}", .. batch.Select(id => $"{id}")]));
        var (records, faults) = (new List<LevelRecord>(), new List<string>());
        foreach (var (batch, result) in batches.Zip(results))
        {
            if (result.ExitCode != 0) faults.Add($"The game reported a fault in order levels {batch[0]} to {batch[^1]}.");
            var deals = result.Output.Split(Environment.NewLine).Select(DealResult.Parse).OfType<DealResult>().ToLookup(deal => deal.Level);
            foreach (var id in batch)
            {
                records.Add(new(id, rows.Find(row => row.Id == id)!, [.. deals[id]]));
                Console.WriteLine(records[^1]);
            }
        }

        var (wins, played) = (records.Sum(record => record.Wins), records.Sum(record => record.Deals.Count));
        var rate = played == 0 ? 0 : (double)wins / played;
        Console.Error.WriteLine($"{records.Count} order levels, {wins} of {played} deals won ({rate:P0}).");
        if (rate < OrderWinRateNeeded) faults.Add($"The order levels were won in {rate:P0} of their deals, and need {OrderWinRateNeeded:P0}.");
        return faults;
    }

    /// <summary>Plays each duel level against each opponent, a row for each by its id and the opponent, and answers what falls short.</summary>
    static List<string> PlayDuels()
    {
        var rows = ReadRows(LevelType.ActivityColorWar);
        var jobs = (from opponent in Enum.GetValues<DuelOpponent>() from row in rows select (Opponent: opponent, Row: row)).ToList();
        var results = Workers.Run(jobs.Select(string[] (job) => ["duel-deals", $"{DuelDealCount}", $"{job.Opponent}", $"{job.Row.Id}"]));
        var (records, faults) = (new List<DuelRecord>(), new List<string>());
        foreach (var ((opponent, row), result) in jobs.Zip(results))
        {
            if (result.ExitCode != 0) faults.Add($"The game reported a fault in duel {row.Id} against the {opponent} opponent.");
            var deals = result.Output.Split(Environment.NewLine).Select(DuelResult.Parse).OfType<DuelResult>().Where(deal => deal.Level == row.Id);
            records.Add(new(row.Id, opponent, row.RemoveGroupNum, [.. deals]));
            Console.WriteLine(records[^1]);
        }

        foreach (var kind in records.GroupBy(record => record.Opponent))
        {
            var (wins, played) = (kind.Sum(record => record.Wins), kind.Sum(record => record.Deals.Count));
            var rate = played == 0 ? 0 : (double)wins / played;
            var name = kind.Key.ToString().ToLowerInvariant();
            Console.Error.WriteLine($"{kind.Count()} duel levels against the {name} opponent, {wins} of {played} duels won ({rate:P0}).");
            if (rate < DuelWinRateNeeded) faults.Add($"The duels against the {name} opponent were won in {rate:P0}, and need {DuelWinRateNeeded:P0}.");
        }

        return faults;
    }

    static List<TbLevelData> ReadRows(LevelType type)
    {
        using var host = new HeadlessHost();
        ShippedContent.Open();
        TableHelper.LoadTables();
        return [.. TableHelper.Configs.TbLevel.DataList.Where(row => row.Type == type)];
    }

    /// <summary>The levels in the order of play: the main ones, then one round of the random cycle.</summary>
    static (List<TbLevelData> Rows, List<int> ChapterStarts) ReadTables()
    {
        using var host = new HeadlessHost();
        ShippedContent.Open();
        TableHelper.LoadTables();
        var tables = TableHelper.Configs;
        return (
            [.. tables.TbLevel.DataList.Where(row => row.Type is LevelType.Main or LevelType.Random).OrderBy(row => row.Type)],
            [.. tables.TbChapter.DataList.Select(chapter => chapter.InitLevelCount)]);
    }

    static IEnumerable<string> MissedMarks(List<LevelRecord> records) =>
        from record in records
        where record.Wins < record.WinsNeeded
        select $"Level {record.Number} was won {record.Wins} times, and needs {record.WinsNeeded}.";

    static IEnumerable<string> FalsePeaks(List<LevelRecord> records) =>
        from peak in records
        where peak.IsHard
        from neighbour in records
        where Math.Abs(neighbour.Number - peak.Number) == 1 && neighbour.Strain >= peak.Strain
        select $"Level {peak.Number} takes {peak.Strain:P0} of its clock, and is no harder than level {neighbour.Number} with {neighbour.Strain:P0}.";

    static IEnumerable<string> Slumps(List<(int Number, double Strain)> chapters) =>
        from pair in chapters.Zip(chapters.Skip(1))
        where pair.Second.Strain <= pair.First.Strain
        select $"Chapter {pair.Second.Number} is no harder than chapter {pair.First.Number}.";
}
