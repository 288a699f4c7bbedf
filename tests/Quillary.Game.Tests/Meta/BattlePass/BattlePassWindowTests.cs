/*
 * Plays the battle pass through its windows as a player would, with clicks, drags and the wheel,
 * and checks rows, locks, counters and payments against the manager's state. Most tests send a
 * spring season, earn keys with Win and open Window_BattlePassMain, either with its guide marked
 * as seen or by tapping the guide away. Two tests of late payments share PayLateForSpring, which
 * buys while the store keeps the payment pending and lets the season end. Waits count in game
 * time, and several are chosen to fall inside an animation or after it.
 */
using System.Globalization;
using Quillary.Engine.Rendering;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Home;
using Quillary.Game.Items;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Publisher;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.Bubbles;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Tables;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using static Quillary.Tests.Level.Windows.WindowPlay;
using static Quillary.Tests.Meta.BattlePass.PassSeasons;

namespace Quillary.Tests.Meta.BattlePass;

public class BattlePassWindowTests
{
    const int Coin = 102;

    static BattlePassManager Pass => BattlePassManager.Instance;

    static int Coins => ItemData.Instance.GetItemCount(Coin);

    [Fact]
    public void New_keys_are_replayed_once_and_a_change_during_the_replay_completes_it()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        // Three keys finish level 1 and one is left over, so the first opening has a finished
        // level to replay.
        Win(4);

        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        // Two frames in, the replay is still running and has not reached the mark of level 1,
        // which is why it is transparent.
        game.Step(2);
        Assert.NotNull(window.enterAniSeq);
        Assert.Equal(0, window.FindListItem("l1")!.finishedObj.Alpha);

        // A key that arrives during the replay ends it and puts the rows in their final state at
        // once. Five keys less the three of level 1 give the 2/5 on the bar.
        Win(1);
        Assert.Null(window.enterAniSeq);
        Assert.Equal(1, window.FindListItem("l1")!.finishedObj.Alpha);
        Assert.Equal("2/5", window.curLevelProgressObj.progressBar.txt_percent!.Text);

