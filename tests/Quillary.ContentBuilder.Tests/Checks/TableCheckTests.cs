/*
 * Runs the whole TableCheck over a temporary folder of table files and checks the messages it
 * gives for one of them. The constructor writes an empty file for each known table, a test
 * overwrites those its rule reads, and ErrorsIn runs the check and keeps the errors that name one
 * file. That filter matters because the empty tables break rules of their own, so a run is seldom
 * free of errors as a whole. Rows are JSON fragments, often a constant left open at its end for
 * the case to complete. Where a row refers to another table, the test must write that row too, or
 * the missing reference is reported instead.
 */
using Quillary.ContentBuilder.Checks;
using Quillary.Game.Tables;

namespace Quillary.Tests.Checks;

public sealed class TableCheckTests : IDisposable
{
    // A free offer, but for its reward.
    private const string Offer = """{"id":"gift","conditionType":0,"conditionStr":"","order":1,"maxCount":0,"dayMaxCount":1,"lifeMaxCount":0,"duringTime":0,"useInterval":0,"startLifeInterval":0,"uIType":2,"alwaysShow":true,"desc":"","bgStyle":0,"productId":"","title":"","icon":"",""";

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees the rows written by another.
    /// </summary>
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quillary-");

    /// <summary>
    /// The folder has to exist before Write is called, and the empty files keep missing tables from
    /// adding faults to the case.
    /// </summary>
    public TableCheckTests()
    {
        _root.CreateSubdirectory("tables");
        foreach (var name in Tables.Names) Write(Tables.FileOf(name), "");
    }

    public void Dispose() => _root.Delete(recursive: true);

