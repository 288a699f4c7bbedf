/*
 * Checks the rules for activity, rival, name, pop-up and order-level tables by running TableCheck
 * over JSON files in a temporary folder. The constructor writes a sound set of tables; a test then
 * overwrites one or more of them, usually with an edited copy from Fixture, and ErrorsIn runs the
 * check and keeps the faults of one file. The static rows are shared text and are never edited
 * themselves. Their numbers depend on each other, so a change to one row may call for changes in
 * other tables and in the expected messages.
 */
using System.Text.Json.Nodes;
using Quillary.ContentBuilder.Checks;
using Quillary.Game.Tables;

namespace Quillary.Tests.Checks;

/// <summary>The rules of the timed activities' and the boat race's rows, each fault named with its file and its row.</summary>
public sealed class ActivityRuleTests : IDisposable
{
    // Rows 1 to 4 of the four activities, between them open on every day of the week.
    private static readonly string Schedule = string.Join(",",
        Activity(1, type: 0, days: "1,4", rewards: "1,2,3"),
        Activity(2, type: 1, days: "3,7", rewards: "1"),
        Activity(3, type: 2, days: "2,5", rewards: "1"),
        Activity(4, type: 3, days: "6,7", rewards: "1,2,3", ticket: 305));

    // One elite, four finishers and four others for a race of 10 steps.
    private static readonly string Rivals = string.Join(",",
        from row in Enumerable.Range(1, 9)
        let type = row == 1 ? 1 : row <= 5 ? 2 : 3
        select Rival(row, type, maxLevel: type == 3 ? 6 : 10, speed: 60));

    /// <summary>
    /// Eight rows, exactly the least that the check accepts: one fewer is a fault in the
    /// missing-row test.
    /// </summary>
    private static readonly string Names = string.Join(",", Enumerable.Range(1, 8).Select(row => Name(row, $"Rival {row}")));

    /// <summary>
    /// xUnit makes a new instance for each case, so edits to the tables do not reach other cases.
    /// </summary>
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quillary-");

    public ActivityRuleTests()
    {
        _root.CreateSubdirectory("tables");
        // Every table first gets an empty array, so that its file exists. This must come before
        // the writes below, which replace some of these files.
        foreach (var name in Tables.Names) Write(Tables.FileOf(name), "");
        Write("tbactivity", Schedule);
        Write("tbduckracenpc", Rivals);
        Write("tbnpcinfo", Names);
        // The race's length, 10 steps. Rivals of types 1 and 2 have a MaxLevel of 10 to reach the
        // end, and those of type 3 have 6 to stop short of it.
        Write("tbglobal", """{"key":"ActivityDuckRaceMaxLevelNum","str":"10"}""");
        // One row for each of the four activities' sign-up windows.
        Write("tbgamepopup", string.Join(",",
            from window in (string[])["ActivityBoatNoticeWindow", "Window_ActivityRushPopup", "Window_ActivityOrderSignupPopupView", "Window_ActivityColorWarPopup"]
            select $$"""{"id":"{{window}}","group":2,"priority":40,"levelCD":0}"""));
        // Its icon and frame are called "face", like the one asset, Art/face.png, that ErrorsIn
        // puts in the catalogue.
        Write("tbavatar", """{"id":1,"icon":"face","frame":"face","order":1}""");
        // Coins first, as the rush's prize pool must be.
        Write("tbreward", string.Join(",", Enumerable.Range(1, 3).Select(id => $$"""{"id":{{id}},"fixedReward":[{"itemId":102,"count":{{id * 100}}}],"randomReward":[]}""")));
        // Item 305 is the ticket that activity 4 names in the schedule.
        Write("tbitem", """{"id":305,"Tip":"ticket","type":0,"Skill":0,"Price":0,"exchange":0,"icon_small":"face","icon":"face","icon_big":"face"}""");
    }

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void A_sound_schedule_a_race_its_rivals_and_their_names_pass()
    {
        // Joined into one string, so that a failure prints the unexpected faults themselves.
        foreach (var file in new[] { "tbactivity", "tbduckracenpc", "tbnpcinfo", "tbgamepopup" }) Assert.Equal("", string.Join("\n", ErrorsIn(file)));
        // Looks for the race's key only, since the table holds that single row; other faults in
        // this file do not fail the test.
        Assert.DoesNotContain(ErrorsIn("tbglobal"), error => error.Contains("ActivityDuckRaceMaxLevelNum"));
    }