        game.Wait(1);
        // An empty level id means that no replay is waiting, so the second opening below starts
        // none.
        Assert.Equal("", Pass.uIAniData.levelId);
        game.PressBack();
        game.Wait(1);
        Window_BattlePassMain.ShowView();
        game.Step(2);
        Assert.Null(game.WaitFor<Window_BattlePassMain>().enterAniSeq);
    }

    [Fact]
    public void Rewards_are_claimed_by_clicking_and_the_pass_bought_in_its_window_opens_the_locks()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        Win(3);
        var window = OpenPastItsGuide(game);
        // The same row object is used up to the end of the test: the window updates it in place
        // after each claim and after the purchase.
        var row = window.FindListItem("l1")!;

        // The pass's side of a finished level is locked: it explains, and grants nothing.
        var before = Coins;
        // The level is finished but the pass is not bought, so the tap brings a tip instead of a
        // reward.
        game.Click(row.btn_vip);
        game.Wait(0.2);
        Assert.Equal("battle_pass_guide_4", game.WaitFor<Window_CommonTipView>().tipBig.textKey);
        Assert.Equal(before, Coins);

        game.Click(row.btn_normal);
        game.Wait(1.5);
        Assert.Equal(before + 20, Coins);
        Assert.True(row.finish_normal.SceneObject.ActiveSelf);
        Assert.False(row.cliam_normal.ActiveSelf);
        // A second click on a claimed side must leave the coins as they are.
        game.Click(row.btn_normal);
        game.Wait(1);
        Assert.Equal(before + 20, Coins);

        // Level 2 is special: a click on either side offers the pass.
        game.Click(window.FindListItem("l2")!.btn_normal);
        var offer = game.WaitFor<Window_BattlePassPay>();
        game.Wait(1);
        Assert.Equal("$7.99", offer.priceText.Text);
        game.Click(offer.btn_iap);
        game.Pay();
        game.Wait(2);

        // One payment has to close the offer, hide the buy button and open the locks of rows
        // already on screen, without the main window being opened again.
        Assert.False(offer.IsShown);
        Assert.False(window.btn_Iap.SceneObject.ActiveSelf);
        Assert.False(row.lock_vip.ActiveSelf);
        Assert.Equal(PowerRecover.BattlePassCap, PowerRecover.MaxAutoRecoverValue);
        game.Click(row.btn_vip);
        game.Wait(1.5);
        // 20 coins from the normal side and 50 from the VIP one.
        Assert.Equal(before + 70, Coins);
        Assert.True(row.finish_vip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_claim_is_counted_on_the_windows_own_bar_which_answers_once_the_reward_has_risen()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        Win(3);
        var window = OpenPastItsGuide(game);
        // Looked up inside the pass window, because the claim must be counted on this bar and not
        // on another one that shows coins.
        var counter = window.topCtrl.GetComponentsInChildren<CurrencyTopItem>().Single(item => item.GetID() == Coin);
        var icon = window.topCtrl.GetItemRect(Coin)!;
        var before = Coins;
        Assert.Equal(before.ToString(CultureInfo.InvariantCulture), counter.txt_count.Text);

        game.Click(window.FindListItem("l1")!.btn_normal);
        // Early enough that the reward is still rising: the number has already changed, but the
        // icon has its plain size and grows only afterwards.
        game.Wait(0.3);
        Assert.Equal((before + 20, (before + 20).ToString(CultureInfo.InvariantCulture)), (Coins, counter.txt_count.Text));
        Assert.Equal(1, icon.LocalScale.X);
        game.WaitUntil(() => icon.LocalScale.X > 1, limit: 2);
    }

    [Fact]
    public void A_chest_whose_reward_is_partly_drawn_grants_the_draw_that_its_bubble_showed_also_after_the_pass_was_closed()
    {
        using var game = Player.Start(new() { Level = 20 });
        // Six draws of equal weight that differ only in their count, 1 to 6. Were the grant drawn
        // anew, all four chests would match their bubbles by luck once in 6 x 6 x 6 x 6 = 1296
        // runs.
        var drawn = string.Join(',', Enumerable.Range(1, 6).Select(count => $$"""{"rewards":[{"itemId":204,"count":{{count}}}],"weight":1}"""));
        // Only reward 41 is exchanged; the other rows go back in as they were, since the table is
        // replaced as a whole.
        TestTables.Replace("TbReward", TableHelper.LoadJson("tbreward").EnumerateArray().Select(row => row.GetProperty("id").GetInt32() == 41
            ? $$"""{"id":41,"skin":"Skin_0","fixedReward":[{"itemId":102,"count":60}],"randomReward":[{{drawn}}]}"""
            : row.GetRawText()));
        // Four levels of one key each, all with the same chest, so that each chest has a draw of
        // its own to keep.
        TestTables.Replace("TbBattlePassReward", [.. Enumerable.Range(1, 4).Select(level =>
            $$"""{"id":"c{{level}}","groupId":"test","name":"{{level}}","levelScore":1,"reward":41,"vipReward":0,"levelType":0}""")]);
        TestTables.Replace("TbBattlePass", Season("spring", "2030-02-25", "2030-03-25"));
        Pass.OnReciveNetConfig(BattlePassSeasonList.FromTables(TableHelper.Configs));
        GuideData.Instance.SetShownBattlePassGuide();

        // Before the levels are finished, a tap on each chest shows what it holds.
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(1);
        var shown = new List<int>();
        for (var level = 1; level <= 4; level++)
        {
            game.Click(window.FindListItem($"c{level}")!.btn_normal);
            var bubble = game.WaitFor<Window_FloatingPackage>();
            game.Wait(0.5);
            // Picks the drawn item by its id, because the bubble also shows the 60 fixed coins.
            shown.Add(bubble.GetComponentsInChildren<DisplayItem>().Single(view => view.Item!.id == 204).Item!.count);
            // A tap beside the bubble closes it; it must be gone before the next chest is tapped.
            game.Click(new Vector2(5, 960));
            game.WaitUntil(() => !bubble.IsShown);
        }

        // The draw has to outlive the window that showed it, so the pass is closed before the
        // levels are finished.
        game.PressBack();
        game.WaitUntil(() => !window.IsShown);
        Win(4);
        Window_BattlePassMain.ShowView();
        window = game.WaitFor<Window_BattlePassMain>();
        // Long enough for the replay of the four newly finished levels to run out before the
        // clicks begin.
        game.Wait(4);

        var granted = new List<int>();
        for (var level = 1; level <= 4; level++)
        {
            var before = Held(204);
            game.Click(window.FindListItem($"c{level}")!.btn_normal);
            game.ClaimReward();
            // While the reward window is up it lies over the chests, so the next click waits until
            // it has gone.
            game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_Reward>());
            game.Wait(1);
            granted.Add(Held(204) - before);
        }

        // Compared level by level, so a draw given to the wrong chest fails as well.
        Assert.Equal(shown, granted);
    }

    /// <summary>A player at level 20 in a spring season of thirty levels of one point each, whose rewards the caller picks by level.</summary>
    static Player StartWithThirtyLevels(Func<int, (int Reward, int VipReward)> rewardsOf)
    {
        var game = Player.Start(new() { Level = 20 });
        // With the guide marked as seen, the window opens without the explanation that would catch
        // the clicks.
        GuideData.Instance.SetShownBattlePassGuide();
        TestTables.Replace("TbBattlePassReward", [.. Enumerable.Range(1, 30).Select(level =>
        {
            var (reward, vip) = rewardsOf(level);
            return $$"""{"id":"c{{level}}","groupId":"test","name":"{{level}}","levelScore":1,"reward":{{reward}},"vipReward":{{vip}},"levelType":0}""";
        })]);
        TestTables.Replace("TbBattlePass", Season("spring", "2030-02-25", "2030-03-25"));
        // The manager gets its list from the replaced tables, so the season and its thirty levels
        // must be in place by now.
        Pass.OnReciveNetConfig(BattlePassSeasonList.FromTables(TableHelper.Configs));
        return game;
    }

    [Fact]
    public void The_rows_are_made_as_the_list_reaches_them_and_a_claimed_row_scrolled_away_and_back_still_shows_its_claim()
    {
        // The same rewards on each level: 20 coins on the normal side, which the clicks below
        // count.
        using var game = StartWithThirtyLevels(level => (1, 3));
        Win(1);

        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(3);
        // Of thirty levels only the rows near the current one exist after the opening. The lower
        // bound rules out an empty list, the upper one a list made whole at once.
        Assert.InRange(window.listItems.Count, 3, 10);
        Assert.Equal("c1", window.listItems[0].config!.id);

        var before = Coins;
        var first = window.listItems[0];
        game.Click(first.btn_normal);
        game.Wait(1.5);
        Assert.Equal(before + 20, Coins);

        // Down to the last level by the wheel: each row is there as it comes into view.
        var list = HeadlessHost.ScreenPointOf(window.scrollList);
        for (var notch = 0; notch < 60; notch++)
        {
            game.Host.TurnWheel(list, -1);
            game.Step(2);
            Assert.All(window.listItems, row => Assert.True(row.SceneObject.ActiveSelf));
            // At each stop of the wheel some row can be clicked, so the list never shows a blank
            // stretch where rows are still to be made.
            Assert.Contains(window.listItems, row => Player.CanReach(row.btn_normal));
        }
        game.Wait(1);
        // Rows once made are kept: at the bottom all thirty are there, in the order of their
        // levels and none of them twice.
        Assert.Equal([.. Enumerable.Range(1, 30).Select(level => $"c{level}")], window.listItems.Select(row => row.config!.id));
        Assert.True(Player.CanReach(window.listItems[^1].btn_normal));

        // And back up by dragging it: the first row still shows its reward taken, and grants it no second time.
        for (var drag = 0; drag < 12; drag++) game.Host.Drag(list, list - new Vector2(0, 500));
        game.Wait(1);
        // Back at the top the row is read from the list anew, so the test holds whether or not it
        // is the object that was clicked before.
        var again = window.listItems[0];
        Assert.True(Player.CanReach(again.btn_normal));
        Assert.Equal((true, false), (again.finish_normal.SceneObject.ActiveSelf, again.cliam_normal.ActiveSelf));
        game.Click(again.btn_normal);
        game.Wait(1);
        Assert.Equal(before + 20, Coins);
    }

    [Fact]
    public void A_row_made_before_it_comes_into_sight_has_its_pictures_decoded_while_it_is_still_out_of_sight_and_the_rays_drawn_ahead()
    {
        // Rewards of the shipped ladder, whose rows show pictures that the rows before them do not.
        int[] rewards = [1, 11, 2, 14, 41, 3, 12, 4, 17], vipRewards = [2, 21, 3, 24, 42, 4, 22, 5, 27];
        // The remainder walks round the nine rewards: level 1 takes the second entry, 11 and 21,
        // and level 9 the first, 1 and 2. Neighbouring rows thus need different pictures.
        using var game = StartWithThirtyLevels(level => (rewards[level % rewards.Length], vipRewards[level % vipRewards.Length]));
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(1);

        // The rays that only some rows show wait to be drawn out of sight, for the first scroll that shows them.
        Assert.True(DrawWarmUp.Awaits(window.template_item.vip_reward_eft));

        // Both rectangles are measured in the content's own space, so they can be compared while
        // the list scrolls. A row that only touches the edge counts as out of sight: with a view
        // from 0 to 100, a row from 100 to 150 is out.
        bool OutOfSight(BattlePassLevelItemComp row)
        {
            var (view, place) = (window.scrollList.Viewport.RectIn(window.scrollList.Content), row.Transform.RectIn(window.scrollList.Content));
            return place.YMin >= view.YMax || place.YMax <= view.YMin;
        }

        // An image with no sprite has nothing to decode and counts as ready: the chain gives null,
        // which is not false.
        bool IsDecoded(BattlePassLevelItemComp row) => row.SceneObject.GetComponentsInChildren<Image>().All(image => image.Sprite?.Texture.IsDecoded != false);

        // The opening makes the rows about the current level and one beyond the list's lower edge, and the wheel makes
        // more as it goes; each such row is decoded before the list shows it.
        var list = HeadlessHost.ScreenPointOf(window.scrollList);
        var (seen, ahead) = (new HashSet<BattlePassLevelItemComp>(), 0);
        for (var notch = 0; notch < 12; notch++)
        {
            // Adding to the set answers true only for a row not met before, so each row is
            // examined once. The copy is needed because the waiting below runs frames, in which
            // the list may gain rows.
            foreach (var row in window.listItems.Where(seen.Add).ToList())
            {
                // Rows that were in view when first met, such as those of the opening, say nothing
                // about decoding ahead.
                if (!OutOfSight(row)) continue;
                game.WaitUntil(() => IsDecoded(row), limit: 5);
                // Checked again after the wait, since decoding that ended only because the row had
                // come into view would prove nothing.
                Assert.True(OutOfSight(row));
                ahead++;
            }
            game.Host.TurnWheel(list, -1);
            game.Step(2);
        }
        // Guards against a loop that skipped the rows: at least three must have been made and
        // decoded out of sight.
        Assert.InRange(ahead, 3, 30);
    }

    [Fact]
    public void A_slow_payment_that_goes_through_after_its_season_ended_opens_the_running_pass_says_so_and_asks_for_no_other()
    {
        // Summer follows spring without a gap, so the late payment finds a running season to open.
        var (game, _) = PayLateForSpring(Season("spring", "2030-02-25", "2030-03-05"), Season("summer", "2030-03-05", "2030-04-02"));
        // The player was started in the helper, so the test takes over its disposal.
        using var _game = game;

        var told = game.WaitFor<Window_CommonPopView>();
        game.Wait(1);
        Assert.Equal("The season you paid for has ended, so your Pass is open for this season.", told.tip.GetComponent<Label>()!.Text);
        Assert.Equal(("summer", true), (Pass.GetCurrentBPId(), Pass.BattlePassInVip()));
        Assert.Equal("summer", QevDataManager.Instance.DeliveredOrders.Last().passId); // what a merge of saves restores
        game.Click(told.btn_ok);
        game.Wait(1);

        // Paid once, the pass is offered nowhere: neither in its window nor in the shop.
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(1);
        Assert.False(window.btn_Iap.SceneObject.ActiveSelf);
        Assert.False(StoreDataManager.Instance.GetStoreItemIsValid("battle_pass"));
        Assert.False(Pass.PayBattlePass());

        // Another order for the season already paid grants nothing.
        game.ExpectError("BattlePass");
        // A new order number for the same season, so it cannot be turned away merely as an order
        // already seen.
        SDKManager.Instance.OnPurchaseSuccess("battle_pass", """{"productType":4,"parmas":["spring"]}""", "QOagain");
        game.Wait(1);
        Assert.Null(World.Find<Window_Reward>());
        Assert.Equal(("summer", true), (Pass.GetCurrentBPId(), Pass.BattlePassInVip()));
    }

    [Fact]
    public void A_slow_payment_that_goes_through_after_the_last_season_ended_grants_its_worth_in_coins()
    {
        // Spring alone: when the payment goes through no season is running, so coins take the
        // place of the pass.
        var (game, coins) = PayLateForSpring(Season("spring", "2030-02-25", "2030-03-05"));
        using var _game = game;

        var entrance = game.WaitFor<Window_Reward_Enter>();
        game.Wait(0.5);
        Assert.Equal("That offer has ended, so you get its worth in coins.", entrance.text_desc.Text);
        game.ClaimReward();
        game.Wait(3);
        // The helper read the coins after the season's end and before the payment, so the
        // difference is the pass's worth alone.
        Assert.Equal(coins + 8807, Coins);
        Assert.False(Pass.DataIsValid());
    }

    /// <summary>
    /// Opens the pass for the first time: it explains itself, a tap skips the explanation's entrance and the next closes it.
    /// </summary>
    static Window_BattlePassMain OpenInSpring(Player game)
    {
        // Marks the guide as seen before the window opens, so that the caller gets a window with
        // nothing lying over it.
        GuideData.Instance.SetShownBattlePassGuide();
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(1);
        return window;
    }

    /// <summary>
    /// Settings that make the store keep a payment pending for the given number of seconds before
    /// it goes through.
    /// </summary>
    static string PendingFor(int seconds) => $$"""{ "publisherStandIn": { "pendingSeconds": {{seconds}} } }""";

    /// <summary>
    /// For a player who has not seen the guide yet: the guide must appear here, or the wait for it
    /// fails. It takes two taps to get past it, and each one's effect is checked.
    /// </summary>
    static Window_BattlePassMain OpenPastItsGuide(Player game)
    {
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        var guide = game.WaitFor<Window_BattlePassTip>(limit: 10);
        game.Wait(0.5);
        game.Click(guide.BgMask!);
        // The first tap has only ended the entrance: the guide is still up, but no longer moving.
        Assert.True(guide.IsShown);
        Assert.False(guide.IsAnimating);
        game.Click(guide.BgMask!);
        game.Wait(0.5);
        Assert.False(guide.IsShown);
        return window;
    }

    /// <summary>
    /// Buys spring's pass in its window with a card that takes its time, and lets the season end meanwhile; answers
    /// the coins held before the payment went through.
    /// </summary>
    static (Player Game, int Coins) PayLateForSpring(params string[] seasons)
    {
        var game = Player.Start(new() { Level = 20, Settings = """{ "publisherStandIn": { "pendingSeconds": 10 } }""" });
        game.ExpectError("grants its worth");
        GuideData.Instance.SetShownBattlePassGuide();
        ServerSends(seasons);
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(1);
        // Pending is neither success nor refusal, so the order is out while the pass stays shut.
        var offer = game.BuyPass(window, PurchaseOutcome.Pending);
        Assert.False(Pass.BattlePassInVip());

        // A payment still pending is a payment: meanwhile the pass is offered nowhere.
        game.Wait(1.1);
        Assert.False(offer.IsShown);
        Assert.False(window.btn_Iap.SceneObject.ActiveSelf);
        Assert.False(StoreDataManager.Instance.GetStoreItemIsValid("battle_pass"));
        Assert.False(Pass.PayBattlePass());

        // A day on from 4 March is past spring's end on the 5th.
        game.Suspend(TimeSpan.FromDays(1));
        game.Wait(2);
        Assert.NotEqual("spring", Pass.GetCurrentBPId());
        var coins = Coins;
        // The waits since the purchase add up to 1.1 + 2 + 9 = 12.1 seconds and so pass the ten of
        // the pending payment. The coins were read after the first 3.1.
        game.Wait(9);
        return (game, coins);
    }

    [Fact]
    public void A_pass_still_pending_when_the_game_closed_is_offered_nowhere_after_the_start_and_is_owned_once_it_goes_through()
    {
        using var saved = new SavedGame();
        // The first session ends well within the sixty seconds, so the payment is still open when
        // the game closes.
        FreshContext.Run(BuyPendingAndQuit, saved.Folder);

        FreshContext.Run(ComeBack, saved.Folder);

        static void BuyPendingAndQuit(string folder)
        {
            using var game = Player.Start(new() { Level = 20, DataFolder = folder, Settings = PendingFor(60) });
            var window = OpenInSpring(game);
            game.BuyPass(window, PurchaseOutcome.Pending);
            Assert.False(Pass.CanBuyPass());
        }

        static void ComeBack(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder, Settings = PendingFor(60) });
            var window = OpenInSpring(game);
            Assert.False(window.btn_Iap.SceneObject.ActiveSelf);
            Assert.False(StoreDataManager.Instance.GetStoreItemIsValid("battle_pass"));
            Assert.False(Pass.PayBattlePass());

            // Longer than the full pending time, so the payment goes through even if its sixty
            // seconds are counted afresh from this start.
            game.Wait(70);
            Assert.True(Pass.BattlePassInVip());
            Assert.False(window.btn_Iap.SceneObject.ActiveSelf);
        }
    }

    /// <summary>Two taps on the offer's price in one frame, or the second while the store's sheet is up.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_second_tap_on_the_price_asks_for_no_second_payment(int framesBetween)
    {
        using var game = Player.Start(new() { Level = 20 });
        var window = OpenInSpring(game);
        game.Click(window.btn_Iap);
        var offer = game.WaitFor<Window_BattlePassPay>();
        game.Wait(1);

        // Worked out once, before the taps: the second one must land on the same spot even if the
        // store's sheet has come up meanwhile.
        var price = HeadlessHost.ScreenPointOf(offer.btn_iap);
        for (var tap = 0; tap < 2; tap++)
        {
            InputQueue.PointerPressed(price);
            InputQueue.PointerReleased(price);
            // With 0 no frame runs here, so both taps are still queued when the step after the
            // loop handles them together.
            game.Step(framesBetween);
        }

        game.Step();
        game.Pay();
        game.Wait(2);
        Assert.True(Pass.BattlePassInVip());
        // The list of delivered orders would show a second payment even where the pass itself
        // looks the same.
        Assert.Single(QevDataManager.Instance.DeliveredOrders, order => order.productId == "battle_pass");
        // Also passes when the tip window was never made, as the lookup then gives null.
        Assert.NotEqual(true, UIManager.Instance.GetWindow<Window_CommonTipView>()?.IsShown);
        Assert.False(window.btn_Iap.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_next_seasons_locks_show_no_burst_of_the_locks_opened_in_the_last_one()
    {
        using var game = Player.Start(new() { Level = 20 });
        GuideData.Instance.SetShownBattlePassGuide();
        ServerSends(Season("spring", "2030-02-25", "2030-03-05"), Season("summer", "2030-03-05", "2030-04-02"));
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(1);
        // Opens the locks of the rows on screen, which is what starts their burst.
        game.BuyPass(window);
        game.Wait(2);
        game.Click(window.btn_close);
        game.Wait(1);

        game.Suspend(TimeSpan.FromDays(1));
        game.Wait(2);
        game.WaitUntil(() => Pass.GetCurrentBPId() == "summer");
        Window_BattlePassMain.ShowView();
        game.Wait(1);

        // The check of the rows below would pass on an empty list, so the list must first be shown
        // to hold some.
        Assert.NotEmpty(window.listItems);
        // In summer the pass is not bought, so each row shows its lock again, with the burst
        // switched off.
        Assert.All(window.listItems, row => Assert.Equal((true, false), (row.lock_vip.ActiveSelf, row.lock_eft.ActiveSelf)));
    }

    [Fact]
    public void After_a_won_level_the_pass_comes_by_itself_and_explains_itself_the_first_time()
    {
        // A board that a single drag wins, so the key comes from a level really played and not
        // from a sent event.
        using var game = Player.InLevel(TestLevel.Of("AA.", "A.."), new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        game.Drag(from: (1, 0), to: (0, 2));
        var won = game.WaitFor<LevelSuccessWindow>();
        game.WaitUntil(() => won.part2.ActiveSelf);
        game.Wait(1);
        game.DoubleClick(won.btnCoin);
        game.WaitForHome();

        // Nothing here opens the pass: it has to come up by itself once the player is home.
        game.WaitFor<Window_BattlePassMain>(limit: 20);
        game.WaitFor<Window_BattlePassTip>(limit: 10);
        Assert.Equal(1, Pass.GetTotalKeyCount());
    }

    [Fact]
    public void Without_a_running_season_the_window_closes_itself()
    {
        using var game = Player.Start(new() { Level = 20 });

        // No season was sent, so the window finds nothing to show and is gone again within the
        // second.
        Window_BattlePassMain.ShowView();
        game.Wait(1);

        Assert.False(UIManager.Instance.IsWindowShown<Window_BattlePassMain>());
    }

    [Fact]
    public void The_pass_opened_from_its_entrance_draws_nothing_of_home_under_its_wall_from_its_first_frame()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        game.Wait(1);
        // Gathered before the pass opens, so the set holds what belongs to home and nothing of the
        // pass.
        var home = UIManager.Instance.GetWindow<Window_Menu>()!.SceneObject.GetComponentsInChildren<Drawable>().ToHashSet();
        using var window = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(270, 480));
        var homeDrawn = new List<int>();
        // Takes the place of the host's own frame, so that each frame is stepped and then really
        // drawn, to a small surface. The watcher is set just around the drawing, and a count is
        // kept only for frames in which the pass is shown, from the first of them on.
        game.Host.RunFrame = seconds =>
        {
            EngineLoop.Step(seconds);
            var drawn = 0;
            FrameWatch.Drawn = drawable => drawn += home.Contains(drawable) ? 1 : 0;
            SceneRenderer.Render(window.Canvas, SkiaSharp.SKRect.Create(270, 480));
            FrameWatch.Drawn = null;
            if (UIManager.Instance.GetWindow<Window_BattlePassMain>() is { IsShown: true }) homeDrawn.Add(drawn);
        };
        game.Click(World.FindAll<AlertWindow_BattlePass>().First(icon => icon.SceneObject.ActiveInHierarchy).btn_main.Transform);
        game.Step(3);

        // Without a recorded frame the check for zeros would pass without having looked at
        // anything.
        Assert.NotEmpty(homeDrawn);
        Assert.All(homeDrawn, drawn => Assert.Equal(0, drawn));
    }

    /// <summary>
    /// Sends the event of a won level without playing one, which also works while the pass window
    /// is open, as the test of the replay needs.
    /// </summary>
    static void Win(int levels)
    {
        for (var won = 0; won < levels; won++) GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
    }
}
