/*
 * Plays colour war duels in a headless game and checks hits, health bars, the clock, the ways to
 * lose or leave, and what a duel pays or costs. Most tests enter a small test level through InDuel
 * and drive it by moves on the board or by direct hits on Window.player and Window.npc. They then
 * follow the windows that open, from the notice to the result and home. Logs of LevelExit are
 * started before the duel ends, so that they catch its one exit and the reason for it. Two tests
 * need no game and check plain lookups.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.AI;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Events;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Game.Events.GameEventArgs;
using static Quillary.Tests.Activities.ColorWar.DuelPlay;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Activities.ColorWar;

public class ColorWarDuelTests
{
    /// <summary>
    /// Both fighters have 2 hit points, so the two clears of this level are just enough to win. The
    /// hit belongs to the landing and not to the clear: after 0.45 seconds of flight the opponent
    /// still has 2, and 0.1 seconds later it has 1.
    /// </summary>
    [Fact]
    public void A_cleared_layer_hits_the_opponent_when_its_ball_lands_and_the_last_hit_wins_with_goods_left_and_the_result_shows_both_fighters()
    {
        using var game = InDuel(TwoClears);
        Assert.IsType<GameLevelColorWar>(game.Level);
        Assert.Equal((2, 2), (Window.player.Hp, Window.npc.Hp));

        game.Drag(from: (1, 0), to: (0, 2));
        game.WaitUntil(() => Window.Balls.Count == 1);
        game.Wait(0.45);
        Assert.Equal(2, Window.npc.Hp);
        game.Wait(0.1);
        Assert.Equal(1, Window.npc.Hp);
        Assert.Empty(Window.Balls);

        game.Move(from: (3, 0), to: (2, 2));
        game.Wait(0.7);
        Assert.True(Window.npc.IsDead);
        // Goods are still on the board, so the win comes from the opponent's hit points and not
        // from an emptied board.
        Assert.NotEqual(0, game.Board.GetCurrentItemsCount());
        var result = game.Opened<Window_ActivityColorWarEnd>();
        Assert.True(result.bottomWin.ActiveSelf);
        Assert.Equal(GameLevel.State.Success, game.Level.CurState);

        // A duel entered without a match-up, as here, shows the fighters that it drew.
        var (mine, theirs) = ((GameLevelColorWar)game.Level).Fighters;
        Assert.Equal(TableHelper.Configs.TbNpcInfo.GetOrDefault(theirs.NpcConfigId!.Value)!.Name, result.txt_enemyName1.Text);
        Assert.Equal((mine.Camp == Camp.Red, theirs.Camp == Camp.Red), (result.left_petter1.ActiveSelf, result.right_petter1.ActiveSelf));
        Assert.Equal((mine.Camp == Camp.Yellow, theirs.Camp == Camp.Yellow), (result.left_bob1.ActiveSelf, result.right_bob1.ActiveSelf));
    }

    /// <summary>
    /// The second hit must restart the delay of the lagging bar. The check at BarDelay - 0.05 after
    /// it lies BarDelay + 0.05 after the first hit, so a delay counted from the first hit would
    /// already have moved the bar.
    /// </summary>
    [Fact]
    public void The_real_bar_drops_at_once_and_the_lagging_bar_follows_once_after_the_last_of_quick_hits()
    {
        using var game = InDuel(Long);
        var npc = Window.npc;
        npc.OnHit(1);
        game.Wait(0.1);
        npc.OnHit(1);
        var twoHits = (npc.MaxHp - 2) / (float)npc.MaxHp;
        Assert.Equal(twoHits, npc.RealBarFill, 3);
        Assert.Equal(1, npc.AnimatedBarFill, 3);

        game.Wait(LevelColorWarCharacter.BarDelay - 0.05);
        Assert.Equal(1, npc.AnimatedBarFill, 3);
        // HpBarAniSpeed works here as the seconds for a whole bar, so two hit points take 2 /
        // MaxHp of it. The extra 0.1 covers the 0.05 of delay still to run and leaves a small
        // margin.
        game.Wait(0.1 + 2 / (float)npc.MaxHp * DataHelper.GetGlobalConfig_float(Game.Tables.GlobalConfigKey.HpBarAniSpeed));
        Assert.Equal(twoHits, npc.AnimatedBarFill, 3);
        Assert.Equal("Idle_Right", npc.CurrentAnim);
    }

    /// <summary>
    /// Records the bar once a frame from its first movement until it meets the real one, then
    /// compares each frame's drop with the average. An eased fall would give uneven drops.
    /// </summary>
    [Fact]
    public void The_lagging_bar_falls_at_an_even_pace_to_the_real_one()
    {
        using var game = InDuel(Long);
        var npc = Window.npc;
        npc.OnHit(npc.MaxHp / 2);
        game.WaitUntil(() => npc.AnimatedBarFill < 1);

        List<float> fills = [npc.AnimatedBarFill];
        // The cap of 1000 entries ends the loop if the bar never arrives; the last check then
        // fails instead of the test hanging.
        while (fills[^1] > npc.RealBarFill + 0.0001f && fills.Count < 1000)
        {
            game.Step();
            fills.Add(npc.AnimatedBarFill);
        }

        // The last drop is left out because it covers only what remained and may be shorter than
        // the others.
        var steps = fills.Zip(fills.Skip(1), (before, after) => before - after).SkipLast(1).ToList();
        // A bar that jumps would leave too few drops to compare, so more than 20 are required.
        Assert.True(steps.Count > 20, $"{steps.Count} frames");
        Assert.All(steps, step => Assert.Equal(steps.Average(), step, 3));
        Assert.Equal(npc.RealBarFill, fills[^1], 3);
    }

    /// <summary>
    /// The level stays Idle since no move is made, yet the clock has to run. The range reaches
    /// above the 12 seconds waited because opening the settings window takes time as well. The
    /// player's lost hit points show that the opponent kept throwing.
    /// </summary>
    [Fact]
    public void The_clock_runs_from_the_start_show_and_the_settings_window_does_not_stop_it_or_the_opponent()
    {
        using var game = InDuel(Long);
        Assert.Equal(GameLevel.State.Idle, game.Level.CurState);
        var before = game.Level.LevelInfo.RemainingTime;

        game.Click(Window.btnPause);
        game.Opened<LevelColorWarSettingWindow>();
        game.Wait(12);

        Assert.Equal(GameLevel.State.Idle, game.Level.CurState);
        Assert.InRange(before - game.Level.LevelInfo.RemainingTime, 12, 13.5);
        Assert.True(Window.player.Hp < Window.player.MaxHp);
    }

    /// <summary>
    /// Two hits of 1 use up the player's 2 hit points. The duel has its own notice in place of
    /// LevelFailWindow, and the exit counts as Fail although no heart is taken.
    /// </summary>
    [Fact]
    public void Falling_fails_the_duel_on_hit_points_and_the_notice_leads_to_the_result_and_home_at_no_cost()
    {
        using var game = InDuel(TwoClears);
        var exits = EventLog.Of<LevelExitArgs>(GameEventType.LevelExit);
        var hearts = Hearts;

        Window.PlayBallHitAnim(1);
        Window.PlayBallHitAnim(1);
        var notice = game.Opened<LevelColorWarFailConfirmWindow>();
        Assert.Equal(GameLevel.GameFailReason.Hp, game.Level.GetFailReason());
        Assert.Equal("Your rival's paint got you first!", notice.t2dTips.Text);
        Assert.Null(World.Find<LevelFailWindow>());

        game.Tap(notice.btnQuit);
        var result = game.Opened<Window_ActivityColorWarEnd>();
        Assert.True(result.bottomLose.ActiveSelf);
        Assert.False(result.bottomWin.ActiveSelf);
        game.Tap(result.btn_click);
        game.WaitForHome();

        Assert.Equal(LevelExitReason.Fail, Assert.Single(exits).Reason);
        Assert.Equal(hearts, Hearts);
    }

    /// <summary>
    /// Goes through both windows, the settings and then the question whether to leave. The exit
    /// must be Midway, which sets it apart from a lost duel, and it costs no heart either.
    /// </summary>
    [Fact]
    public void Quitting_from_the_settings_leaves_the_duel_without_costing_a_heart()
    {
        using var game = InDuel(Long);
        var exits = EventLog.Of<LevelExitArgs>(GameEventType.LevelExit);
        var hearts = Hearts;

        game.Click(Window.btnPause);
        game.Tap(game.Opened<LevelColorWarSettingWindow>().btnQuit);
        game.Tap(game.Opened<LevelColorWarExitWindow>().btnQuit);
        game.WaitForHome();

        Assert.Equal(LevelExitReason.Midway, Assert.Single(exits).Reason);
        Assert.Equal(hearts, Hearts);
    }

    /// <summary>
    /// A check on the balance of the shipped levels: an idle player must lose each duel by the
    /// clock and never by hit points. One ticket is given for each duel, as they are played one
    /// after another in the same game.
    /// </summary>
    [Fact]
    public void A_player_who_clears_nothing_outlasts_the_easy_rival_of_every_shipped_duel_and_loses_it_on_the_clock()
    {
        using var game = ColorWarPlay.OnSaturday();
        var duels = TableHelper.Configs.TbLevel.DataList.Where(row => row.Type == LevelType.ActivityColorWar).ToList();
        Assert.NotEmpty(duels);
        ColorWarPlay.SignUp(game, tickets: duels.Count);
        Window_ActivityColorWar.HideView();
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityColorWar>());

        foreach (var duel in duels)
        {
            // Keeps the row of wins at 0 before each duel, so that the easy opponent is the one
            // faced.
            ColorWarPlay.War.SaveData.WinNum = 0;
            // Only the first duel is entered from home; the others are dealt in place. The level's
            // id serves as the seed, which makes each deal repeatable.
            if (duel == duels[0]) game.EnterActivityLevel(duel.Id);
            else game.DealDuel(duel.Id, seed: duel.Id);
            Assert.IsType<AIColorWarNpcEasy>(Window.npc.AI);

            game.WaitUntil(() => World.Find<LevelColorWarFailConfirmWindow>() is { IsShown: true }, limit: duel.Time + 30);
            var notice = game.Opened<LevelColorWarFailConfirmWindow>();
            // The id stands on both sides so that a failure names the duel it happened in.
            Assert.Equal((duel.Id, GameLevel.GameFailReason.OutOfTime), (duel.Id, game.Level.GetFailReason()));
            Assert.Equal("Time ran out before your rival fell!", notice.t2dTips.Text);
            // At least two hits must have landed and at least 1 hit point be left, so the opponent
            // is active but not deadly. Its own hit points are untouched because nothing was
            // cleared.
            Assert.InRange(Window.player.Hp, 1, Window.player.MaxHp - 2);
            Assert.Equal(Window.npc.MaxHp, Window.npc.Hp);
        }
    }

    /// <summary>
    /// A duel left midway has no text, so the key is null.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.GameFailReason.OutOfTime, "color_warfare_failure_1")]
    [InlineData(GameLevel.GameFailReason.Hp, "color_warfare_failure_2")]
    [InlineData(GameLevel.GameFailReason.OutOfSpace, "color_warfare_failure_3")]
    [InlineData(GameLevel.GameFailReason.MidWay, null)]
    public void The_notice_says_how_the_duel_was_lost(GameLevel.GameFailReason reason, string? key) =>
        Assert.Equal(key, LevelColorWarFailConfirmWindow.TipsKey(reason));

    /// <summary>
    /// The factor depends on the wins before this one: none or one gives 2, then it grows by one
    /// with each win up to 5, and nine wins still give 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    public void The_advertisement_multiplies_by_two_two_three_four_then_five(int wonBefore, int multiplier) =>
        Assert.Equal(multiplier, Window_ActivityColorWarEnd.Multiplier(wonBefore));

    /// <summary>
    /// The duel is worth 40 coins, and with no earlier win the advertisement doubles them to 80.
    /// </summary>
    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 80)]
    public void A_won_duel_pays_its_coins_once_or_doubled_for_an_advertisement(bool watchAd, int paid)
    {
        using var game = InDuel(TwoClears);
        var coins = Coins;
        var exits = EventLog.Of<LevelExitArgs>(GameEventType.LevelExit);

        Window.npc.OnHit(2);
        var result = game.Opened<Window_ActivityColorWarEnd>();
        Assert.Equal(2, result.CurrentMultiplier);
        Assert.Equal("80", result.t2dAdCoin.Text);
        if (watchAd) game.WatchAd(result.btnAd);
        else game.Tap(result.btnCoin);
        // Clicked again after the coins were taken or the advertisement watched. A second payment
        // would break the coin count, and a second exit would break Assert.Single.
        game.DoubleClick(result.btnCoin);
        game.WaitForHome();

        Assert.Equal(LevelExitReason.Success, Assert.Single(exits).Reason);
        Assert.Equal(coins + paid, Coins);
    }

    /// <summary>
    /// With a price of 15, 20 tickets leave 5. With 12 the deduction fails as a whole: nothing is
    /// taken, an error is logged and the duel still opens.
    /// </summary>
    [Theory]
    [InlineData(15, 20, 5)]
    [InlineData(15, 12, 12)]
    public void Tickets_are_spent_when_the_duel_is_ready_and_a_short_count_is_left_alone(int price, int held, int left)
    {
        using var game = Player.Before(TwoClears);
        TestTables.Replace("TbActivity", $$"""{"id":4,"ActivityType":3,"Name":"colour war","Reward":[],"StartLevel":1,"StartWeekTime":[1],"Duration":72,"MaxLiveTime":96,"PlayerConfirmDuration":60,"TicketId":305,"TicketNum":{{price}}}""");
        Give(GameConst.ID_ColorWarToken, held);
        // The error has to be announced before the level is entered, since it is logged on the way
        // in.
        if (held < price) game.ExpectError("扣除门票失败");

        LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();

        Assert.Equal(left, Held(GameConst.ID_ColorWarToken));
    }
}