    /// <summary>
    /// Each case changes one field of one sound row. With row 1 open on day 1 alone, nothing covers
    /// day 4, as the other rows have 3 and 7, 2 and 5, and 6 and 7. Turning rival 9 into type 2
    /// leaves only rivals 6, 7 and 8 in class 3, where four are needed.
    /// </summary>
    [Theory]
    [InlineData("tbactivity", 1, "MaxLiveTime", "12", "row with key 1: field \"MaxLiveTime\": 12 hours is less than a day")]
    [InlineData("tbactivity", 1, "MaxLiveTime", "48", "row with key 1: field \"MaxLiveTime\": 48 hours leaves no time after 48 hours of play")]
    [InlineData("tbactivity", 1, "StartWeekTime", "[1,8]", "row with key 1: field \"StartWeekTime\": 8 is no week day")]
    [InlineData("tbactivity", 1, "StartWeekTime", "[1]", "no activity opens on week day 4")]
    [InlineData("tbactivity", 1, "Reward", "[1,2]", "row with key 1: field \"Reward\": the Boat activity pays 3 rewards, not 2")]
    [InlineData("tbactivity", 4, "TicketId", "306", "row with key 4: field \"TicketId\": the colour war's ticket is item 305")]
    [InlineData("tbactivity", 2, "ActivityType", "3", "row with key 2: field \"ActivityType\": the row of this id runs the Rush activity, not ColorWar")]
    [InlineData("tbduckracenpc", 2, "MaxLevel", "9", "row with key 2: field \"MaxLevel\": an elite or finisher must reach the end of the race, 10 steps")]
    [InlineData("tbduckracenpc", 6, "MaxLevel", "10", "row with key 6: field \"MaxLevel\": a rival of class 3 must stop short of the end")]
    [InlineData("tbduckracenpc", 6, "Speed", "0", "row with key 6: field \"Speed\": a rival needs at least a minute for each step")]
    [InlineData("tbduckracenpc", 6, "Type", "4", "row with key 6: field \"Type\": 4 is no class of rival")]
    [InlineData("tbduckracenpc", 9, "Type", "2", "a race may draw 4 rivals of class 3, but the table has 3")]
    [InlineData("tbnpcinfo", 3, "Name", "\" \"", "row with key 3: field \"Name\": a rival needs a name")]
    public void A_broken_row_is_named_with_its_file(string file, int id, string field, string value, string expected)
    {
        var rows = Fixture(file);
        // The value is parsed as JSON, so text needs quotes of its own, as in the blank name.
        // Single throws if the id is missing or doubled.
        rows.Single(row => (int)row!["id"]! == id)![field] = JsonNode.Parse(value);
        Write(file, rows);

        // Asks for the expected fault among any others, since one change can break several rules:
        // rival 9 as a finisher also stops at 6 of 10 steps.
        Assert.Contains(ErrorsIn(file), error => error.Contains(expected));
    }

    /// <summary>
    /// Each case drops one row that the rest cannot replace: the only Rush activity, the eighth of
    /// eight names, or the only rival of class 1.
    /// </summary>
    [Theory]
    [InlineData("tbactivity", 2, "the Rush activity needs its row with key 2")]
    [InlineData("tbnpcinfo", 8, "the rivals need at least 8 names and faces, but the table has 7")]
    [InlineData("tbduckracenpc", 1, "a race may draw 1 rivals of class 1, but the table has 0")]
    public void A_missing_row_is_named_with_its_file(string file, int id, string expected)
    {
        var rows = Fixture(file);
        rows.Remove(rows.Single(row => (int)row!["id"]! == id));
        Write(file, rows);

        Assert.Contains(ErrorsIn(file), error => error.Contains(expected));
    }

    /// <summary>
    /// Replaces the sound tables with a length of 0 and no pop-up rows, and looks for the faults of
    /// two of the four sign-up windows.
    /// </summary>
    [Fact]
    public void The_race_needs_a_length_and_the_sign_ups_their_pop_up_rows()
    {
        Write("tbglobal", """{"key":"ActivityDuckRaceMaxLevelNum","str":"0"}""");
        Write("tbgamepopup", "");

        Assert.Contains(ErrorsIn("tbglobal"), error => error.Contains("row with key ActivityDuckRaceMaxLevelNum: the boat race needs a length of at least 1 step, not 0"));
        Assert.Contains(ErrorsIn("tbgamepopup"), error => error.Contains("the boat race's sign-up needs a row ActivityBoatNoticeWindow"));
        Assert.Contains(ErrorsIn("tbgamepopup"), error => error.Contains("the orders' sign-up needs a row Window_ActivityOrderSignupPopupView"));
    }

