namespace Quillary.Dev.Soak;

/// <summary>
/// The month's book of every grant and spend that the game reported, kept across its starts. The counts that the game
/// holds must always be the sum of the book, and each start must load the counts that the last write of the save put
/// on the disk, or those of a write that a kill cut short.
/// </summary>
sealed class MonthLedger(Report report)
{
    static readonly Dictionary<string, string> names = new()
    {
        ["101"] = "hearts",
        ["102"] = "coins",
        ["103"] = "stars",
        ["305"] = "tickets",
        [MonthLife.Keys] = "keys",
    };

    const int Remembered = 8;

    readonly SortedDictionary<string, long> sum = [];

    /// <summary>What this start has heard before its counts were loaded.</summary>
    readonly Dictionary<string, long> early = [];

    /// <summary>The counts that the next start may load: the last ones written, and those of a write under way.</summary>
    readonly HashSet<string> allowed = [];

    /// <summary>The last lines heard on this device, also from its sittings before, for the findings' reader.</summary>
    readonly Queue<string> heard = [];

    bool hasLoaded;
    bool hasTaken;
    bool hasNewSeasonAtLoad;
    string season = "";
    int life;
    string where = "";

    /// <summary>The book of a device whose data folder is a copy of this one's as it stands.</summary>
    public MonthLedger Fork()
    {
        var copy = new MonthLedger(report);
        foreach (var (item, count) in sum) copy.sum[item] = count;
        copy.allowed.UnionWith(allowed);
        copy.season = season;
        return copy;
    }

    /// <summary>The cloud's copy was taken whole: the book goes on from what the game holds next.</summary>
    public void Took() => hasTaken = true;

    /// <param name="where">Which device, for the findings.</param>
    public void Start(int life, string where = "")
    {
        this.life = life;
        this.where = where;
        early.Clear();
        hasLoaded = false;
        hasTaken = false;
        hasNewSeasonAtLoad = false;
    }

    public void Grant(string item, long amount, string reason)
    {
        var name = names.GetValueOrDefault(item, "tools");
        report.Count(amount > 0 ? "grants" : "spends");
        report.Count($"{name}_{(amount > 0 ? "granted" : "spent")}", Math.Abs(amount));
        if (name == "coins") report.Count($"coins_by_{reason}", amount);
        if (!hasLoaded) early[item] = early.GetValueOrDefault(item) + amount;
        else sum[item] = sum.GetValueOrDefault(item) + amount;
        if (reason == "FixData") report.Find("A count was mended at the start.", $"{item} {amount}");
        Hear($"grant {item} {amount} {reason}");
    }

    /// <summary>A new season starts its keys afresh, from what the pass says it holds.</summary>
    public void Season(long keys, string id)
    {
        report.Count("seasons");
        sum[MonthLife.Keys] = keys;
        Hear($"season {id} {keys}");

        // A device that was closed past the end of its season starts the next one as it loads.
        if (!hasLoaded && id != season && season != "") hasNewSeasonAtLoad = true;
        season = id;
    }

    public void Loaded(string counts)
    {
        var loaded = Parse(counts);
        var before = Text(loaded.ToDictionary(pair => pair.Key, pair => pair.Value - early.GetValueOrDefault(pair.Key)));
        if (hasNewSeasonAtLoad) allowed.UnionWith([.. allowed.Select(text => Text(new SortedDictionary<string, long>(Parse(text)) { [MonthLife.Keys] = loaded[MonthLife.Keys] }))]);
        if (life > 0 && !allowed.Contains(before))
        {
            var written = string.Join("; or ", allowed.Select(text => Difference(Parse(text), Parse(before))));
            report.Find("A start loaded other counts than the last write of the save held.",
                $"start {life}{where}: {written}; the book says {Difference(sum, Parse(before))}. Last heard: {string.Join(" / ", heard)}");
        }

        // A kill may lose what the last save tick had not yet written, and no more.
        if (life > 0 && before != Text(sum)) report.Count("starts_behind_the_last_count");
        hasLoaded = true;
        Hear($"loaded {Text(loaded)}");
        Resync(loaded);
        allowed.Clear();
        allowed.Add(before);
    }

    /// <summary>What the game holds at the end of a frame must be what the book says.</summary>
    public void Holds(string counts)
    {
        if (!hasLoaded) return;
        var held = Parse(counts);
        if (hasTaken) hasTaken = false;
        else if (Text(sum) != Text(held)) report.Find("A count changed that the game did not report.", $"start {life}{where}: {Difference(sum, held)}");
        Resync(held);
        Hear($"holds {Text(held)}");
    }

    /// <summary>A write of the save has begun: a kill before it ends leaves the counts before it or these.</summary>
    public void Writing(string counts)
    {
        allowed.Add(Text(Parse(counts)));
        Hear($"writing {Text(Parse(counts))}");
    }

    /// <summary>The save on the disk holds these counts now.</summary>
    public void Written(string counts)
    {
        allowed.Clear();
        allowed.Add(Text(Parse(counts)));
        Hear("written");
    }

    public void Saved(string counts)
    {
        Holds(counts);
        allowed.Clear();
        allowed.Add(Text(Parse(counts)));
    }

    void Hear(string line)
    {
        heard.Enqueue($"{life}: {line}");
        if (heard.Count > Remembered) heard.Dequeue();
    }

    /// <summary>The counts at the end, as the names of the report.</summary>
    public void Tell()
    {
        foreach (var (item, count) in sum) report.Count($"end_{names.GetValueOrDefault(item, $"item_{item}")}", count);
    }

    static SortedDictionary<string, long> Parse(string counts) =>
        new(counts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => long.Parse(pair[1])));

    static string Text(IDictionary<string, long> counts) =>
        string.Join(' ', counts.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}={pair.Value}"));

    static string Difference(IReadOnlyDictionary<string, long> expected, IReadOnlyDictionary<string, long> found) => string.Join(", ", expected.Keys.Union(found.Keys)
        .Where(item => expected.GetValueOrDefault(item) != found.GetValueOrDefault(item))
        .Select(item => $"{names.GetValueOrDefault(item, $"item {item}")} {found.GetValueOrDefault(item)} for {expected.GetValueOrDefault(item)}"));

    /// <summary>After a finding the book goes on from what the game holds, so that one fault is found once.</summary>
    void Resync(IDictionary<string, long> counts)
    {
        sum.Clear();
        foreach (var (item, count) in counts) sum[item] = count;
    }
}