    /// <summary>
    /// A file name with the ending _iaa is read by the rules of its base table, while the unknown
    /// name tbcounters is refused. A reward of 0 stands for none and passes, but 5 must exist. In
    /// RankWeeklyReward the reward id follows the underscore, so 1_301 looks for row 301. The image
    /// name face resolves through the one asset that ErrorsIn supplies; fame and ding do not.
    /// </summary>
    [Theory]
    [InlineData("tbcounter", "{", "line 1")]
    [InlineData("tbcounter", """{"id":1}""", "row 1: field \"refreshType\": missing")]
    [InlineData("tbcounter", """{"id":1,"refreshType":0},{"id":1,"refreshType":0}""", "row 2: field \"id\": duplicate key 1")]
    [InlineData("tbcounter_iaa", """{"id":1,"refreshType":0}""", null)]
    [InlineData("tbcounters", "", "no table is read")]
    [InlineData("tbreward", """{"id":7,"fixedReward":[{"itemId":9,"count":1}],"randomReward":[]}""", "key 7: field \"fixedReward\": field \"itemId\": TbItem has no row \"9\"")]
    [InlineData("tbreward", """{"id":7,"skin":"skin_1","fixedReward":[],"randomReward":[]}""", "no chest is named \"skin_1\"")]
    [InlineData("tbhitcombo", """{"id":1,"Duration":1,"Points":1,"Effect":"","Audio":"ding"}""", "field \"Audio\": no asset \"ding\"")]
    [InlineData("tbplayercomeback", """{"id":1,"dayCount":3,"reward":5}""", "TbReward has no row \"5\"")]
    [InlineData("tbplayercomeback", """{"id":1,"dayCount":3,"reward":0}""", null)]
    [InlineData("tbavatar", """{"id":1,"icon":"face","frame":"face","order":1}""", null)]
    [InlineData("tbavatar_iaa", """{"id":1,"icon":"face","frame":"fame","order":1}""", "field \"frame\": no asset \"fame\"")]
    [InlineData("tbiapmap", """{"iapId":"coins_1","type":1,"symbol":"$","price":0,"vipLevel":0}""", "key coins_1: field \"price\": a product needs a price")]
    [InlineData("tbglobal", "", "row with key MatchTime: missing")]
    [InlineData("tbglobal", """{"key":"ReviveTimeCost","str":"1.5"}""", "ReviveTimeCost: field \"str\": not a whole number")]
    [InlineData("tbglobal", """{"key":"RankWeeklyReward","str":"1_301"}""", "TbReward has no row \"301\"")]
    [InlineData("tbglobal", "", "row with key HardAIChaseQuickSpeed: missing")]
    [InlineData("tbglobal", """{"key":"EasyAIReadCommandPlayerDelay","str":"0.9"}""", "EasyAIReadCommandPlayerDelay: field \"str\": under one second")]
    [InlineData("tbglobal", """{"key":"MatchTime","str":"3"}""", "MatchTime: field \"str\": not two rising numbers")]
    [InlineData("tbglobal", """{"key":"MatchTime","str":"3,1.5"}""", "MatchTime: field \"str\": not two rising numbers")]
    [InlineData("tbgamepopup", """{"id":"Window_Nowhere","group":1,"priority":1,"levelCD":0}""", "key Window_Nowhere: field \"id\": no class is named \"Window_Nowhere\"")]
    [InlineData("tbgamepopup", """{"id":"GamePopupManager","group":1,"priority":1,"levelCD":0}""", "GamePopupManager is no BaseWindow")]
    [InlineData("tbgamepopup", """{"id":"Window_Reward","group":1,"priority":1,"levelCD":0},{"id":"Window_RateUs","group":1,"priority":2,"levelCD":0}""", "!field \"id\"")]
    [InlineData("tbactivity", Activity + "7}", "key 1: field \"ActivityType\": no activity is of type 7")]
    [InlineData("tbactivity", Activity + "3}", "!no activity is of type")]
    [InlineData("tbstore", Store + "4}", "key coins: field \"uIType\": no card shows items of type 4")]
    [InlineData("tbstore", Store + "2}", null)]
    public void A_fault_is_reported_with_its_file_row_and_field(string file, string rows, string? expected)
    {
        Write(file, rows);

        var errors = ErrorsIn(file);

        // "!" names a fault that must not be among them, where the one table alone breaks rules that span the others.
        if (expected == null) Assert.Empty(errors);
        else if (expected.StartsWith('!')) Assert.DoesNotContain(errors, error => error.Contains(expected[1..]));
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// The fields complete the row begun in Offer, whose productId is empty. That is accepted with
    /// useType 2 and refused with useType 1, so the last case differs from the first in that one
    /// number.
    /// </summary>
    [Theory]
    [InlineData("\"useType\":2,\"rewardId\":5,\"dayFirstRewardId\":0", null)]
    [InlineData("\"useType\":2,\"rewardId\":41,\"dayFirstRewardId\":0", "key gift: field \"rewardId\": reward 41 has a random group")]
    [InlineData("\"useType\":2,\"rewardId\":5,\"dayFirstRewardId\":41", "field \"dayFirstRewardId\": reward 41 has a random group")]
    [InlineData("\"useType\":1,\"rewardId\":5,\"dayFirstRewardId\":0", "key gift: field \"productId\": an offer that is bought needs a product")]
    public void A_shop_offer_shows_what_it_grants_and_a_bought_one_names_its_product(string fields, string? expected)
    {
        // Reward 5 has no random group and reward 41 has one, so swapping the id is enough to
        // break the rule. Both rows exist, which keeps a missing reference from being the fault.
        Write("tbreward", """{"id":5,"fixedReward":[],"randomReward":[]},{"id":41,"fixedReward":[],"randomReward":[{"rewards":[],"weight":1}]}""");
        Write("tbstore", Offer + fields + "}");

        var errors = ErrorsIn("tbstore");

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// Only counter 1, reward 5 and the text level exist, so a case fails by naming counter 7 or
    /// another text. An unlockCounterType of 0 passes without a row, as it names no counter.
    /// </summary>
    [Theory]
    [InlineData("tbdailytask", Task + "\"counterType\":7,\"des\":\"level\"}", "key 1: field \"counterType\": TbCounter has no row \"7\"")]
    [InlineData("tbdailytask", Task + "\"counterType\":1,\"des\":\"task_win\"}", "key 1: field \"des\": TbLanguage has no row \"task_win\"")]
    [InlineData("tbdailytask", Task + "\"counterType\":1,\"des\":\"level\"}", null)]
    [InlineData("tbachievement", Award + "\"unlockCounterType\":0,\"finishCounterType\":7,\"name\":\"level\"}", "key 1: field \"finishCounterType\": TbCounter has no row \"7\"")]
    [InlineData("tbachievement", Award + "\"unlockCounterType\":7,\"finishCounterType\":1,\"name\":\"level\"}", "key 1: field \"unlockCounterType\": TbCounter has no row \"7\"")]
    [InlineData("tbachievement", Award + "\"unlockCounterType\":0,\"finishCounterType\":1,\"name\":\"award\"}", "key 1: field \"name\": TbLanguage has no row \"award\"")]
    [InlineData("tbachievement", Award + "\"unlockCounterType\":0,\"finishCounterType\":1,\"name\":\"level\"}", null)]
    public void A_task_or_award_names_a_counter_and_texts_that_exist(string file, string row, string? expected)
    {
        Write("tbcounter", """{"id":1,"refreshType":0}""");
        Write("tbreward", """{"id":5,"fixedReward":[],"randomReward":[]}""");
        // The doubled braces of the inner string come out as single ones, so each language gets
        // the text {0}. With the same place in all of them, the language row breaks no rule
        // itself.
        Write("tblanguage", $$"""{"key":"level"{{string.Concat(Languages.Split(' ').Select(name => $",\"{name}\":\"{{0}}\""))}}}""");
        Write(file, row);

        var errors = ErrorsIn(file);

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// Every other language holds {0}, so the German text alone decides the outcome. A single space
    /// counts as empty, {1} is a different place from {0}, and the extra closing brace in the third
    /// case belongs to no place.
    /// </summary>
    [Theory]
    [InlineData(" ", "field \"German\": empty")]
    [InlineData("Stufe {1}", "field \"German\": its format places differ")]
    [InlineData("Stufe {0}}", "field \"German\": a brace")]
    public void A_text_needs_every_language_and_the_same_places_in_each(string german, string expected)
    {
        const string Others = "English Spanish Portuguese French Japanese Korean Russian Italian Turkish Indonesian Filipino";
        Write("tblanguage", $$"""{"key":"level","German":"{{german}}"{{string.Concat(Others.Split(' ').Select(name => $",\"{name}\":\"{{0}}\""))}}}""");

        // Single also proves that one mistake is not reported twice, for instance once by the
        // brace rule and again by the rule on places.
        Assert.Contains(expected, Assert.Single(ErrorsIn("tblanguage")));
    }

    /// <summary>
    /// The rule covers languages written in another script, so German may keep the s. It looks at
    /// letters joined to a place or a number: x2 is caught even beside a correct {0}, yet Lv.{0}
    /// passes in Korean. The Russian с that passes is a Cyrillic letter, not the Latin c, and must
    /// stay so when this line is edited.
    /// </summary>
    [Theory]
    [InlineData("Russian", "+{0}s", "field \"Russian\": \"{0}s\" writes the unit in Latin letters")]
    [InlineData("Japanese", "x{0}", "field \"Japanese\": \"x{0}\" writes the unit in Latin letters")]
    [InlineData("Russian", "Забрать x2 {0}", "field \"Russian\": \"x2\" writes the unit in Latin letters")]
    [InlineData("Russian", "+{0}с", null)]
    [InlineData("Korean", "Lv.{0}", null)]
    [InlineData("German", "+{0}s", null)]
    public void A_language_of_another_script_does_not_keep_the_english_unit(string language, string text, string? expected)
    {
        // Japanese, Korean and Russian start with units in their own script, since a Latin s there
        // would add a second fault and break Single.
        var columns = new Dictionary<string, string> { ["English"] = "+{0}s", ["Japanese"] = "+{0}秒", ["Korean"] = "+{0}초", ["Russian"] = "+{0}с" };
        foreach (var name in "German Spanish Portuguese French Italian Turkish Indonesian Filipino".Split(' ')) columns[name] = "+{0}s";
        // Overwrites the column under test after all twelve are filled, so the row stays complete.
        columns[language] = text;
        Write("tblanguage", $$"""{"key":"seconds"{{string.Concat(columns.Select(column => $",\"{column.Key}\":\"{column.Value}\""))}}}""");

        if (expected is null) Assert.Empty(ErrorsIn("tblanguage"));
        else Assert.Contains(expected, Assert.Single(ErrorsIn("tblanguage")));
    }

    /// <summary>
    /// Written keeps the names for which a class exists and drops the others. Window_Nowhere is
    /// also the name that the popup table case above expects to be refused.
    /// </summary>
    [Fact]
    public void A_class_still_to_come_is_known_once_it_is_written()
    {
        Assert.Equal(["Window_Reward"], NamedClassRules.Written(["Window_Nowhere", "Window_Reward"]));
    }

    /// <summary>
    /// Rows with an id up to normal get type 0 and the rest type 1. With 8 rows and normal 3, only
    /// ids 1 to 3 are normal, one short of the 4 early spins. A reward given by the case goes into
    /// row 1 alone; the other rows keep reward 5.
    /// </summary>
    [Theory]
    [InlineData(8, 4, "", null)]
    [InlineData(7, 4, "", "the wheel has 8 fields, but the table has 7 rows")]
    [InlineData(8, 3, "", "the first 4 spins may only land on normal prizes, but only 3 rows have type 0")]
    [InlineData(8, 4, "41", "key 1: field \"reward\": reward 41 has a random group")]
    public void A_wheel_has_a_row_for_each_field_and_normal_prizes_for_the_early_spins(int rows, int normal, string reward, string? expected)
    {
        Write("tbreward", Rewards);
        // The setting is JSON inside a JSON string, hence the backslashes. Its unlockSpecial of 4
        // is the number of early spins in the expected message, so the two must change together.
        Write("tbglobal", """{"key":"LuckySpinLotteryConfig","str":"{\"unlockSpecial\":4,\"free\":2,\"ad\":3,\"productIds\":[]}"}""");
        Write("tbluckyspin", string.Join(',', Enumerable.Range(1, rows).Select(id =>
            $$"""{"id":"{{id}}","reward":[{{(id == 1 && reward.Length > 0 ? reward : "5")}}],"type":{{(id <= normal ? 0 : 1)}},"weight":1,"posIndex":{{id}},"bgType":0,"specialIcon":[]}""")));

        var errors = ErrorsIn("tbluckyspin");

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// Group numbers must follow one another from 1, and a group needs at least 7 rows. Groups 1
    /// and 3 leave 2 empty before a later one, and 6 rows are one too few.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 7, null)]
    [InlineData(new[] { 1, 3 }, 7, "group 2 has no rows, but a later group does")]
    [InlineData(new[] { 1 }, 6, "group 1 has 6 rows, fewer than 7")]
    public void The_chains_of_the_endless_treasures_run_from_group_one_without_a_gap(int[] groups, int rowsEach, string? expected)
    {
        Write("tbreward", Rewards);
        // Ids are the group times 100 plus the position, so group 1 has 100 to 106. They stay
        // unique while a group has no more than 100 rows, which keeps the duplicate key rule out
        // of the result.
        var rows = groups.SelectMany(group => Enumerable.Range(0, rowsEach).Select(i => (group, id: group * 100 + i)));
        Write("tbendless", string.Join(',', rows.Select(row => $$"""{"id":{{row.id}},"group":{{row.group}},"rewardid":5,"collecttype":""}""")));

        var errors = ErrorsIn("tbendless");

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// Three levels have two rises between them, so a turn must list two rewards; the fourth case
    /// gives its second turn only one. Each faulty case departs from the first in a single
    /// argument, and file names the table where the fault should appear. It is null only when no
    /// fault is expected.
    /// </summary>
    [Theory]
    [InlineData("5,10,10", "[5,5],[5,5]", 2, true, null, null)]
    [InlineData("5,10,10", "[5,5],[5,5]", 1, true, "tbcollectturn", "the event needs at least 2 turns, but the table has 1")]
    [InlineData("5,0,10", "[5,5],[5,5]", 2, true, "tbcollectlevel", "row with key 2: field \"Exp\": a level needs more than 0 goods")]
    [InlineData("5,10,10", "[5,5],[5]", 2, true, "tbcollectturn", "row with key 2: field \"Rewards\": 1 rewards for 3 levels, which need 2")]
    [InlineData("5,10,10", "[5,5],[5,5]", 2, false, "tbcollectturn", "field \"CollectItem\": good 7 is of type Normal, not Collect")]
    [InlineData("5,10,10", "[5,5],[5,5]", 3, true, "tbcollectturn", "row with key 4: ids must run from 1 in order without gaps, and 3 was due")]
    public void The_collection_event_runs_its_levels_and_turns_from_one_and_pays_each_rise_in_level(
        string exps, string rewards, int turns, bool collectible, string? file, string? expected)
    {
        Write("tbreward", Rewards);
        Write("tbsfx", """{"id":1,"ResPath":"face","Bone":"","AliveTime":1,"IsUnique":false,"IsAdapt":false}""");
        // Type 2 makes good 7 collectible and type 1 makes it Normal. Its images and its effect
        // refer to face and to row 1 of tbsfx, so that tbcontaineritem itself stays without faults
        // in the passing case.
        Write("tbcontaineritem", $$"""{"Id":7,"Type":{{(collectible ? 2 : 1)}},"TemplatePath":"face","SpritePath":"face","FakeSpritePath":"","RemoveSfx":[1],"RemoveContainerSfx":null,"Skill":0}""");
        // Row 21 opens the event; without it, turns are a fault, as the next test shows.
        Write("tbsystemopen", """{"id":21,"OpenType":0,"levelCondition":11,"scoreCondition":0,"dayCondition":0}""");
        Write("tbcollectlevel", string.Join(',', exps.Split(',').Select((exp, i) => $$"""{"id":{{i + 1}},"Exp":{{exp}},"AddItemCount":3}""")));
        // Splitting at the bracket and comma takes the closing bracket from every list but the
        // last. Trimming it and adding it back makes them alike: [5,5],[5] becomes [5,5] and [5].
        var lists = rewards.Split("],").Select(list => list.TrimEnd(']') + "]").ToList();
        // The value 3 does not mean ids 1 to 3 but the broken run 1, 2, 4, whose third row should
        // have been 3.
        var ids = turns == 3 ? new[] { 1, 2, 4 } : Enumerable.Range(1, turns).ToArray();
        // A turn beyond the given lists takes the last one, so the row with id 4 still has two
        // rewards and only its id is wrong.
        Write("tbcollectturn", string.Join(',', ids.Select((id, i) => $$"""{"id":{{id}},"Rewards":{{lists[Math.Min(i, lists.Count - 1)]}},"CollectItem":7,"Duration":72}""")));

        // The passing case looks at all three tables of the event, because a fault in any of them
        // would mean the sample rows are not valid.
        var errors = new[] { "tbcollectlevel", "tbcollectturn", "tbcontaineritem" }.SelectMany(ErrorsIn).ToList();

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(ErrorsIn(file!), error => error.Contains(expected));
    }

    /// <summary>
    /// Writes a complete event, two levels with one reward per turn, but leaves tbsystemopen empty.
    /// The fault is reported against that empty table and not against the turns that cause it.
    /// </summary>
    [Fact]
    public void A_collection_event_with_turns_needs_the_row_that_opens_it()
    {
        Write("tbreward", Rewards);
        Write("tbsfx", """{"id":1,"ResPath":"face","Bone":"","AliveTime":1,"IsUnique":false,"IsAdapt":false}""");
        Write("tbcontaineritem", """{"Id":7,"Type":2,"TemplatePath":"face","SpritePath":"face","FakeSpritePath":"","RemoveSfx":[1],"RemoveContainerSfx":null,"Skill":0}""");
        Write("tbcollectlevel", """{"id":1,"Exp":5,"AddItemCount":3},{"id":2,"Exp":5,"AddItemCount":3}""");
        Write("tbcollectturn", """{"id":1,"Rewards":[5],"CollectItem":7,"Duration":72},{"id":2,"Rewards":[5],"CollectItem":7,"Duration":72}""");

        Assert.Contains(ErrorsIn("tbsystemopen"), error => error.Contains("the collection event has turns, but no row 21 opens it"));
    }

    /// <summary>
    /// Row 2 is the stage before row 1, so the counts must fall as the ids go down. Ranges may
    /// touch, as in [1,4] and [4,8], but a most of 9 above the next least of 5 is refused. The
    /// limit of 99 is allowed and 100 is not.
    /// </summary>
    [Theory]
    [InlineData("[1,4],[5,8],[10,14],[18,24],[30,38],[48,58],[70,80]", null)]
    [InlineData("[1,4],[4,8],[8,14],[14,24],[24,38],[38,58],[58,99]", null)]
    [InlineData("[1,4],[5,8],[10,14],[18,24],[30,38],[48,58]", "the rush has 7 stages, one row each, but the table has 6")]
    [InlineData("[1,4],[5,8],[10,14],[18,24],[30,38],[48,58],[70,100]", "row with key 7: field \"randomGroup\": [70, 100] must lie within 0..99")]
    [InlineData("[1,4],[5,8],[10,14],[18,24],[30,38],[48,58],[80,70]", "row with key 7: field \"randomGroup\": [80, 70] must lie within 0..99, its least no more than its most")]
    [InlineData("[1,9],[5,8],[10,14],[18,24],[30,38],[48,58],[70,80]", "row with key 1: field \"randomGroup\": its most, 9, is above the least of the stage before it, row 2's 5")]
    [InlineData("[1,4],[5,8],[10,14],[18],[30,38],[48,58],[70,80]", "row with key 4: field \"randomGroup\": a stage needs [least, most], not 1 numbers")]
    public void The_rush_has_seven_stages_whose_counts_never_rise_towards_the_treasure(string stages, string? expected)
    {
        // Splitting leaves the last range with its bracket and the others without, so the bracket
        // is trimmed and written again. The ids come from the position, which is why leaving out a
        // range shortens the table without making a gap.
        var rows = stages.Split("],").Select((range, i) => $$"""{"id":{{i + 1}},"randomGroup":{{range.TrimEnd(']')}}]}""");
        Write("tbrush", string.Join(',', rows));

        var errors = ErrorsIn("tbrush");

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// The pool is looked up in tbreward, and its first item must be 102. An empty list passes, so
    /// the rule applies only to a pool that is named.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1201,"fixedReward":[{"itemId":102,"count":5000}],"randomReward":[]}""", "[1201]", null)]
    [InlineData("""{"id":1201,"fixedReward":[{"itemId":101,"count":5}],"randomReward":[]}""", "[1201]", "the first item of the rush's prize pool 1201 must be coins (102)")]
    [InlineData("""{"id":1201,"fixedReward":[{"itemId":102,"count":5000}],"randomReward":[]}""", "[1202]", "the rush's prize pool 1202 is no row of TbReward")]
    [InlineData("""{"id":1201,"fixedReward":[{"itemId":102,"count":5000}],"randomReward":[]}""", "[]", null)]
    public void The_rush_shares_a_pool_of_coins(string reward, string rewards, string? expected)
    {
        Write("tbreward", reward);
        // Replace does nothing when its text is not found, so these edits depend on the exact
        // spelling and spacing of Activity. The closing 1} completes the row with its activity
        // type.
        Write("tbactivity", Activity.Replace("\"id\":1,", "\"id\":2,").Replace("\"Reward\":[]", $"\"Reward\":{rewards}") + "1}");

        // Only messages about the prize pool count here, as this one row can break other rules of
        // tbactivity.
        var errors = ErrorsIn("tbactivity").Where(error => error.Contains("prize pool")).ToList();

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// In the list 1,3 the second position holds id 3 where 2 was due, so a lookup by position
    /// would find the wrong row.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", null)]
    [InlineData("1,3", "row with key 3: the rush finds its opponents' faces by position, so ids must run from 1 without gaps, and 2 was due")]
    public void The_rush_finds_its_rivals_by_position(string ids, string? expected)
    {
        Write("tbnpcinfo", string.Join(',', ids.Split(',').Select(id => $$"""{"id":{{id}},"Name":"Pip","IsVip":0,"HeadInfo":0}""")));

        var errors = ErrorsIn("tbnpcinfo").Where(error => error.Contains("position")).ToList();

        if (expected == null) Assert.Empty(errors);
        else Assert.Contains(errors, error => error.Contains(expected));
    }

    /// <summary>
    /// The second Write replaces the file, so the table then holds the sign-up row alone. ErrorsIn
    /// builds a new catalog at each call and therefore sees the change.
    /// </summary>
    [Fact]
    public void The_rush_needs_the_row_of_its_sign_up()
    {
        Write("tbgamepopup", """{"id":"ActivityBoatNoticeWindow","group":2,"priority":40,"levelCD":0}""");
        Assert.Contains(ErrorsIn("tbgamepopup"), error => error.Contains("the rush's sign-up needs a row Window_ActivityRushPopup"));

        Write("tbgamepopup", """{"id":"Window_ActivityRushPopup","group":2,"priority":30,"levelCD":3}""");
        Assert.DoesNotContain(ErrorsIn("tbgamepopup"), error => error.Contains("Window_ActivityRushPopup"));
    }

    /// <summary>
    /// Reward 5 is plain and reward 41 has a random group, so a test can refer to either and still
    /// find a row.
    /// </summary>
    private const string Rewards = """{"id":5,"fixedReward":[],"randomReward":[]},{"id":41,"fixedReward":[],"randomReward":[{"rewards":[],"weight":1}]}""";

    private const string Languages = "English German Spanish Portuguese French Japanese Korean Russian Italian Turkish Indonesian Filipino";

    // A task or an award, but for its counters and texts.
    private const string Task = """{"id":1,"taskType":1,"groupType":0,"targetCount":3,"reward":5,"gotoType":2,""";
    /// <summary>
    /// The description and both icons are already valid, which leaves name as the only text a case
    /// can get wrong.
    /// </summary>
    private const string Award = """{"id":1,"des":"level","icon":"face","gray_icon":"face","unlockTargetCount":0,"finishTargetCount":5,"reward":5,""";

    /// <summary>
    /// Ends after the colon of ActivityType, so a user must append the value and the closing brace,
    /// as in 7}.
    /// </summary>
    private const string Activity = """
        {"id":1,"Name":"","Reward":[],"StartLevel":1,"StartWeekTime":[1],"Duration":1,"MaxLiveTime":1,"PlayerConfirmDuration":1,"TicketNum":0,"ActivityType":
        """;

    /// <summary>
    /// Ends after the colon of uIType in the same way. Its useType of 2 allows the empty productId,
    /// and both reward ids are 0, so the card type alone decides the result.
    /// </summary>
    private const string Store = """
        {"id":"coins","useType":2,"productId":"","conditionType":0,"conditionStr":"","rewardId":0,"dayFirstRewardId":0,"order":1,"maxCount":0,
        "dayMaxCount":0,"lifeMaxCount":0,"duringTime":0,"useInterval":0,"startLifeInterval":0,"alwaysShow":false,"title":"","desc":"","icon":"",
        "bgStyle":0,"uIType":
        """;

    /// <summary>
    /// Replaces the whole file and adds the array brackets; several rows need commas between them.
    /// </summary>
    private void Write(string file, string rows) => File.WriteAllText(Path.Combine(_root.FullName, "tables", file + ".json"), $"[{rows}]");

    /// <summary>
    /// Builds the catalog anew, so call it after the last Write. The face image is the only asset
    /// it knows, and any other asset name in a row is reported as missing.
    /// </summary>
    private List<string> ErrorsIn(string file)
    {
        var errors = new ContentErrors();
        new TableCheck().Run(new ContentCatalog(_root.FullName, [("DefaultPackage", "Art/face.png")]), errors);
        // Matching the name together with .json keeps errors of tbcounter_iaa.json out of a search
        // for tbcounter.
        return [.. errors.All.Where(error => error.Contains(file + ".json"))];
    }
}
