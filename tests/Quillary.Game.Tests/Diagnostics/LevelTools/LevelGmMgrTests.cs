/*
 * Tests the level cheats by calling LevelGmMgr directly: forced wins and losses, level jumps, the
 * hammer override and the sweep that loads a range of levels. A forced win on an idle board is
 * only a request, kept in the static GmGameWin until the next win check uses it. Several tests
 * therefore check when that flag is set and cleared, and that jumps do not pay out what a real win
 * would. Totals are read before the cheat and compared as differences.
 */
using Quillary.Framework.Logging;
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Events;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Player;
using Quillary.Headless;
using Quillary.Tests.Meta.BattlePass;
using static Quillary.Tests.Level.Skills.SkillPlay;

namespace Quillary.Tests.Diagnostics.LevelTools;

public class LevelGmMgrTests
{
    static LevelGmMgr Tools => LevelGmMgr.Instance;

    [Fact]
    public void Without_a_level_the_cheats_change_nothing_and_a_win_left_over_does_not_win_the_next_level()
    {
        using var game = Player.Start(new() { Level = 2 });
        Tools.GMWinLevel();
        Tools.GMLoseLevelByTime();
        Tools.GMLoseLevelBySpace();
        Tools.PrintItemsInfo();
        Assert.False(LevelGmMgr.GmGameWin);

        // Set by hand to imitate a request that no level has used up; entering the next level must
        // clear it.
        LevelGmMgr.GmGameWin = true;
        game.Click("Play");
        game.WaitForLevel();
        // Leaves time for win checks to run, so that a flag still standing would show as a won
        // level.
        game.Wait(2);

        Assert.Equal(GameLevel.State.WaitToPlayerOperate, game.Level.CurState);
        Assert.False(LevelGmMgr.GmGameWin);
    }

    [Fact]
    public void A_win_asked_for_on_an_idle_board_comes_with_the_next_win_check_not_at_once_and_logs_no_error()
    {
        // With the developer's log on, a refused change of state would be logged as an error, which the game reports.
        LogHelper.CanShowLog = true;
        try
        {
            using var game = Player.InLevel("AA. / BCB", "A.C / BC.");
            // Brings the level from waiting for the player to Idle, the state in which a win has
            // to wait for the check.
            game.Move((1, 0), (0, 2));
            game.Wait(1);
            Assert.Equal(GameLevel.State.Idle, game.Level.CurState);

            Tools.GMWinLevel();
            Assert.Equal((GameLevel.State.Idle, true), (game.Level.CurState, LevelGmMgr.GmGameWin));

            // The event is handled before SendEvent returns, so the result can be checked without
            // waiting a frame.
            GameEventManager.SendEvent(GameEventType.CheckGameCond);
            Assert.Equal((GameLevel.State.Success, false), (game.Level.CurState, LevelGmMgr.GmGameWin));
        }
        finally
        {
            // The flag is static and outlasts the game, so it is put back even when an assertion
            // fails.
            LogHelper.CanShowLog = false;
        }
    }

    [Fact]
    public void A_win_asked_for_twice_on_an_idle_board_gives_its_stars_once_and_the_HUD_counts_them_at_once()
    {
        using var game = Player.InLevel("AA. / BCB", "A.C / BC.");
        game.Move((1, 0), (0, 2));
        game.Wait(1);
        // Points earned by the move are kept apart, so that only what the cheat adds is measured.
        var earned = game.Level.LevelInfo.Points;

        Tools.GMWinLevel();
        Tools.GMWinLevel();

        var hud = game.WaitFor<LevelMainWindow>().GetPointsComp().t2dPoints.Text;
        // Two requests add 100 once, not 200, although no win check has been sent in between.
        Assert.Equal((earned + 100, $"{earned + 100}"), (game.Level.LevelInfo.Points, hud));
    }

    /// <summary>
    /// The total follows the jump both ways: 10 to 4 takes six won levels away, 10 to 30 adds
    /// twenty.
    /// </summary>
    [Theory]
    [InlineData(10, 4, -6)]
    [InlineData(10, 30, 20)]
    public void Setting_the_main_level_moves_the_won_levels_by_the_difference(int from, int to, int change)
    {
        using var game = Player.Start(new() { Level = from });
        var won = UserData.Instance.GetCurTotalLevelNum();

        Tools.SetMainLevelId(to);

        Assert.Equal((to, won + change), (UserData.Instance.GetCurrentLevelId(), UserData.Instance.GetCurTotalLevelNum()));
    }

