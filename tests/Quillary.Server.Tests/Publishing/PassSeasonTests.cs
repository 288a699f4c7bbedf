/*
 * Checks the battle pass seasons that a remoteConfig call returns for a given server time. A
 * stopped clock is handed to the rig, the server is restarted to take it up, and Seasons unpacks
 * the table from the answer. A table written to the data folder must replace the generated seasons
 * entirely.
 */
using System.Text.Json.Nodes;

namespace Quillary.Tests.Publishing;

public sealed class PassSeasonTests : IDisposable
{
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Seasons last 28 days and alternate between the two groups: 2026-12-07 plus 28 days is
    /// 2027-01-04. The end date is exclusive, so midnight on that day already belongs to the next
    /// season, and one second earlier still to the old one.
    /// </summary>
    [Theory]
    [InlineData("2026-12-29T10:00:00Z", "pass-2026-12-07 meadow 2026-12-07 2027-01-04", "pass-2027-01-04 harbour 2027-01-04 2027-02-01")]
    [InlineData("2027-01-04T00:00:00Z", "pass-2027-01-04 harbour 2027-01-04 2027-02-01", "pass-2027-02-01 meadow 2027-02-01 2027-03-01")]
    [InlineData("2027-01-03T23:59:59Z", "pass-2026-12-07 meadow 2026-12-07 2027-01-04", "pass-2027-01-04 harbour 2027-01-04 2027-02-01")]
    [InlineData("2025-12-20T12:00:00Z", "pass-2025-12-08 harbour 2025-12-08 2026-01-05", "pass-2026-01-05 meadow 2026-01-05 2026-02-02")]
    public async Task Every_answer_holds_the_season_running_on_the_servers_today_and_the_next(string now, string running, string next)
    {
        rig.Time = new StoppedClock(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        rig.Restart();

        var seasons = await Seasons();

        Assert.Equal([running, next], seasons.Select(season => $"{season!["id"]} {season["groupId"]} {season["startTime"]} {season["endTime"]}"));
        Assert.All(seasons, season => Assert.Equal("battle_pass", (string?)season!["productId"]));
    }

    [Fact]
    public async Task A_published_season_table_takes_the_place_of_the_generated_one()
    {
        rig.Write("data/tables/tbbattlepass.json", """[{"id":"gala","groupId":"meadow","startTime":"2026-12-24","endTime":"2027-01-01"}]""");

        Assert.Equal(["gala"], (await Seasons()).Select(season => (string?)season!["id"]));
    }

    async Task<JsonArray> Seasons()
    {
        var config = (await rig.Call("remoteConfig", ("data_ver", 0)))["data"]!["config"]!.AsObject();
        // The key is matched without regard to case, and its value is a string that holds JSON, so
        // it is parsed a second time.
        var text = config.Single(table => string.Equals(table.Key, "TbBattlePass", StringComparison.OrdinalIgnoreCase)).Value;
        return JsonNode.Parse((string)text!)!.AsArray();
    }

    sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
