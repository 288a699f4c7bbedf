using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillary.Server.Publishing;

/// <summary>
/// The battle pass's seasons that the server hands out while nothing is published in their place: four-week seasons
/// from a fixed Monday on, the one running on the server's today and the one after it. The seasons take turns with the
/// game's two ladders and all sell the same pass.
/// </summary>
internal static class PassSeasons
{
    public const string Table = "TbBattlePass";
    public const int SeasonDays = 28;

    static readonly DateOnly FirstSeason = new(2026, 1, 5);
    static readonly string[] Ladders = ["meadow", "harbour"];

    // What the pass adds on every ladder, for the purchase window: the coins and the chests of its rewards.
    const int PassCoins = 3180;
    const int PassChests = 3;
    const string Product = "battle_pass";

    /// <summary>The season table's text: the running season first, then the next.</summary>
    public static string Rows(DateOnly today)
    {
        var rows = new JsonArray([.. Enumerable.Range(RunningIndex(today), 2).Select(Season)]);
        return rows.ToJsonString();
    }

    /// <summary>The id of the season running on <paramref name="today"/>.</summary>
    public static string RunningId(DateOnly today) => (string)Season(RunningIndex(today))["id"]!;

    static int RunningIndex(DateOnly today) => (int)Math.Floor((today.DayNumber - FirstSeason.DayNumber) / (double)SeasonDays);

    static JsonObject Season(int index)
    {
        var start = FirstSeason.AddDays(index * SeasonDays);
        return new JsonObject
        {
            ["id"] = "pass-" + Date(start),
            ["groupId"] = Ladders[((index % Ladders.Length) + Ladders.Length) % Ladders.Length],
            ["startTime"] = Date(start),
            ["endTime"] = Date(start.AddDays(SeasonDays)),
            ["coin"] = PassCoins,
            ["box"] = PassChests,
            ["productId"] = Product,
        };
    }

    static string Date(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
