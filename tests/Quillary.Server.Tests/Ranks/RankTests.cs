/*
 * Checks the weekly and global rank lists, in which reported players stand among a generated
 * crowd. Report sends a score and All reads both lists together with the caller's own ranks. The
 * tests share one MovableClock with the server, so moving it changes the running week and the
 * crowd's scores without a restart. A report names its week by that week's Monday, which ties the
 * flag a test sends to where it has put the clock.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillary.Tests.Ranks;

public sealed class RankTests : IDisposable
{
    /// <summary>
    /// The quotes and SQL in this id must survive storage unchanged, since the tests look for it in
    /// the returned rows.
    /// </summary>
    const string Me = "o'brien\"; DROP TABLE rank_scores; --";

    // A Wednesday noon, UTC.
    static readonly DateTimeOffset Wednesday = new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);

    readonly ServerRig rig = new();
    readonly MovableClock clock = new() { Now = Wednesday };

    /// <summary>
    /// The rig's field initializer has already started a server on the system clock, and Time
    /// counts only from the next Restart. Without the restart, moving the clock would have no
    /// effect.
    /// </summary>
    public RankTests()
    {
        rig.Time = clock;
        rig.Restart();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The second and third rows are the boundary: Monday at 00:00:00 opens the new week, and one
    /// second earlier is still the week of 2030-02-25. The last row shows a week that keeps the
    /// name of a Monday in the previous year.
    /// </summary>
    [Theory]
    [InlineData("2030-03-06T12:00:00Z", "2030-03-04", "2030-03-11T00:00:00Z")]
    [InlineData("2030-03-04T00:00:00Z", "2030-03-04", "2030-03-11T00:00:00Z")]
    [InlineData("2030-03-03T23:59:59Z", "2030-02-25", "2030-03-04T00:00:00Z")]
    [InlineData("2030-01-01T08:00:00Z", "2029-12-31", "2030-01-07T00:00:00Z")]
    public async Task Weeks_run_from_monday_to_monday_utc_and_are_named_by_their_monday(string now, string week, string end)
    {
        clock.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);

        var all = await All();

        Assert.Equal(week, (string?)all["rank_user"]!["week_flag"]);
        Assert.Equal(DateTimeOffset.Parse(end, CultureInfo.InvariantCulture).ToUnixTimeSeconds(), (long)all["current_week_end_time"]!);
    }

    [Fact]
    public async Task A_fresh_server_has_a_crowd_of_plausible_players_and_ranks_the_reporter_among_them()
    {
        var fresh = await All();
        var world = fresh["rank_list"]!["global"]!.AsArray();
        Assert.Equal(100, world.Count);
        // Rank 0 stands for a player who has not reported, as real ranks start at 1.
        Assert.Equal(0, (int)fresh["rank_user"]!["global_rank"]!);
        Assert.All(world, row => Assert.Matches(@"^\p{L}[\p{L}\d_]*$", (string)row!["nickname"]!));
        Assert.True(world.Select(row => (string)row!["nickname"]!).Distinct().Count() > 60);
        Assert.True(world.Select(row => (int)JsonNode.Parse((string)row!["extra"]!)!["avatar"]!).Distinct().Count() > 6);
        var scores = world.Select(row => (int)row!["score"]!).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.True(scores[0] > 3 * scores[^1], "a few play far more than most");

        // The 51st of the 100 scores places the reporter well inside the list, with rows to
        // compare on both sides.
        var middle = scores[50];
        var report = await Report(score: middle, weekScore: 3);
        Assert.Null(report["errorCode"]);
        Assert.True((bool)report["data"]!["success"]!);

        var mine = await All();
        var place = (int)mine["rank_user"]!["global_rank"]!;
        var list = mine["rank_list"]!["global"]!.AsArray();
        // Ranks count from 1 and the array from 0, hence place - 1. The comparisons below allow
        // equality because the reporter shares a score with at least one of the crowd.
        Assert.Equal(Me, (string?)list[place - 1]!["zrid"]);
        Assert.Equal(middle, (int)mine["rank_user"]!["global_score"]!);
        Assert.Equal((int)report["data"]!["global_rank"]!, place);
        Assert.All(list.Take(place - 1), row => Assert.True((int)row!["score"]! >= middle));
        Assert.All(list.Skip(place), row => Assert.True((int)row!["score"]! <= middle));
    }

    [Fact]
    public async Task The_crowd_moves_on_with_the_clock_so_others_pass_a_player_who_rests_and_one_who_plays_climbs()
    {
        // One hour into the week the crowd has had little time to score, so 4 points rank fairly
        // high.
        clock.Now = new DateTimeOffset(2030, 3, 4, 1, 0, 0, TimeSpan.Zero);
        await Report(score: 40, weekScore: 4);
        var early = (int)(await All())["rank_user"]!["week_rank"]!;

        // Three days on is Thursday of the same week, so the earlier report still counts and the
        // default week flag stays valid.
        clock.Now = clock.Now.AddDays(3);
        var resting = (int)(await All())["rank_user"]!["week_rank"]!;
        Assert.True(resting > early + 10, $"{resting} after {early}");

        var climbed = (int)(await Report(score: 60, weekScore: 24))["data"]!["week_rank"]!;
        Assert.True(climbed < resting, $"{climbed} after {resting}");

        // The crowd is the same one after a restart, and stands where the clock says.
        var before = Names(await All());
        rig.Restart();
        Assert.Equal(before, Names(await All()));
    }

    [Fact]
    public async Task A_report_for_another_week_gets_1006_with_the_running_week_and_counts_only_for_the_world()
    {
        // One flag is no date at all, the other is the Monday of the week before. Both must be
        // refused for the week, yet the answer still carries data with the running week.
        foreach (var flag in new[] { "nodata", "2030-02-25" })
        {
            var answer = await Report(score: 5000, weekScore: 9, flag: flag);
            Assert.Equal(1006, (int)answer["errorCode"]!);
            Assert.Equal("2030-03-04", (string?)answer["data"]!["week"]);
            Assert.False((bool)answer["data"]!["success"]!);
        }

        var all = await All();
        Assert.Equal(0, (int)all["rank_user"]!["week_rank"]!);
        // The score of 5000 was taken into the global list although the answer was an error.
        Assert.Equal(1, (int)all["rank_user"]!["global_rank"]!);
        Assert.DoesNotContain(all["rank_list"]!["week"]!.AsArray(), row => (string?)row!["zrid"] == Me);
    }

    [Fact]
    public async Task Last_week_is_the_latest_finished_week_played_even_after_a_week_away()
    {
        await Report(score: 900, weekScore: 200);
        Assert.Equal(1, (int)(await All())["rank_user"]!["week_rank"]!);

        // This is 2030-03-13, in a week without a report, so the current values are zero and the
        // played week becomes the last one.
        clock.Now = Wednesday.AddDays(7);
        var next = (await All())["rank_user"]!;
        Assert.Equal((0, 0, "2030-03-11"), ((int)next["week_rank"]!, (int)next["week_score"]!, (string?)next["week_flag"]));
        Assert.Equal((1, 200, "2030-03-04"), ((int)next["last_week_rank"]!, (int)next["last_week_score"]!, (string?)next["last_week_flag"]));

        // Now it is the week of 2030-03-18. The empty week of 2030-03-11 is skipped, and the last
        // week stays 2030-03-04.
        clock.Now = Wednesday.AddDays(14);
        Assert.Equal("2030-03-04", (string?)(await All())["rank_user"]!["last_week_flag"]);

        await Report(score: 901, weekScore: 1, flag: "2030-03-18");
        // In the week of 2030-03-25 the single point from 2030-03-18 replaces the better but older
        // 200.
        clock.Now = Wednesday.AddDays(21);
        var later = (await All())["rank_user"]!;
        Assert.Equal(("2030-03-18", 1), ((string?)later["last_week_flag"], (int)later["last_week_score"]!));
    }

    [Fact]
    public async Task Of_equal_scores_the_one_reached_first_ranks_higher_and_a_late_lower_report_is_ignored()
    {
        await Report(score: 1000, weekScore: 200, user: "first");
        // The scores are equal, so this one second alone decides the order.
        clock.Now = clock.Now.AddSeconds(1);
        await Report(score: 1000, weekScore: 200);
        Assert.Equal(2, (int)(await All())["rank_user"]!["week_rank"]!);

        // Reporting the same score again keeps the time it was reached.
        clock.Now = clock.Now.AddSeconds(1);
        // If a repeated score took the new time, "first" would fall behind and the rank checked
        // next would be 1.
        await Report(score: 1000, weekScore: 200, user: "first");
        Assert.Equal(2, (int)(await All())["rank_user"]!["week_rank"]!);

        // Scores only grow: a report that arrives after a later one changes nothing.
        var late = await Report(score: 999, weekScore: 150);
        Assert.False((bool)late["data"]!["score_changed"]!);
        var kept = (await All())["rank_user"]!;
        Assert.Equal((2, 200, 1000), ((int)kept["week_rank"]!, (int)kept["week_score"]!, (int)kept["global_score"]!));
    }

    [Fact]
    public async Task What_other_players_see_of_a_name_and_extra_is_cleaned_and_a_malformed_call_changes_nothing()
    {
        // Control characters and outer spaces go, the name is cut to 23 characters here, and extra
        // keeps just the two known entries.
        await Report(score: 999, weekScore: 300, nickname: "  Ada\u0007\nLovelace with a name far too long to show  ",
            extra: """{"avatar":7,"BPVipId":"pass-x","secret":"<script>"}""");
        var row = (await All())["rank_list"]!["week"]![0]!;
        Assert.Equal("AdaLovelace with a name", (string?)row["nickname"]);
        Assert.Equal("""{"avatar":7,"BPVipId":"pass-x"}""", (string?)row["extra"]);

        // A null nickname is left out of the form by Signed, so this covers both a missing name
        // and an unreadable extra; each falls back to a default.
        await rig.Call("rankUserUpdateInfo", ("zrid", Me), ("nickname", null), ("extra", "not json"));
        row = (await All())["rank_list"]!["week"]![0]!;
        Assert.Equal(("Guest", """{"avatar":0,"BPVipId":""}"""), ((string?)row["nickname"], (string?)row["extra"]));

        (string Method, string Field, object? Value)[] cases =
        [
            ("rankReport", "zrid", ""), ("rankReport", "score", -1), ("rankReport", "week_score", "many"), ("rankReport", "week_flag", null),
            ("rankAll", "zrid", null), ("rankAll", "week_limit", 0), ("rankAll", "global_limit", "all"),
        ];
        // The faulty field comes last in the array, and Signed lets a later value replace an
        // earlier one or, if null, remove it.
        foreach (var (method, field, value) in cases)
        {
            (string, object?)[] fields = [("zrid", Me), ("score", 5), ("week_score", 5), ("week_flag", "2030-03-04"), (field, value)];
            Assert.Equal((method, field, 400), (method, field, (int?)(await rig.Call(method, fields))["errorCode"] ?? 0));
        }

        Assert.Equal(300, (int)(await All())["rank_user"]!["week_score"]!);
        // The limit of 5000 overrides the 100 set in All, and the server caps it at 200 rows.
        Assert.Equal(200, (await All(("global_limit", 5000)))["rank_list"]!["global"]!.AsArray().Count);
    }

    /// <summary>
    /// The default flag fits only while the clock is in the week of 2030-03-04; in another week the
    /// caller must pass its own.
    /// </summary>
    Task<JsonNode> Report(int score, int weekScore, string flag = "2030-03-04", string user = Me, string? nickname = "Me", string? extra = null) =>
        rig.Call("rankReport", ("zrid", user), ("score", score), ("week_score", weekScore), ("week_flag", flag), ("nickname", nickname), ("extra", extra));

    async Task<JsonNode> All(params (string, object?)[] more)
    {
        var answer = await rig.Call("rankAll", [("zrid", Me), ("week_limit", 50), ("global_limit", 100), .. more]);
        Assert.Null(answer["errorCode"]);
        return answer["data"]!;
    }

    static List<string> Names(JsonNode all) => [.. all["rank_list"]!["global"]!.AsArray().Select(row => (string)row!["nickname"]!)];
}
