/*
 * Plays headless games, mostly against the local server settings, and checks the leaderboards, the
 * page that shows them and the weekly reward. A test starts a Player, usually opens the page,
 * raises the level through Win and waits until RankManager has its answer, because reports and
 * fetches end in later frames. Assertions compare the manager's boards, its save record and the
 * page's texts, so these must stay in step. Weeks pass by moving the host clock or the developer
 * clock, and a second run on the same save folder plays a restart.
 */
using System.Globalization;
using Quillary.Framework.Net;
using Quillary.Framework.Time;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Rank;
using Quillary.Game.Player;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.Bubbles;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Meta.Rank;

public class RankTests
{
    const int Coin = 102;

    /// <summary>
    /// Looked up through the singleton at each use, so no test holds on to a manager or a record
    /// across games.
    /// </summary>
    static RankManager Ranks => RankManager.Instance;

    static RankSaveData Record => Ranks.m_saveData;

    /// <summary>
    /// Level 20 is one short of the level named in the lock text, so a single win opens the boards
    /// while the page is already showing.
    /// </summary>
    [Fact]
    public void The_boards_open_by_their_rule_and_the_weekly_rank_rises_with_wins()
    {
        using var game = Player.Start(new() { Level = 20, Server = ServerSettings.Local });
        var page = OpenPage(game);
        Assert.True(page.lockPanel.ActiveSelf);
        Assert.Contains("21", page.lockText.Text);

        Win(1);
        game.WaitUntil(() => page.listPanel.ActiveSelf);
        var own = page.rankDetailComp.weekDetail.rankUserInfo;
        // The opening win leaves the player without a weekly rank, although the global board
        // already has one; the gift stays hidden until there is a weekly rank to reward.
        Assert.Equal("Unranked", own.rankingInfo.Text);
        Assert.False(own.rankGift.SceneObject.ActiveSelf);
        Assert.Equal(20, Record.currentWeek.startLevel);
        Assert.True(Ranks.GetRank(RankType.Global)!.userData.rank > 0);
        Assert.Equal(50, Ranks.GetRank(RankType.Week)!.rankList.Count);

        Win(4);
        var rank = ReopenAndReadWeeklyRank(game, page);
        Assert.True(rank > 0);
        // Five wins have been made by now but the score is 4: the win that opened the boards is
        // not counted. The 30 wins that follow bring it to 34.
        Assert.Equal(4, Ranks.GetRank(RankType.Week)!.userData.score);

        Win(30);
        var risen = ReopenAndReadWeeklyRank(game, page);
        // A better place is a smaller number, so rising means that the rank falls.
        Assert.True(risen < rank, $"rank {risen} after {rank}");
        Assert.Contains(Ranks.GetRank(RankType.Week)!.rankList, row => row.rank == risen && row.score == 34);
        Assert.True(own.rankGift.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The rank row, the fetched board and the settings window each show the player, and all must
    /// agree on one id.
    /// </summary>
    [Fact]
    public void The_player_goes_by_one_name_and_id_on_the_boards_and_in_the_settings()
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local });
        var page = OpenPage(game);
        Win(40);
        game.WaitUntil(() => page.listPanel.ActiveSelf);
        var rank = ReopenAndReadWeeklyRank(game, page);
        var own = page.rankDetailComp.weekDetail.rankUserInfo.userName.Text;

        game.Click("HomeTab");
        game.Wait(1);
        game.Click("Settings");
        // Takes the first word of the version text and cuts off its "ID:" prefix, so a text of the
        // form "ID:123 rest" gives "123".
        var id = game.WaitFor<Window_Setting>().txt_version.Text.Split(' ')[0]["ID:".Length..];