    /// <summary>
    /// The first list gives the round of each order level, the second the prizes of activity 3 in
    /// round order. Prize n pays n items and the slip of round n shows n, so "1,2" fits, while
    /// "2,1" puts two items on the slip for one. Rounds "1,3" leave out 2, and six rounds exceed
    /// the five slips. A null file marks the case that must pass.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", "1", null, null)]
    [InlineData("1,3", "1,2", "tblevel", "the order levels' rounds must run from 1 without a gap, but round 2 has no level")]
    [InlineData("2,3", "1,2", "tblevel", "round 1 has no level")]
    [InlineData("1,2,3,4,5,6", "1,2,3", "tblevel", "the order levels have 6 rounds, but the orders' window has slips for 5")]
    [InlineData("1,2", "2,1", "tbactivity", "row with key 3: field \"Reward\": the prize of round 1, 2, pays 2 items, but its slip shows 1")]
    [InlineData("1,2", "1,3", "tbactivity", "row with key 3: field \"Reward\": the prize of round 2, 3, pays 3 items, but its slip shows 2")]
    [InlineData("1,2", "1,9", "tbactivity", "row with key 3: field \"Reward\": the prize of round 2, 9, is no row of TbReward")]
    public void The_orders_rounds_run_from_one_each_with_a_slip_that_shows_its_prize(string rounds, string rewards, string? file, string? expected)
    {
        var groups = rounds.Split(',').Select(int.Parse).ToList();
        // Ids run on from 2000001, one for each listed round, so they stay distinct even if a
        // round is repeated.
        Write("tblevel", string.Join(",", groups.Select((group, k) => OrderLevel(2000001 + k, group))));
        var schedule = Fixture("tbactivity");
        // Row 3 is the activity whose prizes belong to the order rounds; the other rows stay
        // sound.
        schedule.Single(row => (int)row!["id"]! == 3)!["Reward"] = JsonNode.Parse($"[{rewards}]");
        Write("tbactivity", schedule);

        // Prize n pays n items, one of them drawn at random for the third.
        Write("tbreward", string.Join(",",
            """{"id":1,"fixedReward":[{"itemId":102,"count":10}],"randomReward":[]}""",
            """{"id":2,"fixedReward":[{"itemId":102,"count":10},{"itemId":205,"count":1}],"randomReward":[]}""",
            """{"id":3,"fixedReward":[{"itemId":102,"count":10},{"itemId":205,"count":1}],"randomReward":[{"rewards":[{"itemId":201,"count":1}],"weight":1}]}"""));

        // Only faults that mention a round count here, so other complaints about these sparse
        // level rows cannot fail the passing case.
        var faults = new[] { "tblevel", "tbactivity" }.SelectMany(ErrorsIn).Where(error => error.Contains("round")).ToList();
        if (expected == null) Assert.Empty(faults);
        else Assert.Contains(ErrorsIn(file!), error => error.Contains(expected));
    }

    /// <summary>
    /// Only the id and the round, LevelOrderGroup, vary; the other fields are fixed filler for the
    /// row.
    /// </summary>
    private static string OrderLevel(int id, int group) =>
        $$"""{"id":{{id}},"name":"","Type":2,"LevelAsset":"shop","Chapter":null,"FixedConfig":"","Barriers":[],"RemoveGroupNum":5,"ContainerItems":[1],"FakeNum":0,"InitEmptyNum":2,"InitRemoveGroupNum":1,"FillGroupNum":1,"BingoRate":0,"Difficulty":1,"Time":100,"RewardCoin":0,"ReplaceItems":[],"ForbiddenItems":[],"MaxOrderNum":8,"LevelOrderGroup":{{group}}}""";

    /// <summary>
    /// Play lasts 48 hours and the activity lives for 72, which leaves the time after play that the
    /// check asks for. Without a ticket the field is written as a JSON null, not left out.
    /// </summary>
    private static string Activity(int id, int type, string days, string rewards, int? ticket = null) =>
        $$"""{"id":{{id}},"ActivityType":{{type}},"Name":"","Reward":[{{rewards}}],"StartLevel":20,"StartWeekTime":[{{days}}],"Duration":48,"MaxLiveTime":72,"PlayerConfirmDuration":60,"TicketId":{{(ticket is { } item ? item : "null")}},"TicketNum":1}""";

    private static string Rival(int id, int type, int maxLevel, int speed) => $$"""{"id":{{id}},"Type":{{type}},"MaxLevel":{{maxLevel}},"Speed":{{speed}}}""";

    private static string Name(int id, string name) => $$"""{"id":{{id}},"Name":"{{name}}","IsVip":0,"HeadInfo":1}""";

    /// <summary>
    /// Parses the text anew on each call, so a test may edit the rows freely. Any name but the
    /// first two gives the name rows, so pass only the three tables that have fixtures.
    /// </summary>
    private static JsonArray Fixture(string file) =>
        JsonNode.Parse($"[{file switch { "tbactivity" => Schedule, "tbduckracenpc" => Rivals, _ => Names }}]")!.AsArray();

    /// <summary>
    /// A JsonArray brings its own brackets; the overload for text adds them around comma-separated
    /// rows, so empty text gives an empty table.
    /// </summary>
    private void Write(string file, JsonArray rows) => File.WriteAllText(Path.Combine(_root.FullName, "tables", file + ".json"), rows.ToJsonString());

    private void Write(string file, string rows) => File.WriteAllText(Path.Combine(_root.FullName, "tables", file + ".json"), $"[{rows}]");

    /// <summary>
    /// Runs the whole check afresh on the tables as they now stand on disk, so call it after the
    /// last Write. The filter takes the file name with its extension and drops the faults of other
    /// tables, many of which are empty here.
    /// </summary>
    private List<string> ErrorsIn(string file)
    {
        var errors = new ContentErrors();
        new TableCheck().Run(new ContentCatalog(_root.FullName, [("DefaultPackage", "Art/face.png")]), errors);
        return [.. errors.All.Where(error => error.Contains(file + ".json"))];
    }
}