    [Fact]
    public void Setting_the_main_level_wins_nothing_so_the_next_win_fills_the_pig_and_the_pass_once()
    {
        using var game = Player.Start(new() { Level = 20 });
        // The season must be in place before the key count is read, or the pass would have nothing
        // to count.
        PassSeasons.ServerSends(PassSeasons.Season("spring", "2030-02-25", "2030-03-25"));
        var bank = PigBankDataManager.Instance.GetPigBankInfo()!;
        var perWin = PigBankDataManager.GetPigBankConfig(bank.id)!.LevelScore;
        // The bank object is read again later, so its score is copied out now as the starting
        // value.
        var (score, keys) = (bank.score, BattlePassManager.Instance.GetTotalKeyCount());
        // Guards the test against passing for the wrong reason: with no valid pass, the key count
        // would stay the same anyway.
        Assert.True(BattlePassManager.Instance.DataIsValid());

        Tools.SetMainLevelId(36);
        game.Wait(1);
        Assert.Equal((score, keys), (bank.score, BattlePassManager.Instance.GetTotalKeyCount()));

        game.EnterLevel(36);
        game.WinLevel();
        // One real win adds one configured LevelScore and one key. Had the 16 skipped levels been
        // paid out, both would be higher.
        Assert.Equal((score + perWin, keys + 1), (bank.score, BattlePassManager.Instance.GetTotalKeyCount()));
    }

    [Fact]
    public void Setting_a_random_level_puts_a_player_who_never_had_one_into_the_random_levels_with_one_more_won()
    {
        using var game = Player.Start(new() { Level = 5 });
        var won = UserData.Instance.GetCurTotalLevelNum();

        Tools.SetRandomLevelId(1000003);

        var progress = UserData.Instance.GetLevelData();
        // Entering the random levels completes none of them, hence 0, yet the total rises by one.
        Assert.Equal((0, 1000003, won + 1), (progress.CompletedRandomLevelCount, UserData.Instance.GetCurrentLevelId(), UserData.Instance.GetCurTotalLevelNum()));
    }

    /// <summary>
    /// A group is three goods. Zero and -1 fall back to the configured number, which removes 3,
    /// while an override of 2 removes 6. The board has six A, three B and three C, enough for
    /// either case.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(2, 6)]
    public void The_hammer_takes_its_configured_groups_unless_a_positive_override_is_set(int groups, int removed)
    {
        using var game = Player.InLevel("AB. / AC.", "AC. / BB.", "AAC", "A..");
        var goods = game.Board.Items.Count;
        Tools.ChangeInnerHammerSkill(groups);

        game.UseSkill(Hammer);

        Assert.Equal(goods - removed, game.Board.Items.Count);
    }

    [Fact]
    public void The_sweep_loads_each_level_of_the_range_logs_one_that_cannot_be_set_up_and_goes_on()
    {
        using var game = Player.InLevel(new TestLevel { BrokenLevels = 1 }, new() { ExpectedErrors = ["could not be loaded"] });
        LevelGmMgr.TestTimes = 3;
        var sweptLevels = new List<int>();
        // Registered before the sweep starts, so that the first level is recorded too.
        GameEventManager.RegistEvent(GameEventType.LevelStateChange, _ =>
        {
            if (game.Level.CurState == GameLevel.State.PrepareRes) sweptLevels.Add(game.Level.ID);
        });

        Tools.TestRangeConfigs(TestLevel.Id, TestLevel.Id + 5);
        Assert.True(game.Level.IsTesting);
        game.WaitUntil(() => !Tools.IsSweeping, limit: 60);

        // The range asks for six ids, but only these three are prepared; ids without a level are
        // passed over.
        Assert.Equal([TestLevel.Id, TestLevel.Id + 1, TestLevel.Id + 2], sweptLevels);
        // The broken level is recorded as failed and does not stop the sweep.
        Assert.Equal([TestLevel.Id + 2], Tools.FailedLevels);
        Assert.False(game.Level.IsTesting);
        Assert.True(LogHelper.CanShowLog);
        Assert.True(LevelControl.Instance.IsRunning);
    }

    [Fact]
    public void A_sweep_over_a_range_without_levels_ends_at_once_and_clears_the_test_flag()
    {
        using var game = Player.InLevel(new TestLevel());
        // No level has an id in this range, so the sweep has nothing to load and must still reset
        // the test flag.
        Tools.TestRangeConfigs(5000, 5010);
        game.Wait(0.1);

        Assert.False(Tools.IsSweeping || game.Level.IsTesting);
        Assert.Empty(Tools.FailedLevels);
    }
}
