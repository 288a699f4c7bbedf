/*
 * Plays the shop through its windows as a player does: a test finds a button in the scene, taps
 * it, ends the store's sheet with Pay, collects with ClaimReward, and compares the texts on screen
 * with the items held. Most tests go in through OpenFromCoins, which sets the server's time before
 * it clicks the coins' plus; others come from the shop's own page, from a level or from a failed
 * level. Offer, Counts and ShownProps find the cards and read them. Where a test swaps the reward
 * table, the moment matters: before the shop opens to change what the cards show, or during a
 * payment to take the reward away.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Localization;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using Quillary.Tests.Level.Windows;
using static Quillary.Tests.Meta.BattlePass.PassSeasons;

namespace Quillary.Tests.Meta.Shop;

public class ShopWindowTests
{
    /// <summary>
    /// Only for offers that use the normal card. Packages and the pass have card types of their
    /// own, so the cast would throw for them and the tests look those up themselves.
    /// </summary>
    static StoreNormalItemComp Offer(Window_Shop window, string id) => (StoreNormalItemComp)window.listComp.FindListItem(id)!;

    static bool IsMasked => World.Find<Window_LoadingMask>() != null;

    /// <summary>
    /// Leaves out cells that are switched off and cells whose count is hidden, so the result holds
    /// just the counts in use, in the order of the list.
    /// </summary>
    static string[] Counts(StorePropListComp list) =>
        [.. list.items.Where(cell => cell.SceneObject.ActiveSelf && cell.propCountTxt.SceneObject.ActiveSelf).Select(cell => cell.propCountTxt.Text)];

    static Window_Shop OpenFromCoins(Player game)
    {
        // The offers that count days stay refused until the server's time is known, so it is set
        // before the window is built.
        TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);
        game.Click(World.FindAll<CurrencyTopItem>().First(counter => counter.ShowsPlus).btn_main);
        return game.Opened<Window_Shop>();
    }

    [Fact]
    public void The_coin_plus_opens_the_shop_at_its_coins_with_every_offer_priced()
    {
        using var game = Player.Start(new() { Level = 13 });
        var window = OpenFromCoins(game);

        var shown = window.listComp.ListItems.Select(item => item.GetItemConfig()!.id).ToList();
        // The order is part of the check. The pass is not among them because no season has been
        // sent to this game.
        Assert.Equal(["bundle_starter", "bundle_basket", "bundle_trolley", "free_gift", "video_gift", "coins_1", "coins_2", "coins_3", "coins_4", "coins_5", "coins_6"], shown);
        Assert.Equal("$4.99", Offer(window, "coins_2").btn_iap.btnTxts[0].GetComponent<Label>()!.Text);
        Assert.Equal("5500", Offer(window, "coins_2").propCountTxt.Text);
        var starter = (StorePackageItemComp)window.listComp.FindListItem("bundle_starter")!;
        var basket = (StorePackageItemComp)window.listComp.FindListItem("bundle_basket")!;
        var trolley = (StorePackageItemComp)window.listComp.FindListItem("bundle_trolley")!;
        // The starter has only the discount badge, the trolley only the tag, and the basket
        // neither.
        Assert.Equal(("60% OFF", false), (starter.disCount.Text, starter.tipTagPanel.ActiveSelf));
        Assert.Equal(("4 500", false, false), (basket.propCountTxt.Text, basket.disCountPanel.ActiveSelf, basket.tipTagPanel.ActiveSelf));
        Assert.Equal(("Best value", false), (trolley.tipTag.Text, trolley.disCountPanel.ActiveSelf));
        // Both lists are read one after the other: four tools or boosters counted by pieces and
        // one item counted by its time.
        Assert.Equal(["x1", "x1", "x1", "x1", "1h"], [.. Counts(starter.propList1), .. Counts(starter.propList2)]);
        Assert.True(Player.CanReach(Offer(window, "free_gift").btn_free));
        game.Step(2);
        // The shop opens at its coins, so the gift is in view and reported as seen, while the
        // starter crate is scrolled out of view and must not be, although its card exists.
        var seen = Player.Analytics("page_shop").Where(entry => entry["e_action"] == "show").Select(entry => entry["e_object"]).ToList();
        Assert.Contains("free_gift", seen);
        Assert.DoesNotContain("bundle_starter", seen);
    }

    [Fact]
    public void A_press_on_the_coin_plus_builds_the_shop_hidden_and_the_click_shows_that_shop()
    {
        using var game = Player.Start(new() { Level = 13 });
        TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);
        var point = HeadlessHost.ScreenPointOf(World.FindAll<CurrencyTopItem>().First(counter => counter.ShowsPlus).btn_main);

        // Press and release are sent apart so that the test can look in between: the press alone
        // must build the window but leave it hidden.
        game.Host.Press(point);
        var made = UIManager.Instance.GetWindow<Window_Shop>();
        Assert.NotNull(made);
        Assert.False(made.IsShown || made.SceneObject.ActiveSelf);
        game.Host.Release(point);
        var window = game.Opened<Window_Shop>();
        // The click has to show the very window that the press built, not a second one.
        Assert.Same(made, window);
        Assert.Equal(11, window.listComp.ListItems.Count);

        // The hearts' counter without its plus makes no window.
        game.PressBack();
        game.Wait(1);
        // Removes the closed shop, so that the null check at the end can be broken only by the
        // press on the hearts.
        UIManager.Instance.DestroyWindow<Window_Shop>();
        var hearts = World.FindAll<CurrencyTopItem>().First(counter => counter.GetID() == GameConst.ID_Heart);
        Assert.False(hearts.ShowsPlus);
        game.Host.Press(HeadlessHost.ScreenPointOf(hearts.btn_main));
        game.Host.Release(HeadlessHost.ScreenPointOf(hearts.btn_main));
        Assert.Null(UIManager.Instance.GetWindow<Quillary.Game.Meta.Hearts.Window_GetHeart>());
        Assert.Null(UIManager.Instance.GetWindow<Window_Shop>());
    }

    [Theory]
    [InlineData(PurchaseOutcome.Cancelled, "purchase_cancelled")]
    [InlineData(PurchaseOutcome.Failed, "purchase_failed")]
    public void A_cancelled_or_failed_purchase_masks_the_shop_then_says_so_and_delivers_nothing(PurchaseOutcome outcome, string toast)
    {
        using var game = Player.Start(new() { Level = 13 });
        var window = OpenFromCoins(game);
        var before = WindowPlay.Coins;

        game.Tap(Offer(window, "coins_2").btn_iap);
        // The mask has to be up as soon as the price is tapped, while the store's sheet still
        // waits for its answer.
        Assert.True(IsMasked);
        game.Pay(outcome);
        game.Wait(1);

        Assert.False(IsMasked);
        Assert.Equal(toast, World.Find<Window_CommonTipView>()!.tipBig.textKey);
        // The record is read as one that exists: beginning a purchase leaves a record behind, but
        // its count must stay 0 when nothing was paid.
        Assert.Equal((before, 0), (WindowPlay.Coins, StoreDataManager.Instance.GetStoreItemRecord("coins_2", createIfNotExist: false)!.count));
        Assert.Null(World.Find<Window_Reward>());
    }

    [Fact]
    public void The_shop_page_shows_the_balance_and_bought_coins_land_on_its_own_counter()
    {
        using var game = Player.Start(new() { Level = 13 });
        TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);
        game.Click("ShopTab");
        game.Wait(1);
        var page = game.WaitFor<Meun_Shop>();
        // The page has a counter of its own, so the search is kept to its top bar; a search of the
        // whole scene could find another coin counter.
        var counter = page.topCtrl.GetComponentsInChildren<CurrencyTopItem>().Single(item => item.GetID() == GameConst.ID_Gold);
        var before = WindowPlay.Coins;
        Assert.Equal(StaticTool.FormatNumber(before), counter.txt_count.Text);
        Assert.True(Player.CanReach(counter.btn_main));

        game.Tap(((StoreOfferItemComp)page.listComp.FindListItem("bundle_starter")!).btn_iap);
        game.Pay();
        game.WaitFor<Window_Reward>();
        game.ClaimReward();
        var icon = page.topCtrl.GetItemRect(GameConst.ID_Gold)!;
        // The icon swells when the coins reach it, which shows that they flew to this counter. The
        // wait after it lets the number finish counting up.
        game.WaitUntil(() => icon.LocalScale.X > 1, limit: 3);
        game.Wait(3);

        Assert.Equal(StaticTool.FormatNumber(before + 2000), counter.txt_count.Text);
    }

    [Fact]
    public void An_offer_whose_reward_goes_while_its_payment_is_under_way_grants_its_worth_in_coins_and_counts_once()
    {
        using var game = Player.Start(new() { Level = 13 });
        // Both errors are part of this case, so they are announced before the purchase sets them
        // off.
        game.ExpectError("grants its worth");
        game.ExpectError("Config is null");
        var window = OpenFromCoins(game);
        var before = WindowPlay.Coins;
        var starter = (StorePackageItemComp)window.listComp.FindListItem("bundle_starter")!;
        // The shop opens at its coins, so the starter crate has to be scrolled into view before it
        // can be tapped.
        window.listComp.LocationToTop();
        game.Step();

        game.Tap(starter.btn_iap);
        // The payment must be under way before the table changes; a swap before the tap would test
        // an offer that had already lost its reward.
        game.WaitFor<PurchaseSheet>();
        // Leaves only rows 401 to 406, each with nothing but coins, so the crate's own reward can
        // no longer be found when the payment ends.
        TestTables.Replace("TbReward", [.. new[] { 1000, 5500, 12000, 26000, 70000, 150000 }.Select((coins, k) => $$"""{"id":{{401 + k}},"fixedReward":[{"itemId":102,"count":{{coins}}}],"randomReward":[]}""")]);
        game.Pay();

        var entrance = game.WaitFor<Window_Reward_Enter>();
        game.Wait(0.5);
        Assert.Equal("That offer has ended, so you get its worth in coins.", entrance.text_desc.Text);
        game.ClaimReward();
        game.Wait(3);
        // The crate itself holds 2000 coins. The 2010 therefore show that its worth was reckoned,
        // not that the old reward was granted after all.
        Assert.Equal(before + 2010, WindowPlay.Coins);
        Assert.Equal(1, StoreDataManager.Instance.GetStoreItemRecord("bundle_starter", createIfNotExist: false)!.count);
    }

    [Fact]
    public void Bought_coins_come_once_through_the_reward_window_and_the_shops_counter_follows_them()
    {
        using var game = Player.Start(new() { Level = 13 });
        var window = OpenFromCoins(game);
        var before = WindowPlay.Coins;

        game.Tap(Offer(window, "coins_2").btn_iap);
        game.Pay();
        game.WaitFor<Window_Reward>();
        // The coins are already in the balance when the reward window appears. Claiming only shows
        // them, so the same sum is expected again after it.
        Assert.Equal(before + 5500, WindowPlay.Coins);
        game.ClaimReward();
        game.Wait(3);

        Assert.Equal(before + 5500, WindowPlay.Coins);
        Assert.Equal(StaticTool.FormatNumber(before + 5500), window.txt_count.Text);
        Assert.True(window.IsShown);
    }

    [Fact]
    public void An_offer_whose_reward_is_partly_drawn_grants_the_draw_that_its_card_shows()
    {
        using var game = Player.Start(new() { Level = 13 });
        // Six draws of equal weight that differ only in their count, from 1 to 6, so the count on
        // the card tells which one was drawn.
        var drawn = string.Join(',', Enumerable.Range(1, 6).Select(count => $$"""{"rewards":[{"itemId":204,"count":{{count}}}],"weight":1}"""));
        // Changes only row 412, the basket's reward, and passes the other rows on as they are.
        // This comes before the shop opens, so that the cards are built from it.
        TestTables.Replace("TbReward", TableHelper.LoadJson("tbreward").EnumerateArray().Select(row => row.GetProperty("id").GetInt32() == 412
            ? $$"""{"id":412,"fixedReward":[{"itemId":102,"count":4500}],"randomReward":[{{drawn}}]}"""
            : row.GetRawText()));
        var window = OpenFromCoins(game);

        // A single match could be luck, one time in six. Four in a row would come about by chance
        // only once in 1296.
        for (var purchase = 0; purchase < 4; purchase++)
        {
            var card = (StorePackageItemComp)window.listComp.FindListItem("bundle_basket")!;
            window.listComp.LocationItemToCenter(card);
            // The card's count is read before the purchase, since afterwards the card may already
            // show the next draw.
            var shown = ShownProps(card);
            var before = WindowPlay.Held(204);

            game.Tap(card.btn_iap);
            game.Pay();
            game.WaitFor<Window_Reward>();
            game.ClaimReward();
            game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_Reward>());

            // Item 204 is the only drawn item, so what the player gained of it, written in the
            // language's form, must be all that the card showed.
            Assert.Equal([DataHelper.GetLocalizationText("count_times", WindowPlay.Held(204) - before)], shown);
        }
    }

    /// <summary>
    /// Unlike Counts, this asks whether a cell is active together with its parents, so cells in a
    /// list that is hidden as a whole do not count.
    /// </summary>
    static string[] ShownProps(StorePackageItemComp card) =>
        [.. new[] { card.propList1, card.propList2 }.SelectMany(list => list.items)
            .Where(cell => cell.SceneObject.ActiveInHierarchy && cell.propCountTxt.SceneObject.ActiveSelf).Select(cell => cell.propCountTxt.Text)];

    [Fact]
    public void The_video_offer_is_free_first_then_asks_for_a_video_that_must_be_watched_to_the_end()
    {
        using var game = Player.Start(new() { Level = 13 });
        var window = OpenFromCoins(game);
        var before = WindowPlay.Coins;

        game.Tap(Offer(window, "video_gift").btn_free);
        game.ClaimReward();
        game.Wait(2.5);
        Assert.Equal(before + 50, WindowPlay.Coins);
        Assert.True(Offer(window, "video_gift").btn_ad.SceneObject.ActiveSelf);

        // A video broken off early grants nothing and does not use up the offer: the next one,
        // watched to its end, still brings the 100 coins.
        game.WatchAd(Offer(window, "video_gift").btn_ad, toTheEnd: false);
        Assert.Equal(before + 50, WindowPlay.Coins);

        game.WatchAd(Offer(window, "video_gift").btn_ad);
        game.ClaimReward();
        game.Wait(2.5);
        Assert.Equal(before + 150, WindowPlay.Coins);
    }

    [Fact]
    public void Todays_gift_once_claimed_is_greyed_and_says_to_come_back_tomorrow()
    {
        using var game = Player.Start(new() { Level = 13 });
        var window = OpenFromCoins(game);

        game.Tap(Offer(window, "free_gift").btn_free);
        game.ClaimReward();
        game.Wait(2.5);
        var gift = Offer(window, "free_gift");
        Assert.True(gift.btn_free.grayBg!.ActiveSelf);

        // The greyed button still takes taps; it answers with a tip instead of a reward.
        game.Tap(gift.btn_free);
        Assert.Equal("store_tip1", World.Find<Window_CommonTipView>()!.tipBig.textKey);
    }

    [Fact]
    public void A_tool_bought_short_of_coins_in_a_level_opens_the_shop_over_the_level_which_waits_until_both_close()
    {
        using var game = Player.InLevel(20);
        var hud = game.WaitFor<LevelMainWindow>();
        game.WaitForLevel();
        // With no hammer left, the tap on the tool offers to sell one, and with no coins left, the
        // button to buy it leads on to the shop.
        WindowPlay.Spend(TableConst.LevelSkillItemInnerHammer, WindowPlay.Held(TableConst.LevelSkillItemInnerHammer));
        WindowPlay.Spend(GameConst.ID_Gold, WindowPlay.Coins);

        game.Tap(hud.uiToolsCompComp.itemHammer);
        game.Tap(game.Opened<GetItemWindow>().btnCoin);
        var shop = game.Opened<Window_Shop>();
        Assert.Equal((GameLevel.State.Pause, "0"), (LevelControl.Instance.Level!.CurState, shop.txt_count.Text));

        game.PressBack();
        game.Wait(1);
        // The first step back closes only the shop. The tool's window is still open under it, so
        // the level must stay paused until the second step back.
        Assert.Equal((false, GameLevel.State.Pause), (shop.IsShown, LevelControl.Instance.Level!.CurState));
        game.PressBack();
        game.Wait(1);
        Assert.Equal(GameLevel.State.Idle, LevelControl.Instance.Level!.CurState);
    }

    [Fact]
    public void Coins_bought_in_the_shop_that_a_revive_short_of_coins_opened_land_on_the_fail_windows_counter_too()
    {
        using var game = Player.InLevel(TestLevel.Of("AA.", "A.B", "BB.") with { Time = 3 }, new() { Level = 20 });
        // With an empty balance the revive cannot be paid for, so its button opens the shop. It
        // also makes the final balance just the 1000 coins bought.
        WindowPlay.Spend(GameConst.ID_Gold, WindowPlay.Coins);
        game.Move(from: (1, 0), to: (0, 2));
        var fail = game.Opened<LevelFailWindow>();

        game.Tap(fail.btnCoin);
        var shop = game.Opened<Window_Shop>();
        game.Tap(Offer(shop, "coins_1").btn_iap);
        game.Pay();
        game.ClaimReward();
        game.Wait(3);
        game.Tap(shop.btn_close);
        game.Wait(1);

        var coins = fail.topItems.GetComponentsInChildren<CurrencyTopItem>().Single(counter => counter.GetID() == GameConst.ID_Gold);
        // Only the digits are compared, so a separator between the thousands does not matter.
        Assert.Equal((1000, "1000"), (WindowPlay.Coins, string.Concat(coins.txt_count.Text.Where(char.IsDigit))));
    }

    [Fact]
    public void The_pass_stands_first_while_an_unbought_one_runs_opens_its_window_and_goes_once_it_is_bought()
    {
        using var game = Player.Start(new() { Level = 20 });
        // The season has to be running at the game's date and be known before the shop opens, for
        // the pass to get its place in the list.
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        var window = OpenFromCoins(game);
        var pass = (StoreBattlePassItemComp)window.listComp.ListItems[0];
        Assert.Equal(("battle_pass", "$7.99", true), (pass.GetItemConfig()!.id, pass.txt_price.Text, pass.btn.SceneObject.ActiveSelf));

        window.listComp.LocationToTop();
        game.Step();
        game.Tap(pass.btn);
        Assert.Equal(Window_BattlePassMain.BattlePassViewType.shop, game.WaitFor<Window_BattlePassMain>().m_viewType);

        Assert.True(BattlePassManager.Instance.PayFinishBattlePass("battle_pass", ["spring"]));
        // The shop stays open all the while: its list has to drop the bought pass by itself within
        // about a second.
        game.Wait(1.1);
        Assert.Null(window.listComp.FindListItem("battle_pass"));
    }

    [Fact]
    public void Counts_of_items_take_the_languages_sign_and_coins_are_grouped_by_threes()
    {
        using var game = Player.Start(new() { Level = 13 });
        // The language is changed before the shop is opened, so that its cards are built with the
        // Japanese sign.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.Japanese);
        var window = OpenFromCoins(game);
        window.listComp.LocationToTop();

        var royal = (StorePackageItemComp)window.listComp.FindListItem("bundle_trolley")!;
        Assert.Equal(["10 000", "×4", "×4", "×4", "×4"], [royal.propCountTxt.Text, .. Counts(royal.propList1)]);
        // Below 1000 nothing is inserted; 1234567 is split from the right into 1 234 567.
        Assert.Equal(["999", "1 000", "1 234 567"], new long[] { 999, 1000, 1234567 }.Select(StorePropBaseComp.GetPropCountShowStrWithSpace));
    }
}
