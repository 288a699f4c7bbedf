/*
 * Tests the rush activity: a run of seven level wins against 99 rivals, whose prize pool is shared
 * among those who finish. Tests start on RushDay, open a run with StartRun, then send wins and
 * losses as events and read the outcome from the activity's save data and the window's static
 * state. Play ends 12 hours after the start and the activity closes after 24, and many tests move
 * the clock across one or both. The Rush property looks up the live activity on each use, so tests
 * that pass the close or a rebuild keep their own reference first.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Player;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Testing;
using static Quillary.Tests.Activities.ActivityFrameworkTests;

namespace Quillary.Tests.Activities.Rush;

public class RushTests
{
    /// <summary>
    /// The item the prize is paid in, the same 102 that the first test writes into its TbReward
    /// row.
    /// </summary>
    const int Coin = 102;

    /// <summary>Wednesday 6 March 2030, noon: one of the rush's days, 12 hours before its play time ends.</summary>
    internal static readonly DateTimeOffset RushDay = PlayerOptions.DefaultStartTime.AddDays(2);

    /// <summary>
    /// The lookup gives null once the activity has closed, so this can be used only while the rush
    /// exists.
    /// </summary>
    static ActivityRush Rush => ActivityMgr.GetActivityRushInstance()!;

    static int Shown => UserData.Instance.GetCurrentShowLevelNum();

    /// <summary>
    /// A folder left by an earlier session makes this a restart from its save. The start time is
    /// the same noon either way.
    /// </summary>
    internal static Player StartAtRush(int level = 34, string? folder = null) =>
        Player.Start(new() { Level = level, StartTime = RushDay, DataFolder = folder });

    /// <summary>Starts a run from the icon, and sees the race window and the rules off.</summary>
    internal static void StartRun(Player game)
    {
        // Play both opens the window and, for a player who has not started, begins the run.
        Rush.Play();
        game.Wait(0.5);
        CloseRush(game);
    }

    /// <summary>
    /// Hides the race window and the rules alike, so callers need not know which of them is open.
    /// </summary>
    internal static void CloseRush(Player game)
    {
        Window_ActivityRush.HideView();
        Window_ActivityRushGuide.HideView();
        game.Wait(0.5);
    }

    /// <summary>Every stage keeps a fixed count: 80, 60, 40, 20, 10 and 5 of the 99 go on, and so many reach the treasure.</summary>
    static void FixedStages(int finishers) => TestTables.Replace("TbRush",
        $$"""{"id":1,"randomGroup":[{{finishers}},{{finishers}}]}""", """{"id":2,"randomGroup":[5,5]}""", """{"id":3,"randomGroup":[10,10]}""",
        """{"id":4,"randomGroup":[20,20]}""", """{"id":5,"randomGroup":[40,40]}""", """{"id":6,"randomGroup":[60,60]}""", """{"id":7,"randomGroup":[80,80]}""");

    /// <summary>
    /// Sends the event without playing a level. The tests read its effect straight after the call.
    /// </summary>
    static void Lose() => GameEventManager.SendEvent(GameEventType.PlayerFail);

    /// <summary>
    /// The player counts as one of those who finish: 5000 / (3 + 1) = 1250, and 1000 / (2 + 1) =
    /// 333 with the remainder dropped.
    /// </summary>
    [Theory]
    [InlineData(3, 5000, 1250)]
    [InlineData(2, 1000, 333)]
    public void A_new_run_drops_its_rivals_island_by_island_and_shares_the_pool_among_those_who_finish(int finishers, int pool, int share)
    {
        using var game = StartAtRush();
        // The tables have to be replaced before a run begins, since its rivals and its share are
        // worked out from them.
        FixedStages(finishers);
        TestTables.Replace("TbReward", $$"""{"id":1201,"fixedReward":[{"itemId":102,"count":{{pool}}}],"randomReward":[]}""");
        StartRun(game);
        // A loss followed by a reset builds a second run, and the counts below are taken from that
        // one.
        Lose();
        Rush.OnActivityReset();
        CloseRush(game);

        var npcs = Rush.GetCharacters(copy: true)!;
        Assert.Equal(ActivityRush.NpcCount, npcs.Count);
        // Each number is the drop from one stage to the next: 99 - 80 = 19 end at island 0, 80 -
        // 60 = 20 at island 1, and so on. With 3 finishers the last two are 2 and 3, and the whole
        // row adds up to 99.
        Assert.Equal([19, 20, 20, 20, 10, 5, 5 - finishers, finishers],
            Enumerable.Range(0, 8).Select(island => npcs.Count(npc => npc.EndAtXIndex == island)));
        // The same numbers seen the other way: how many rivals are still in the race at each
        // island, from all 99 down to the finishers.
        Assert.Equal([99, 80, 60, 40, 20, 10, 5, finishers], Enumerable.Range(0, 8).Select(Rush.GetRemainNpcCount));
        Assert.Equal(share, Rush.SaveData.winCoinCount);
        Assert.Equal(Window_Rush_State.FirstCreate, Window_ActivityRush.State);
        Assert.NotSame(npcs, Rush.GetCharacters(copy: false));
    }

    [Fact]
    public void Only_a_level_won_during_a_run_asks_for_a_jump()
    {
        using var game = StartAtRush();
        Assert.Equal((ActivityPlayerState.Init, Window_Rush_State.FirstCreate), (Rush.GetPlayerState, Window_ActivityRush.State));
        // Before a run has started, a win leaves the window state alone.
        Win();
        Assert.Equal(Window_Rush_State.FirstCreate, Window_ActivityRush.State);

        StartRun(game);
        Assert.Equal(Shown, Rush.SaveData.startPlayUserLevel);
        // Set by hand, so that NeedJump below can come only from the win that follows.
        Window_ActivityRush.ChangeState(Window_Rush_State.Idle);
        Win();
        Assert.Equal((Window_Rush_State.NeedJump, 1), (Window_ActivityRush.State, Rush.IslandIndex));

        Lose();
        // Back to Idle again: the win after the loss must leave it there, because the run is over.
        Window_ActivityRush.ChangeState(Window_Rush_State.Idle);
        Win();
        Assert.Equal((ActivityPlayerState.Fail, Window_Rush_State.Idle), (Rush.GetPlayerState, Window_ActivityRush.State));
    }

    [Fact]
    public void A_run_lost_at_its_third_level_is_over_until_a_retry_starts_a_new_one_from_the_level_shown()
    {
        using var game = StartAtRush();
        StartRun(game);
        var start = Rush.SaveData.startPlayUserLevel;
        // Taken as a copy, to be compared with the rivals of the next run after the reset.
        var rivals = Rush.GetCharacters(copy: true)!;
        Win();
        Win();
        Lose();

        // Two wins and then a loss put the lost level at start + 2. Analytics counts levels within
        // the run from one, hence lose_3 below.
        Assert.Equal((ActivityPlayerState.Fail, start + 2), (Rush.GetPlayerState, Rush.SaveData.loseLevel));
        // The two wins have not been shown yet, so the window owes the jump as well as the
        // failure.
        Assert.Equal(Window_Rush_State.NeedJumpAndFail, Window_ActivityRush.State);
        Assert.Contains(Player.Analytics("act_treasurerush"), entry => entry["e_action"] == "lose_3");
        // Five more levels bring the player seven past the start, which must not pass for a win
        // once the run is lost.
        ActivityFrameworkTests.Skip(5);
        Assert.False(Rush.CheckWin());
        // A second loss must not overwrite the level at which the run was lost.
        Lose();
        Assert.Equal(start + 2, Rush.SaveData.loseLevel);

        Rush.OnActivityReset();
        // The new run counts from the level shown now, and a loseLevel of 0 means that no level
        // has been lost.
        Assert.Equal((ActivityPlayerState.Running, Shown, 0), (Rush.GetPlayerState, Rush.SaveData.startPlayUserLevel, Rush.SaveData.loseLevel));
        Assert.Equal(Window_Rush_State.FirstCreate, Window_ActivityRush.State);
        // The two draws are compared over all 99 rivals, by character and last island, so an equal
        // result by chance is out of the question in practice.
        Assert.NotEqual(rivals.Select(npc => (npc.TbNpcIndex, npc.EndAtXIndex)), Rush.GetCharacters(copy: false)!.Select(npc => (npc.TbNpcIndex, npc.EndAtXIndex)));
        Assert.Contains(Player.Analytics("act_treasurerush"), entry => entry["e_action"] == "try_again");
    }

    [Fact]
    public void A_loss_on_the_first_level_of_a_run_loses_it_and_seven_later_wins_pay_nothing()
    {
        using var game = StartAtRush();
        StartRun(game);
        var start = Rush.SaveData.startPlayUserLevel;
        Lose();
        Assert.Equal(start, Rush.SaveData.loseLevel);

        ActivityFrameworkTests.Skip(ActivityRush.WinLevelCount);
        // Read after the levels are passed, so that only a payment by GatherReward could change
        // the count.
        var coins = ItemData.Instance.GetItemCount(Coin);

        Assert.False(Rush.CheckWin());
        Assert.False(Rush.GatherReward());
        Assert.Equal(coins, ItemData.Instance.GetItemCount(Coin));
        Assert.Equal(ActivityPlayerState.Fail, Rush.GetPlayerState);
    }

    [Fact]
    public void Seven_wins_pay_the_players_share_once_and_the_island_stays_at_the_treasure()
    {
        using var game = StartAtRush();
        StartRun(game);
        // Nine wins, two more than needed. IslandIndex has to stop at seven.
        for (var win = 0; win < ActivityRush.WinLevelCount + 2; win++) Win();
        Assert.Equal(ActivityRush.WinLevelCount, Rush.IslandIndex);
        Assert.True(Rush.CheckWin());
        var coins = ItemData.Instance.GetItemCount(Coin);
        var share = Rush.SaveData.winCoinCount;
        // The pool is 5000 and the player takes one share, so these bounds stand for one to four
        // rivals finishing too: 5000 / 2 = 2500 down to 5000 / 5 = 1000.
        Assert.InRange(share, 5000 / 5, 5000 / 2);

        Assert.True(Rush.GatherReward());
        // The second call comes before the reward is claimed, so the refusal rests on the
        // activity's own record and not on the claim.
        Assert.False(Rush.GatherReward());
        game.ClaimReward();

        Assert.Equal(coins + share, ItemData.Instance.GetItemCount(Coin));
        Assert.Equal((ActivityPlayerState.End, true, 0), (Rush.GetPlayerState, Rush.SaveData.haveCollectReward, Rush.SaveData.loseLevel));
        Assert.False(Rush.CheckWin());
        Assert.Contains(Player.Analytics("act_treasurerush"), entry => entry["e_action"] == "get_reward" && entry["e_object"] == "1201");
    }

    /// <summary>
    /// Seven wins whose result was not looked at in the play time leave the player in Confirm.
    /// Opening the rush afterwards settles that into End, with the prize still to collect.
    /// </summary>
    [Fact]
    public void Seven_wins_seen_only_after_the_play_time_still_win_the_prize()
    {
        using var game = StartAtRush();
        StartRun(game);
        for (var win = 0; win < ActivityRush.WinLevelCount; win++) Win();
        Window_ActivityRush.ChangeState(Window_Rush_State.Idle);
        // Noon plus 12 hours is midnight, the end of play, while the activity itself stays open
        // for another 12 hours.
        Later(game, TimeSpan.FromHours(12));
        Assert.Equal((ActivityState.GameEnd, ActivityPlayerState.Confirm), (Rush.GetActivityState, Rush.GetPlayerState));

        Rush.Play();
        Assert.Equal((ActivityPlayerState.End, Window_Rush_State.NeedJumpAndSuccess), (Rush.GetPlayerState, Window_ActivityRush.State));
        Assert.Contains(Player.Analytics("act_treasurerush"), entry => entry["e_action"] == "lose_7");
        CloseRush(game);

        var coins = ItemData.Instance.GetItemCount(Coin);
        Assert.True(Rush.GatherReward());
        Assert.Equal(coins + Rush.SaveData.winCoinCount, ItemData.Instance.GetItemCount(Coin));
    }

    /// <summary>
    /// Picks the path through the two theories below: how many wins fall in the play time, whether
    /// a loss or a collection follows them, and whether the rush is opened again after play has
    /// ended.
    /// </summary>
    public enum RushEnding
    {
        /// <summary>Seven wins in the play time, the race window never opened again.</summary>
        WonUnseen,

        /// <summary>Seven wins in the play time, the result seen from the icon afterwards, its win window left unanswered.</summary>
        WonSeenNotCollected,

        /// <summary>Seven wins in the play time and the prize collected from the win window.</summary>
        WonCollected,

        /// <summary>Six wins in the play time, the seventh after it.</summary>
        LastWinLate,

        /// <summary>A run lost on its way.</summary>
        Lost,

        /// <summary>Never started.</summary>
        NeverStarted,
    }

    /// <summary>
    /// Each case goes from noon past midnight, where play ends, to the next noon, where the rush
    /// closes. The prize may be collected in time or handed over at the close, but it has to be
    /// paid and reported exactly once, and a win after midnight must not complete a run.
    /// </summary>
    [Theory]
    [InlineData(RushEnding.WonUnseen, true)]
    [InlineData(RushEnding.WonSeenNotCollected, true)]
    [InlineData(RushEnding.WonCollected, true)]
    [InlineData(RushEnding.LastWinLate, false)]
    [InlineData(RushEnding.Lost, false)]
    [InlineData(RushEnding.NeverStarted, false)]
    public void A_prize_won_in_the_play_time_reaches_the_player_once_by_the_close_and_a_win_after_it_earns_nothing(RushEnding ending, bool paid)
    {
        using var game = StartAtRush();
        var coins = ItemData.Instance.GetItemCount(Coin);
        if (ending != RushEnding.NeverStarted) StartRun(game);
        // Kept because the lookup returns null after the close, while the save data is still
        // checked at the end.
        var rush = Rush;
        var share = rush.SaveData.winCoinCount;
        // LastWinLate stops at six, so that the win sent after midnight would be the seventh if it
        // counted. NeverStarted has no run to win in.
        var inTime = ending switch { RushEnding.LastWinLate => ActivityRush.WinLevelCount - 1, RushEnding.NeverStarted => 0, _ => ActivityRush.WinLevelCount };
        for (var win = 0; win < inTime; win++) Win();
        if (ending == RushEnding.Lost) Lose();
        if (ending == RushEnding.WonCollected) Assert.True(rush.GatherReward());

        // Past midnight, a win heard before the activities' check, then the check.
        game.Suspend(TimeSpan.FromHours(12));
        Win();
        // No further time passes; this only lets the activities' check run, which moves the rush
        // to GameEnd.
        Later(game, TimeSpan.Zero);
        Assert.Equal(ActivityState.GameEnd, rush.GetActivityState);

        if (ending is RushEnding.WonSeenNotCollected or RushEnding.LastWinLate)
        {
            rush.Play();
            // Checks both cases at once: the won run must show its success, and the run with six
            // wins in time must not.
            Assert.Equal(ending == RushEnding.WonSeenNotCollected, Window_ActivityRush.State == Window_Rush_State.NeedJumpAndSuccess);
            Assert.Equal(ActivityPlayerState.End, rush.GetPlayerState);
            CloseRush(game);
        }

        // True only while a prize is won and not yet collected, so WonCollected reads false here
        // although it is paid.
        Assert.Equal(paid && ending != RushEnding.WonCollected, rush.CheckWin());
        Later(game, TimeSpan.FromHours(12));
        Assert.Null(ActivityMgr.GetActivityRushInstance());
        game.WaitForHome();
        // For the two uncollected endings nothing here calls GatherReward: the close itself has
        // handed the prize over. For WonCollected this claims what was gathered earlier.
        if (paid) game.ClaimReward();

        Assert.Equal(paid, rush.SaveData.haveCollectReward);
        Assert.Equal(coins + (paid ? share : 0), ItemData.Instance.GetItemCount(Coin));
        Assert.Equal(paid ? 1 : 0, Player.Analytics("act_treasurerush").Count(entry => entry["e_action"] == "get_reward"));
    }

    /// <summary>
    /// The game left in the background across both the end of play and the close, and then a level won before the
    /// minute's check: that win's own check sees both ends at once, and the win that came after them counts for nothing.
    /// </summary>
    [Theory]
    [InlineData(RushEnding.LastWinLate, false)]
    [InlineData(RushEnding.WonUnseen, true)]
    [InlineData(RushEnding.WonCollected, true)]
    public void A_win_whose_check_sees_the_end_of_play_and_the_close_at_once_earns_nothing_and_a_prize_won_in_time_is_paid_once(RushEnding ending, bool paid)
    {
        using var game = StartAtRush();
        var coins = ItemData.Instance.GetItemCount(Coin);
        StartRun(game);
        var rush = Rush;
        var share = rush.SaveData.winCoinCount;
        var inTime = ending == RushEnding.LastWinLate ? ActivityRush.WinLevelCount - 1 : ActivityRush.WinLevelCount;
        for (var win = 0; win < inTime; win++) Win();
        if (ending == RushEnding.WonCollected)
        {
            Assert.True(rush.GatherReward());
            game.ClaimReward();
        }

        // From noon to noon, so the end of play and the close both pass before any check has run.
        game.Suspend(TimeSpan.FromDays(1));
        Win();
        Assert.Null(ActivityMgr.GetActivityRushInstance());
        // The count is unchanged, so the win that set off the check was not added to the run.
        Assert.Equal(inTime, rush.WinCount);
        game.WaitForHome();
        // WonCollected has claimed its prize already, so only the unseen win has one waiting.
        if (ending == RushEnding.WonUnseen) game.ClaimReward();
        game.Wait(2);

        Assert.Equal(paid, rush.SaveData.haveCollectReward);
        Assert.Equal(coins + (paid ? share : 0), ItemData.Instance.GetItemCount(Coin));
        Assert.Equal(paid ? 1 : 0, Player.Analytics("act_treasurerush").Count(entry => entry["e_action"] == "get_reward"));
    }

    [Fact]
    public void A_device_date_set_back_before_the_rush_began_and_forward_again_keeps_the_run_and_its_islands()
    {
        // Started with local server settings, unlike StartAtRush, as this test moves the device's
        // date and not the time of the game as a whole.
        using var game = Player.Start(new() { Level = 34, StartTime = RushDay, Server = Quillary.Framework.Net.ServerSettings.Local });
        StartRun(game);
        for (var win = 0; win < 3; win++) Win();
        var rush = Rush;

        game.SetDeviceDate(-TimeSpan.FromDays(1));
        // Just over a minute, so that the activities' check, made each minute, runs under the
        // changed date.
        game.Wait(61);
        // The same instance shows that the rush was neither closed nor built again while the date
        // was wrong.
        Assert.Same(rush, ActivityMgr.GetActivityRushInstance());
        Assert.Equal((3, ActivityPlayerState.Running), (rush.IslandIndex, rush.GetPlayerState));

        Win();
        game.SetDeviceDate(TimeSpan.FromDays(1));
        game.Wait(61);
        Win();
        Assert.Same(rush, ActivityMgr.GetActivityRushInstance());
        // Three wins before the change, one under the earlier date and one after the date went
        // forward again: 3 + 1 + 1 = 5.
        Assert.Equal(5, rush.IslandIndex);
    }

    [Fact]
    public void A_prize_collected_just_before_a_kill_is_collected_once_after_the_restart()
    {
        using var save = new SavedGame();
        using var killed = new SavedGame();
        // The first session has to finish before this one starts. It hands back only the coins and
        // the share noted before the collection; the rest comes from the copied folder.
        var (coins, share) = ((int, int))FreshContext.Run(WinCollectAndKill, save.Folder, killed.Folder)!;

        // The claim and its coins are in one record file, so the kill took both: the prize waits to be collected.
        using var game = StartAtRush(folder: killed.Folder);
        // The count from before the collection, which shows that the copied save holds neither the
        // claim nor its coins.
        Assert.Equal(coins, ItemData.Instance.GetItemCount(Coin));
        Assert.True(Rush.GatherReward());
        game.ClaimReward();

        Assert.False(Rush.GatherReward());
        Assert.Equal(coins + share, ItemData.Instance.GetItemCount(Coin));
    }

    /// <summary>Wins a run, lets the save be written, collects the prize and leaves the folder as a kill at once would.</summary>
    static (int, int) WinCollectAndKill(string folder, string copy)
    {
        using var game = StartAtRush(folder: folder);
        StartRun(game);
        for (var win = 0; win < ActivityRush.WinLevelCount; win++) Win();
        // Time for the seven wins to be written. Without it the copy might lack the won run as
        // well.
        game.Wait(4);
        var before = (ItemData.Instance.GetItemCount(Coin), Rush.SaveData.winCoinCount);
        Assert.True(Rush.GatherReward());
        // Copied right after the collection, with no wait and with the game still open. What the
        // game writes later, or as it is disposed, goes to its own folder and does not reach the
        // copy.
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }

        return before;
    }

    /// <summary>
    /// The lost run is read back from the save, and the window goes straight to Failed: after a
    /// restart no jump is owed, unlike a loss seen in the same session.
    /// </summary>
    [Fact]
    public void A_restart_after_a_lost_run_fails_the_player_again_and_shows_the_retry()
    {
        using var save = new SavedGame();
        FreshContext.Run(LoseARunAndQuit, save.Folder);

        using var game = StartAtRush(folder: save.Folder);
        Assert.Equal(ActivityPlayerState.Fail, Rush.GetPlayerState);
        Assert.Equal(Window_Rush_State.Failed, Window_ActivityRush.State);
        Assert.False(Rush.CheckWin());
    }

    static void LoseARunAndQuit(string folder)
    {
        using var game = StartAtRush(folder: folder);
        StartRun(game);
        Lose();
        // Gives the loss time to reach the save before the session ends.
        game.Wait(4);
    }

    [Fact]
    public void The_close_of_the_rush_clears_its_rivals_and_closes_its_window()
    {
        using var game = StartAtRush();
        StartRun(game);
        var rush = Rush;
        // 36 hours is well past the close, which comes 24 hours after the start.
        Later(game, TimeSpan.FromHours(36));

        Assert.Null(ActivityMgr.GetActivityRushInstance());
        Assert.Empty(rush.SaveData.Characters);
        Assert.Equal(Window_Rush_State.Close, Window_ActivityRush.State);
        // A win after the close must not bring the window's state back to life.
        Win();
        Assert.Equal(Window_Rush_State.Close, Window_ActivityRush.State);
    }

    [Fact]
    public void A_rush_dropped_for_a_cloud_copy_hears_no_more_levels()
    {
        using var game = StartAtRush();
        StartRun(game);
        var old = Rush;
        // The running rush is written to the archive first, so that the rebuild set off by the
        // event below finds the run in it.
        ActivityProxy.Instance.Serialize();
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
        var rebuilt = Rush;
        Assert.NotSame(old, rebuilt);

        Lose();

        // The two share the state record of the archive; only the live one writes its own record and reports the loss.
        Assert.Equal(0, old.SaveData.loseLevel);
        Assert.Equal((ActivityPlayerState.Fail, Shown), (rebuilt.GetPlayerState, rebuilt.SaveData.loseLevel));
        // Were the dropped rush still listening, the loss would be reported twice and
        // Assert.Single would fail.
        Assert.Single(Player.Analytics("act_treasurerush"), entry => entry["e_action"] == "lose_1");
    }

    [Fact]
    public void A_rush_dropped_by_an_earlier_handler_of_the_same_win_does_not_act_on_that_win()
    {
        // Registered before the rush opens, so that it runs first when a win is sent.
        void ReplaceData(object? args)
        {
            // Swaps the activities while the win is still being sent, so the old rush is dropped
            // before its own turn to handle the event comes.
            ActivityProxy.Instance.Serialize();
            GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
        }

        // Starts two days before the rush, because the handler has to be registered ahead of the
        // rush's own. Later then moves on to the rush's day.
        using var game = Player.Start(new() { Level = 34 });
        GameEventManager.RegistEvent(GameEventType.LevelMainSuccess, ReplaceData);
        Later(game, TimeSpan.FromDays(2));
        StartRun(game);
        Window_ActivityRush.ChangeState(Window_Rush_State.Idle);
        var old = Rush;

        Win();
        // The handler must go before anything else sends a win, or the activities would be rebuilt
        // each time.
        GameEventManager.DeleteEvent(GameEventType.LevelMainSuccess, ReplaceData);

        Assert.NotSame(old, Rush);
        // Still Idle, so neither the dropped rush nor its replacement asked for a jump on this
        // win.
        Assert.Equal(Window_Rush_State.Idle, Window_ActivityRush.State);
    }

    [Fact]
    public void The_sign_up_is_offered_while_the_player_has_not_started_and_its_go_starts_the_run()
    {
        using var game = StartAtRush();
        Window_ActivityRushPopup.ShowView();
        var popup = game.WaitFor<Window_ActivityRushPopup>();
        game.Wait(1);
        // The sign-up shows the whole pool, not the share the player would get.
        Assert.Equal("5000", popup.t2dPool.Text);
        Assert.Contains(Player.Analytics("act_treasurerush"), entry => entry["e_action"] == "pop");

        // Go has to do what the icon does: open the race window, start the run and take the
        // sign-up away.
        game.Click(popup.btnGo);
        game.WaitFor<Window_ActivityRush>();
        game.Wait(1);
        Assert.Equal(ActivityPlayerState.Running, Rush.GetPlayerState);
        Assert.False(UIManager.Instance.IsWindowShown<Window_ActivityRushPopup>());
    }
}
