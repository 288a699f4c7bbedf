/*
 * Plays the orders activity from its icon or sign-up through its rounds, prizes and close, and
 * over a restart. Tests start on a Tuesday at level 30. A round is won either by a bot in the real
 * level, through WinTheRound, or by calling Orders.OnLevelSuccess where only the outcome matters.
 * They then compare the slips in the window with the saved groups, the player's items and the
 * analytics log. Other features' pop-ups also take turns at home, so a test that needs the icon
 * after a won level first sees them off.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Home.Icons;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Rewards;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Testing;
using Quillary.Tests.Level.Windows;
using static Quillary.Game.Activities.Orders.OrderGroupItem;
using static Quillary.Tests.Activities.ActivityFrameworkTests;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Activities.Orders;

public class OrderActivityTests
{
    /// <summary>
    /// Id of the item that the second round's prize holds besides its coins.
    /// </summary>
    const int Wand = 205;

    /// <summary>The orders open on Tuesdays, from level 26 on.</summary>
    static PlayerOptions Tuesday => new() { Level = 30, StartTime = PlayerOptions.DefaultStartTime.AddDays(1) };

    /// <summary>
    /// Gives null once the activity has closed, whatever the null-forgiving mark says, so a test
    /// that runs past the close has to keep its own reference beforehand.
    /// </summary>
    static ActivityOrder Orders => ActivityMgr.GetActivityOrderInstance()!;

    static GroupStatus[] Statuses(Window_ActivityOrderMain window) => [.. window.items.Select(item => item.Status)];

    /// <summary>
    /// Counts the log entries for prizes collected round by round. The joint payment after the play
    /// time leaves none under the round's own id, which is how a test tells the two apart.
    /// </summary>
    static int RewardsPaid(string rewardId) =>
        Player.Analytics("act_ordermaster").Count(entry => entry["e_action"] == "get_reward" && entry["e_object"] == rewardId);

    /// <summary>Sees off the pop-ups of the other features that take their turn at home: an award, the ad removal, the rating.</summary>
    static void SeeOtherPopups(Player game, double seconds = 6)
    {
        // Looks once a second and deals with at most one pop-up each time, so the call takes at
        // least the given seconds even if nothing shows up.
        for (var second = 0; second < seconds; second++)
        {
            game.Wait(1);
            if (UIManager.Instance.IsWindowShown<Window_AchievementTip>())
            {
                // Closing an award's tip brings up its reward, which must be claimed as well
                // before home is free again.
                game.CloseAwardTip();
                game.ClaimReward();
            }
            else if (UIManager.Instance.IsWindowShown<Window_RemoveAd>() || UIManager.Instance.IsWindowShown<Window_RateUs>())
            {
                game.PressBack();
            }
        }
    }

    static GameLevelActivityOrder WinTheRound(Player game, Window_ActivityOrderMain window)
    {
        game.Click(window.btn_play);
        game.WaitForLevel();
        var level = (GameLevelActivityOrder)game.Level;
        // The round is won by orders filled, so the bot gets that as its goal. The success window
        // is left for the caller to handle.
        Assert.Equal(Bot.Outcome.Won, new Bot(game).Play(() => level.CompleteOrderNum >= level.MaxOrderNum));
        return level;
    }

    [Fact]
    public void The_wall_of_the_orders_window_goes_on_under_the_shadow_along_the_counters_top()
    {
        using var game = Player.Start(Tuesday);
        game.Click(game.WaitFor<AlertWindow_Order>().btn_main);
        var window = game.Opened<Window_ActivityOrderMain>();

        // The shadow lets through what lies behind it; without the wall there, the home page shows in a band.
        var (wall, counter) = (window.midBg.GetComponentInChildren<Image>()!.Transform.WorldRect, window.bottomBg.WorldRect);
        // The wall has to reach down past the counter's top edge by at least a tenth of the
        // counter's height. With a counter from 0 to 300, the wall's lower edge must lie at 270 or
        // below.
        Assert.True(wall.YMin <= counter.YMax - counter.Height / 10, $"the wall {wall} ends where the counter {counter} begins");
    }

    [Fact]
    public void A_round_won_in_its_level_opens_the_next_as_the_window_comes_in_and_its_prize_is_collected_once()
    {
        using var game = Player.Start(Tuesday);
        game.Wait(1);
        Assert.Equal([1, 2, 3, 4, 5], Orders.OrderGroupIds);
        Assert.Equal(1, Orders.SaveData.curLevelGroup);
        Assert.True(ActivityMgr.Instance.CanShowEntranceRedDot(GameConst.ActivityIDOrder));

        game.Click(game.WaitFor<AlertWindow_Order>().btn_main);
        var window = game.Opened<Window_ActivityOrderMain>();
        Assert.Equal(ActivityPlayerState.Running, Orders.GetPlayerState);
        Assert.Equal([GroupStatus.Unlocked, GroupStatus.Locked, GroupStatus.Locked, GroupStatus.Locked, GroupStatus.Locked], Statuses(window));
        Assert.Equal(("Round 1", "Fill 8 orders to win"), (window.cur_tip1.Text, window.cur_tip2.Text));
        // Taken before the level is entered, to show after the return home that a won round costs
        // no heart.
        var hearts = Hearts;

        var level = WinTheRound(game, window);
        // The first round may open either of these two levels.
        Assert.Contains(level.ID, new[] { 2000001, 2000002 });
        var success = game.Opened<LevelActivityOrderSuccessWindow>();
        Assert.Equal(2, success.Multiplier);
        // The win is saved as soon as the success window is up, before the player leaves it: round
        // 1 is finished and round 2 is current. The list below keeps 2 until the orders window has
        // shown the unlocking.
        Assert.Equal((true, 2), (Orders.GetOrderGroupData(1, false)!.isFinish, Orders.SaveData.curLevelGroup));
        Assert.Equal([2], Orders.unlockedIds_ForUIAni);
        game.Wait(3.2);
        game.Tap(success.btnCoin);
        game.WaitForHome();
        Assert.Equal(hearts, Hearts);
        SeeOtherPopups(game);

        game.Click(game.WaitFor<AlertWindow_Order>().btn_main);
        window = game.WaitFor<Window_ActivityOrderMain>();
        // Long enough for the entrance to be under way and short enough to catch it: the lock of
        // round 2 is opening while that of round 3, still locked, only shakes.
        game.Wait(0.3);
        Assert.True(window.IsPlayingEnterAnimation);
        Assert.Equal(LockOpen, window.items[1].lockSkeleton.CurAniName);
        Assert.Equal(LockShake, window.items[2].lockSkeleton.CurAniName);
        game.WaitUntil(() => !window.IsLock);
        Assert.Equal([GroupStatus.Finished, GroupStatus.Unlocked, GroupStatus.Locked, GroupStatus.Locked, GroupStatus.Locked], Statuses(window));
        Assert.True(window.items[0].tipObj.ActiveSelf);
        // Playing the unlocking empties the list, so that a later showing has nothing to repeat.
        Assert.Empty(Orders.unlockedIds_ForUIAni);

        var coins = Coins;
        game.Click(window.items[0].btn);
        game.ClaimReward();
        game.Wait(2);
        // The second click on the same slip must do nothing: the coins rise by 100 once, no reward
        // window opens and the log holds a single payment.
        game.Click(window.items[0].btn);
        game.Wait(1);
        Assert.Equal(coins + 100, Coins);
        Assert.Equal(GroupStatus.GotReward, window.items[0].Status);
        Assert.False(UIManager.Instance.IsWindowShown<Window_Reward>());
        Assert.Equal(1, RewardsPaid("1111"));
        Assert.False(Orders.CheckRedDot());

        // Shown again, nothing unlocks a second time.
        game.Click(window.btn_close);
        game.Wait(1);
        Orders.Play();
        window = game.WaitFor<Window_ActivityOrderMain>();
        game.Step(2);
        Assert.False(window.IsPlayingEnterAnimation);
        Assert.Equal(GroupStatus.Unlocked, window.items[1].Status);
    }

    [Fact]
    public void Rounds_left_uncollected_are_paid_in_one_grant_when_the_player_comes_to_see_after_the_play_time()
    {
        using var game = Player.Start(Tuesday);
        game.Wait(1);
        Orders.Play();
        game.Opened<Window_ActivityOrderMain>();
        Window_ActivityOrderMain.HideView();
        // Wins two rounds without playing them. The first prize is collected by hand below and the
        // second left, hence one to collect out of two finished.
        Orders.OnLevelSuccess();
        Orders.OnLevelSuccess();
        Assert.True(Orders.TryGatherGroupReward(1));
        game.ClaimReward();
        game.Wait(2);
        // Read after the first prize has been paid, so the differences checked below belong to the
        // second round alone.
        var (coins, wands) = (Coins, Held(Wand));
        Assert.Equal((1, 2), (Orders.GetCanGetRewardCount(), Orders.GetFinishedGroupCount()));

        // Past Tuesday's midnight the result waits for the player.
        Later(game, TimeSpan.FromHours(12));
        Assert.Equal(ActivityPlayerState.Confirm, Orders.GetPlayerState);
        // In the Confirm state the icon's click pays what is left, and with that the player's part
        // goes from Confirm to End.
        game.Click(game.WaitFor<AlertWindow_Order>().btn_main);
        game.ClaimReward();
        game.Wait(2);

        Assert.Equal((coins + 200, wands + 1), (Coins, Held(Wand)));
        Assert.Equal(ActivityPlayerState.End, Orders.GetPlayerState);
        Assert.Equal(0, RewardsPaid("1112"));
        var window = game.WaitFor<Window_ActivityOrderMain>();
        Assert.Equal((false, false, true), (window.curObj.ActiveSelf, window.completeObj.ActiveSelf, window.endObj.ActiveSelf));
        // Both slips read as paid, the one collected by hand and the one settled late.
        Assert.All(window.items.Take(2), item => Assert.Equal(GroupStatus.GotReward, item.Status));
    }

    [Fact]
    public void The_close_waits_for_a_running_order_level_and_then_pays_the_round_it_won()
    {
        using var game = Player.Start(Tuesday);
        game.Wait(1);
        Orders.Play();
        // Kept because the lookup gives null after the close, while the states at the end are read
        // from this same object.
        var orders = Orders;
        var window = game.Opened<Window_ActivityOrderMain>();
        game.Click(window.btn_play);
        game.WaitForLevel();

        // Past Wednesday noon, when the orders close; the minute's check comes while the level runs.
        game.Suspend(TimeSpan.FromHours(26));
        // Just over a minute, so that at least one of the checks falls within the wait.
        game.Wait(61);
        Assert.Same(orders, ActivityMgr.GetActivityOrderInstance());

        var level = (GameLevelActivityOrder)game.Level;
        Assert.Equal(Bot.Outcome.Won, new Bot(game).Play(() => level.CompleteOrderNum >= level.MaxOrderNum));
        var success = game.Opened<LevelActivityOrderSuccessWindow>();
        // The prize of the round has not been paid yet at this point; it comes at home, after the
        // activity itself is gone.
        var coins = Coins;
        game.Wait(3.2);
        game.Tap(success.btnCoin);
        game.WaitForHome();

        // The postponed close happens on the way home. The lookup is empty by then, yet the reward
        // window still follows and pays the 100 coins.
        Assert.Null(ActivityMgr.GetActivityOrderInstance());
        Assert.Equal((ActivityState.End, ActivityPlayerState.End), (orders.GetActivityState, orders.GetPlayerState));
        game.WaitFor<Window_Reward>(limit: 10);
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(coins + 100, Coins);
    }

    [Fact]
    public void The_last_round_won_leaves_nothing_to_enter_and_a_round_past_the_rows_prizes_pays_nothing()
    {
        using var game = Player.Start(Tuesday);
        // This row names two prizes for five rounds, so rounds 3 to 5 have none.
        TestTables.Replace("TbActivity", """{"id":3,"ActivityType":2,"Name":"orders","Reward":[1111,1112],"StartLevel":26,"StartWeekTime":[2,5],"Duration":24,"MaxLiveTime":36,"PlayerConfirmDuration":720,"TicketId":null,"TicketNum":0}""");
        game.Wait(1);
        Orders.Play();
        var window = game.Opened<Window_ActivityOrderMain>();
        Window_ActivityOrderMain.HideView();
        game.Wait(1);

        for (var round = 0; round < 5; round++) Orders.OnLevelSuccess();
        // After the fifth win the current round stays at 5 instead of moving to a sixth; -1 stands
        // for no next round, and no level may be entered.
        Assert.Equal((5, -1, false), (Orders.SaveData.curLevelGroup, Orders.CalculateNextGroup(), Orders.CanEnterLevel()));
        // Entering anyway logs that all order levels are already completed, and starts nothing.
        // The error has to be announced before the call that raises it.
        game.ExpectError("已经完成了全部的活动订单关卡");
        Orders.EnterLevel();
        game.Wait(1);
        Assert.False(LevelControl.Instance.IsRunning);

        Orders.Play();
        game.WaitUntil(() => !window.IsLock);
        Assert.Equal((false, true), (window.curObj.ActiveSelf, window.completeObj.ActiveSelf));
        // A round past the end of the prize list gets the id 0, and its slip hides the prize.
        Assert.Equal(0, Orders.GetGroupRewardId(3));
        Assert.False(window.items[2].displayItem.SceneObject.ActiveSelf);

        var coins = Coins;
        game.Click(window.items[2].btn);
        game.Wait(1);
        // The tap still marks the round as collected, but the coins stay as they were and no
        // reward window opens.
        Assert.Equal((GroupStatus.GotReward, coins), (window.items[2].Status, Coins));
        Assert.False(UIManager.Instance.IsWindowShown<Window_Reward>());
    }

    [Fact]
    public void A_tap_on_a_locked_round_plays_the_current_one_and_the_end_of_the_players_part_closes_the_window()
    {
        using var game = Player.Start(Tuesday);
        game.Wait(1);
        Orders.Play();
        var window = game.Opened<Window_ActivityOrderMain>();
        // Index 3 is round 4, which is locked; the level that opens belongs to group 1, the
        // current round.
        game.Click(window.items[3].btn);
        game.WaitForLevel();
        Assert.Equal(1, ((GameLevelActivityOrder)game.Level).Group);
        Assert.False(window.IsShown);
        Assert.Contains(Player.Analytics("act_ordermaster"), entry => entry["e_action"] == "enter");
        game.Click("Pause");
        game.Tap(game.Opened<LevelPauseWindow>().btnQuit);
        game.Tap(game.Opened<LevelActivityOrderExitWindow>().btnQuit);
        game.WaitForHome();
        // Quitting the level neither finishes the round nor moves on to the next.
        Assert.Equal(1, Orders.SaveData.curLevelGroup);

        Orders.Play();
        window = game.Opened<Window_ActivityOrderMain>();
        // Calls the end of the player's part directly instead of letting time pass; a window open
        // at that moment must close by itself.
        Orders.OnEnterPlayerSettle();
        game.Wait(1);
        Assert.False(window.IsShown);
    }

    [Fact]
    public void The_rounds_survive_a_restart()
    {
        using var save = new SavedGame();
        // The first session hands over nothing but the folder, so what the second one finds must
        // have come from the saved data.
        FreshContext.Run(WinTheFirstRoundAndQuit, save.Folder);

        using var game = Player.Start(Tuesday with { DataFolder = save.Folder });
        Assert.Equal((2, ActivityPlayerState.Running), (Orders.SaveData.curLevelGroup, Orders.GetPlayerState));
        Assert.Equal((1, true, false), (Orders.SaveData.groupDatas.Single().groupId, Orders.SaveData.groupDatas[0].isFinish, Orders.SaveData.groupDatas[0].isGotReward));
        // The unlocking of round 2 was never shown in the first session, but after a restart it is
        // no longer pending: the round simply is current.
        Assert.Empty(Orders.unlockedIds_ForUIAni);
    }

    static void WinTheFirstRoundAndQuit(string folder)
    {
        using var game = Player.Start(Tuesday with { DataFolder = folder });
        game.Wait(1);
        Orders.Play();
        Orders.OnLevelSuccess();
        game.Wait(4);
    }

    [Fact]
    public void The_sign_up_after_a_won_level_starts_the_orders_and_opens_their_window()
    {
        using var game = Player.InLevel(30, Tuesday);
        WinAndWaitForSignUp<Window_ActivityOrderSignupPopupView>(game);
        var signUp = game.Opened<Window_ActivityOrderSignupPopupView>();
        // The pop-up alone starts nothing: the player's part stays at Init and only "pop" is
        // logged, until the button moves it to Running and logs "start".
        Assert.Equal(ActivityPlayerState.Init, Orders.GetPlayerState);
        Assert.Contains(Player.Analytics("act_ordermaster"), entry => entry["e_action"] == "pop");

        game.Click(signUp.btn_ok);
        game.Opened<Window_ActivityOrderMain>();
        Assert.Equal(ActivityPlayerState.Running, Orders.GetPlayerState);
        Assert.Contains(Player.Analytics("act_ordermaster"), entry => entry["e_action"] == "start");
    }

    [Fact]
    public void The_rules_settle_once_their_last_panel_has_begun_and_a_tap_while_they_come_settles_them_instead_of_closing()
    {
        using var game = Player.Start(Tuesday);
        game.Wait(1);
        Orders.Play();
        game.Click(game.Opened<Window_ActivityOrderMain>().btn_info);
        var rules = game.Opened<Window_ActivityOrderGuide>();
        Assert.True(rules.IsAnimating);
        // The two waits bracket the moment of settling: still animating after 0.8 seconds, done
        // after 0.9. Another number of panels or another delay between them would move it.
        game.Wait(0.8);
        Assert.True(rules.IsAnimating);
        game.Wait(0.1);
        Assert.False(rules.IsAnimating);

        Window_ActivityOrderGuide.HideView();
        game.Wait(1);
        Window_ActivityOrderGuide.ShowView();
        rules = game.Opened<Window_ActivityOrderGuide>();
        // Tapped right after opening, while panels are still on their way: the tap puts all of
        // them at full scale at once and leaves the window open. Only the next click closes it.
        game.Tap(rules.btnClick);
        Assert.False(rules.IsAnimating);
        Assert.True(rules.IsShown);
        Assert.All(Enumerable.Range(0, rules.animContent.ChildCount), i => Assert.Equal(1, rules.animContent.GetChild(i).LocalScale.X));
        game.Click(rules.btnClick);
        game.Wait(1);
        Assert.Null(UIManager.Instance.GetWindow<Window_ActivityOrderGuide>());
    }

    [Fact]
    public void Every_won_slips_claim_tag_stays_on_the_cork_inside_the_boards_frame_and_off_the_other_slips()
    {
        using var game = Player.Start(Tuesday);
        game.Wait(1);
        // Wins all the rounds and collects none, so that every slip carries its claim tag at the
        // same time, the most crowded the board gets.
        for (var round = 0; round < Orders.OrderGroupIds.Count; round++) Orders.OnLevelSuccess();
        Orders.Play();
        var window = game.WaitFor<Window_ActivityOrderMain>();
        game.WaitUntil(() => !window.IsLock);
        game.Wait(1);

        foreach (var item in window.items)
        {
            Assert.True(item.tipObj.ActiveSelf);
            var board = item.Transform.Parent!;
            // Measured in the board's own space, so that tags, papers and the frame's margin can
            // be compared in the same units.
            var claim = item.Transform.Find("Face/Tip/Claim")!.RectIn(board);
            // The frame is the outer 20 units of the board; the cork is what lies within.
            var cork = board.Rect;
            // With a board from 0 to 600, a tag has to lie between 20 and 580, edges included.
            Assert.True(claim.YMin >= cork.YMin + 20 && claim.YMax <= cork.YMax - 20, $"{item.Name}: {claim} on {cork}");
            Assert.True(claim.XMin >= cork.XMin + 20 && claim.XMax <= cork.XMax - 20, $"{item.Name}: {claim} on {cork}");
            foreach (var other in window.items.Where(other => other != item))
            {
                var paper = other.Transform.Find("Face/Paper")!.RectIn(board);
                // Two rectangles are apart if one ends before the other begins on at least one
                // axis. Touching counts as apart: a tag that ends at 160 may lie beside a paper
                // that begins at 160.
                var apart = claim.XMax <= paper.XMin || claim.XMin >= paper.XMax || claim.YMax <= paper.YMin || claim.YMin >= paper.YMax;
                Assert.True(apart, $"{item.Name}'s tag lies on {other.Name}: {claim} and {paper}");
            }
        }
    }
}