        Assert.Equal("player#" + id, own);
        // Single also proves that the player has exactly one row on the board, not one per report.
        Assert.Equal((own, rank), Ranks.GetRank(RankType.Week)!.rankList.Where(row => row.zrid == id).Select(row => (row.name, row.rank)).Single());
    }

    [Fact]
    public void A_win_that_finds_the_new_week_counts_for_it_and_last_weeks_reward_is_paid_once_also_after_a_restart()
    {
        using var save = new SavedGame();
        // The first run hands over only this boxed pair and the save folder. The cast needs the
        // same tuple types that PlayAWeekAndWinInTheNext returns, and the coins were counted after
        // the reward was paid.
        var (firstWeek, coinsBefore) = ((string, int))FreshContext.Run(PlayAWeekAndWinInTheNext, save.Folder)!;

        // The second start, later in the new week: the reward is not paid again.
        using var game = Player.Start(new() { DataFolder = save.Folder, Server = ServerSettings.Local, StartTime = PlayerOptions.DefaultStartTime.AddDays(8) });
        game.WaitUntil(() => Ranks.GetRank(RankType.LastWeek) is not null);
        // Gives a second payment time to show up; without the wait the null check below could pass
        // too early.
        game.Wait(2);
        Assert.Null(World.Find<Window_Reward_Enter>());
        Assert.Equal((firstWeek, true), (Record.lastWeek.rankId, Record.lastWeek.gotReward));
        Assert.Equal(coinsBefore, ItemData.Instance.GetItemCount(Coin));
    }

    /// <summary>
    /// First run of the restart test: plays one week to first place, wins once in the next week and
    /// collects the reward. Returns the id of the finished week and the coins held at the end.
    /// </summary>
    static object PlayAWeekAndWinInTheNext(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 30, Server = ServerSettings.Local });
        OpenPage(game);
        game.WaitUntil(() => Ranks.GetRank(RankType.Week) is not null);
        Win(40);

        // A fetch waits for the reports under way.
        var settled = false;
        // Its callback marks the point where all 40 wins have reached the server, so that rank and
        // score can be compared exactly.
        Ranks.RequestRankAll(_ => settled = true);
        game.WaitUntil(() => settled);
        Assert.Equal((1, 40), (Record.currentWeek.rank, Ranks.GetRank(RankType.Week)!.userData.score));
        var firstWeek = Record.currentWeek.rankId!;

        // Past Monday, the first thing is a win: it reports for the old week, learns of the new one and counts there.
        var before = ItemData.Instance.GetItemCount(Coin);
        // Only the clock moves here; no fetch is made by the test before the win, so the win
        // itself has to discover the change of week.
        game.Host.Clock.Advance(TimeSpan.FromDays(7));
        Win(1);
        game.WaitFor<Window_Reward_Enter>();
        Assert.NotEqual(firstWeek, Record.currentWeek.rankId);
        Assert.Equal((firstWeek, true), (Record.lastWeek.rankId, Record.lastWeek.gotReward));
        // The score is 1 and not 41: the new week starts from nothing and gets just the win that
        // found it.
        Assert.Equal(1, Ranks.GetRank(RankType.Week)!.userData.score);
        Assert.Equal((firstWeek, 1), (Ranks.GetRank(RankType.LastWeek)!.rankId, Ranks.GetRank(RankType.LastWeek)!.userData.rank));

        // The coins are already in the inventory before the reward window is claimed, so claiming
        // must not add them again.
        Assert.Equal(before + 1500, ItemData.Instance.GetItemCount(Coin));
        game.ClaimReward();
        game.Wait(3);

        // Another hour's check in the same run pays nothing either.
        Ranks.CheckWeeklyReward();
        game.Wait(2);
        Assert.Null(World.Find<Window_Reward_Enter>());
        return (firstWeek, ItemData.Instance.GetItemCount(Coin));
    }

    /// <summary>
    /// Moves only the game's own date through TimeManager, without touching the host clock. The
    /// weeks are visited in the order first, next, first, next, and just the first change may pay.
    /// </summary>
    [Fact]
    public void The_developer_clock_moves_the_local_servers_week_and_putting_it_back_and_on_again_pays_the_reward_once()
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local, Settings = """{ "developer": true }""" });
        OpenPage(game);
        game.WaitUntil(() => Ranks.GetRank(RankType.Week) is not null);
        Win(40);
        var settled = false;
        Ranks.RequestRankAll(_ => settled = true);
        game.WaitUntil(() => settled);
        var firstWeek = Record.currentWeek.rankId!;
        var coins = ItemData.Instance.GetItemCount(Coin);

        // The new hour that the moved clock brings finds the week over; the server, on the same clock, names the next.
        TimeManager.Instance.AddDateCount(7);
        game.WaitFor<Window_Reward_Enter>();
        // A week's id is a date written as yyyy-MM-dd, so the following id is that date plus seven
        // days. The invariant culture keeps the machine's locale out of the comparison.
        var nextWeek = DateOnly.Parse(firstWeek, CultureInfo.InvariantCulture).AddDays(7).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Assert.Equal((nextWeek, firstWeek, true), (Record.currentWeek.rankId, Record.lastWeek.rankId, Record.lastWeek.gotReward));
        Assert.Equal(coins + 1500, ItemData.Instance.GetItemCount(Coin));
        game.ClaimReward();
        game.Wait(3);

        // Back, as a restart would find it, and on again: each week keeps its own record.
        TimeManager.Instance.AddDateCount(0);
        game.Wait(1.5);
        Ranks.CheckWeeklyReward();
        game.Wait(2);
        // Going back swaps the two records instead of starting a new one. That is why the first
        // week still knows that its reward was paid.
        Assert.Equal((firstWeek, nextWeek), (Record.currentWeek.rankId, Record.lastWeek.rankId));
        Assert.True(Record.currentWeek.gotReward);

        TimeManager.Instance.AddDateCount(7);
        game.WaitUntil(() => Record.currentWeek.rankId == nextWeek);
        game.Wait(2);
        Assert.Null(World.Find<Window_Reward_Enter>());
        Assert.Equal((firstWeek, true), (Record.lastWeek.rankId, Record.lastWeek.gotReward));
        Assert.Equal(coins + 1500, ItemData.Instance.GetItemCount(Coin));
    }

    /// <summary>
    /// The number shown in the gift bubble is a promise: the draw must be made once and kept until
    /// the week pays it.
    /// </summary>
    [Fact]
    public void A_gift_whose_prize_is_partly_drawn_shows_one_draw_at_every_tap_and_the_week_pays_that_draw()
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local });
        // Six outcomes of equal weight, giving 1 to 6 of item 204. If each tap drew anew, four
        // equal counts would come up by luck in only 1 of 216 runs.
        var drawn = string.Join(',', Enumerable.Range(1, 6).Select(count => $$"""{"rewards":[{"itemId":204,"count":{{count}}}],"weight":1}"""));
        // Swaps row 305 for the random reward and passes all other rows through unchanged, because
        // the rest of the game still reads this table.
        TestTables.Replace("TbReward", TableHelper.LoadJson("tbreward").EnumerateArray().Select(row => row.GetProperty("id").GetInt32() == 305
            ? $$"""{"id":305,"skin":"Skin_0","fixedReward":[{"itemId":102,"count":100}],"randomReward":[{{drawn}}]}"""
            : row.GetRawText()));
        // A single threshold at rank 1 gives every ranked player reward 305, so the test does not
        // depend on the place reached.
        Ranks.ParseRankRewardConfig("1_305");
        var page = OpenPage(game);
        game.WaitUntil(() => Ranks.GetRank(RankType.Week) is not null);
        Win(40);
        ReopenAndReadWeeklyRank(game, page);

        var gift = page.rankDetailComp.weekDetail.rankUserInfo.rankGift;
        var shown = new List<int>();
        for (var tap = 0; tap < 4; tap++)
        {
            game.Click(gift.btn);
            var bubble = game.WaitFor<Window_FloatingPackage>();
            game.Wait(0.5);
            shown.Add(bubble.GetComponentsInChildren<DisplayItem>().Single(view => view.Item!.id == 204).Item!.count);
            // A tap at the screen's edge, away from the bubble, closes it. Waiting for that keeps
            // the next round from finding the old bubble.
            game.Click(new Vector2(5, 960));
            game.WaitUntil(() => !bubble.IsShown);
        }

        // Counted before the week ends, so the difference at the end is what the weekly reward
        // paid.
        var before = ItemData.Instance.GetItemCount(204);
        game.Host.Clock.Advance(TimeSpan.FromDays(7));
        Win(1);
        game.WaitFor<Window_Reward_Enter>();
        game.ClaimReward();
        game.Wait(3);

        Assert.Equal([.. Enumerable.Repeat(shown[0], 4)], shown);
        Assert.Equal(shown[0], ItemData.Instance.GetItemCount(204) - before);
    }

    [Fact]
    public void Tabs_switch_boards_keep_their_choice_and_a_second_tap_scrolls_the_list_to_the_top()
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local });
        var page = OpenPage(game);
        game.WaitUntil(() => page.listPanel.ActiveSelf);
        var details = page.rankDetailComp;

        game.Click("rank_tab_world");
        game.Wait(0.5);
        Assert.True(details.worldDetail.SceneObject.ActiveSelf);
        Assert.False(details.weekDetail.SceneObject.ActiveSelf);
        Assert.True(details.selectBars[1].selected.ActiveSelf && details.selectBars[0].unSelected.ActiveSelf);
        // Counts by entry name, so only player rows make up the 100 and any other kind of list
        // entry is left out.
        Assert.Equal(100, details.worldDetail.scrollList.Data!.m_list.Count(entry => entry.name == RankBoardDetail.ItemEntry));

        // Scrolls away from the top first, where 1 is the top and 0 the bottom; otherwise the
        // second tap would have nothing to prove.
        details.worldDetail.scrollList.verticalNormalizedPosition = 0.3f;
        game.Wait(0.2);
        game.Click("rank_tab_world");
        game.Wait(0.6);
        Assert.Equal(1, details.worldDetail.scrollList.verticalNormalizedPosition, 0.01);

        game.Click("HomeTab");
        game.Wait(1);
        OpenPage(game);
        // The world board is still selected after leaving the page and returning, without another
        // tap on its tab.
        Assert.True(details.worldDetail.SceneObject.ActiveSelf);
        game.Click("rank_tab_week");
        game.Wait(0.5);
        Assert.True(details.weekDetail.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Feeds made-up data straight into one list row and into the player's own row, so edge ranks
    /// can be checked without reaching them on the server.
    /// </summary>
    [Fact]
    public void Rows_show_medals_numbers_100_plus_unranked_and_the_gift_of_each_rank()
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local });
        var page = OpenPage(game);
        game.WaitUntil(() => page.listPanel.ActiveSelf);
        var week = page.rankDetailComp.weekDetail;
        var row = (RankListItem_gift)week.scrollList.ShowItems.First(item => item is RankListItem_gift);

        (int Rank, bool Medal3, string Text, float Size, string Gift)[] cases =
        [
            (3, true, "", 80, "gift3"), (10, false, "10", 70, "gift4"), (99, false, "99", 60, "gift4"),
            (100, false, "100", 60, "gift4"), (101, false, "101", 60, "gift5"), (1000, false, "1000", 50, "gift5"),
        ];
        foreach (var (rank, medal3, text, size, gift) in cases)
        {
            row.SetData(new RankPlayerData { name = "<b>Ada</b>", score = 7, rank = rank });
            // Single fails when two gift looks are active or none is, which catches a look left
            // over from the previous case on this reused row.
            var shown = new[] { row.rankGift.gift1, row.rankGift.gift2, row.rankGift.gift3, row.rankGift.gift4, row.rankGift.gift5 }.Single(look => look.ActiveSelf);
            Assert.Equal((rank, medal3, text, size, gift), (rank, row.rankingInfo.rank3.ActiveSelf, row.rankingInfo.rankTexts[0].Text, row.rankingInfo.rankTexts[0].FontSize, shown.Name));
        }

        // Rich text is off for names, so markup typed into a name appears as plain characters.
        Assert.Equal(("<b>Ada</b>", false), (row.userNames[0].Text, row.userNames[0].RichText));

        var own = week.rankUserInfo;
        // The second argument is the longest rank that is written out; 250 lies beyond 100 and
        // becomes "100+". The font size still follows the real rank, so 1500 shows the same text
        // in a smaller size.
        own.SetData(new RankUserData { rank = 250, score = 3 }, 100);
        Assert.Equal(("100+", 60f, true), (own.rankingInfo.Text, own.rankingInfo.FontSize, own.rankGift.gift5.ActiveSelf));
        own.SetData(new RankUserData { rank = 1500, score = 3 }, 100);
        Assert.Equal(("100+", 50f), (own.rankingInfo.Text, own.rankingInfo.FontSize));
        own.SetData(new RankUserData { rank = 0 }, 100);
        Assert.Equal(("Unranked", 80f, false), (own.rankingInfo.Text, own.rankingInfo.FontSize, own.rankGift.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// A kept board is answered inside the GetRank call itself, while a new fetch answers in a
    /// later frame. The flag read right after the call tells the two apart.
    /// </summary>
    [Fact]
    public void Boards_are_kept_until_the_next_win()
    {
        using var game = Player.Start(new() { Level = 30, Server = ServerSettings.Local });
        OpenPage(game);
        game.WaitUntil(() => Ranks.GetRank(RankType.Week) is not null);

        game.Suspend(TimeSpan.FromMinutes(10));
        var answered = false;
        Ranks.GetRank(RankType.Week, board => answered = board is not null);
        Assert.True(answered);

        Win(1);
        answered = false;
        Ranks.GetRank(RankType.Week, board => answered = board is not null);
        Assert.False(answered);
        game.WaitUntil(() => answered);
    }

    [Fact]
    public void Without_a_server_the_page_shows_its_retry_panel_and_nothing_waits()
    {
        // No server is given, and level 30 is high enough that the lock panel is not what shows.
        using var game = Player.Start(new() { Level = 30 });
        var page = OpenPage(game);

        Assert.True(page.netPanel.ActiveSelf);
        Assert.True(page.levelCtrl.SceneObject.ActiveSelf);
        game.Click(page.retryBtn);
        game.Wait(0.5);
        Assert.True(page.netPanel.ActiveSelf);
        // A request left open would block the helpers and the page, which wait for this flag to
        // clear.
        Assert.False(Ranks.IsRequesting);
    }

    [Fact]
    public void The_reward_table_gives_each_rank_the_reward_of_the_last_threshold_it_reaches()
    {
        using var game = Player.Start(new() { Level = 30 });
        game.ExpectError("RankManager.GetRewardIdByRank: config");

        Ranks.ParseRankRewardConfig("1_101;2_102;4_103;11_104");
        // Rank 3 has passed thresholds 1 and 2 but not 4, so it gets 102; 10 stops at 4 and gets
        // 103; 500 is past 11 and gets 104. Rank 0 reaches no threshold and gets 0.
        Assert.Equal([101, 102, 103, 104, 0], new[] { 1, 3, 10, 500, 0 }.Select(Ranks.GetRewardIdByRank));

        Ranks.ParseRankRewardConfig("");
        // The table still has its four entries, so this call did not replace it.
        Assert.Equal(4, Ranks.rankRewardConfig.Count);
        // Bad entries are dropped one by one: "2" has no reward, "x_5" has no numeric rank and
        // "3_0" has reward 0. The good ones around them stay, in order.
        Ranks.ParseRankRewardConfig("1_101;2;x_5;3_0;5_105");
        Assert.Equal([(1, 101), (5, 105)], Ranks.rankRewardConfig);
    }

    static Menu_Rank OpenPage(Player game)
    {
        game.Click("RankTab");
        game.Wait(1);
        return game.WaitFor<Menu_Rank>();
    }

    /// <summary>
    /// Leaves the page and returns so that it asks for the board again, then checks that the shown
    /// text fits the fetched rank: 73 must read "50+" and 12 must read "12". Use it only for a
    /// ranked player, since rank 0 is shown as "Unranked".
    /// </summary>
    static int ReopenAndReadWeeklyRank(Player game, Menu_Rank page)
    {
        game.Click("HomeTab");
        game.Wait(1);
        OpenPage(game);
        game.WaitUntil(() => !Ranks.IsRequesting);
        game.Wait(0.5);
        var rank = Ranks.GetRank(RankType.Week)!.userData.rank;
        Assert.Equal(rank > 50 ? "50+" : $"{rank}", page.rankDetailComp.weekDetail.rankUserInfo.rankingInfo.Text);
        return rank;
    }

    /// <summary>
    /// Stands for won levels without playing them. The event goes last, so whoever listens to it
    /// finds the level and the counter already raised.
    /// </summary>
    static void Win(int levels)
    {
        for (var won = 0; won < levels; won++)
        {
            UserData.Instance.Move2NextLevel();
            CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, 1);
            GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
        }
    }
}
