/*
 * Follows a personal offer from the shortage of coins that calls it up to its purchase, refusal or
 * expiry. Most tests start a game at level 26, make its time trusted with ServerTime, bring the
 * offer up with ComeHome and then act on Window_PushPackage. They check the outcome in the coin
 * balance, in the saved purchase data and in the analytics entries. Two tests need no window: one
 * reads the parsed settings as text, the other plants purchases in the save and reads the paying
 * level worked out from them.
 */
using Quillary.Framework.Time;
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Events;
using Quillary.Game.Home;
using Quillary.Game.Home.Icons;
using Quillary.Game.Home.Page;
using Quillary.Game.Items;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Tests.Meta.PushPackage;

public class PushPackageTests
{
    const int Coin = 102;
    /// <summary>
    /// In seconds, like the game's time tick and the purchase timestamps; only UpdateTime is given
    /// milliseconds.
    /// </summary>
    const long Day = 86400;

    static IapPushPackageLogic Offers => IapPushPackageLogic.Instance;

    /// <summary>
    /// The live save data, which tests also write to, in order to plant purchases and refusals
    /// without playing them.
    /// </summary>
    static QevData Purchases => QevDataManager.Instance.m_saveData;

    /// <summary>As if the server had answered: the time is the game's own, now trusted.</summary>
    static void ServerTime() => TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);

    static void ComeHome()
    {
        // The shortage has to be reported first, because the pop-up round that follows decides by
        // it whether an offer is due.
        GameEventManager.SendEvent(GameEventType.UseCoinFailed);
        UILogic.Instance.ShowGamePopup();
    }

    [Fact]
    public void Settings_that_are_missing_or_short_take_their_defaults()
    {
        Assert.Equal("|6|0.05|0|0|0", Text(ConfigParam.Parse(null, null, null, null)));
        // In the list, x is no number and -3 is negative, so both drop out and 0 and 50 stay. A
        // lone 9 sets the start day and leaves the ratio at 0.05; a lone 600 sets the display time
        // and leaves the pause at 0.
        Assert.Equal("0,50|9|0.05|0|600|0", Text(ConfigParam.Parse("0, x,-3,50", "9", "", "600")));
        Assert.Equal("0,10,50|4|0.2|0.1|3600|21600", Text(ConfigParam.Parse("0,10,50", "4,0.2", "0.1", "3600,21600")));

        // Invariant formatting keeps the decimal point whatever the culture of the machine.
        static string Text(ConfigParam param) => FormattableString.Invariant(
            $"{string.Join(',', param.playerLevelScore)}|{param.ReduceStartDay}|{param.ReduceRatio}|{param.ReduceRatioRefuse}|{param.displayTime}|{param.intervalTime}");
    }

    /// <summary>
    /// The score is rounded up after the falls: 100 * 0.95^4 = 81.45 gives 82, and 10 * 0.95^24 =
    /// 2.92 gives 3. Days count only past the sixth, so 10 days ago means 4 falls and 30 days ago
    /// means 24.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 0, 1)] // never paid: the first threshold is 0
    [InlineData("coins_2,coins_3", 0, 0, 15, 2)] // 4.99 and 9.99, each rounded up
    [InlineData("coins_6", 10, 0, 82, 3)] // four days past the sixth: 95, 90.25, 85.74, 81.45
    [InlineData("coins_6", 0, 2, 81, 3)] // two refusals at a tenth each
    [InlineData("coins_3,unknown", 30, 0, 3, 1)] // 10 falls for 24 days; a product without a row counts nothing
    public void The_paying_level_follows_what_was_paid_and_falls_with_days_and_refusals(string products, int daysAgo, int refused, int score, int level)
    {
        using var game = Player.Start(new() { Level = 26 });
        var bought = DataHelper.GetTimeTick() - daysAgo * Day;
        // Dropping empty entries turns the case without products into no purchase at all;
        // otherwise it would add one with an empty id.
        foreach (var product in products.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Purchases.m_boughtIapInfos.Add(new() { productId = product, count = 1, timestamp = bought });
        }
        Purchases.m_prePushPackageInfo.refusePushPackageCount = refused;

        // Comes after the purchases and refusals are planted, so that a score worked out when the
        // time becomes trusted already counts them.
        ServerTime();

        Assert.Equal((score, level), (Offers.PlayerFinalScore, Offers.PlayerIapLevel));
    }

    [Fact]
    public void A_shortage_of_coins_brings_home_an_offer_with_its_count_down_that_is_bought_once_and_never_again()
    {
        using var game = Player.Start(new() { Level = 26 });
        ServerTime();
        ComeHome();

        var window = game.WaitFor<Window_PushPackage>();
        game.Wait(1);
        Assert.Equal(101, window.m_pushPackageId);
        Assert.True(window.obj_coin_0.ActiveSelf);
        Assert.Equal("1500", window.list_count[0].Text);
        // The count-down may have ticked from 1 and 0 to 0 and 59 by the time it is read, so both
        // pass, with any signs that are not digits between and after the numbers.
        Assert.Matches(@"^(1\D*0|0\D*59)\D*$", window.txt_time.Text);
        var icon = game.WaitFor<Menu_Home>().AlertCtrl.list_alertWindow.OfType<AlertWindow_PushPackage>().Single();
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Matches(@"^(1\D*0|0\D*59)\D*$", icon.text.Text);

        var coins = ItemData.Instance.GetItemCount(Coin);
        game.Click(window.btn_iap);
        game.Pay();
        // Paying alone does not close the offer; it goes only after the reward has been claimed.
        Assert.True(window.IsShown);
        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);

        Assert.Equal(coins + 1500, ItemData.Instance.GetItemCount(Coin));
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.Equal(0, Purchases.m_prePushPackageInfo.pushPackageId);
        Assert.Contains(Player.Analytics("act_poppurchase"), entry => entry["e_action"] == "purchase_success");

        // The same shortage that brought the offer at first must bring nothing now that it is
        // bought.
        ComeHome();
        game.Wait(1);
        Assert.False(window.IsShown);
    }

    [Fact]
    public void The_offer_buys_with_no_tap_before_it_has_opened_nor_with_a_press_that_went_down_meanwhile()
    {
        using var game = Player.Start(new() { Level = 26 });
        ServerTime();
        ComeHome();
        var window = game.WaitFor<Window_PushPackage>();
        Assert.False(window.TakesTaps);

        // An impatient tap while the offer springs open, and a press held from then on and let go once it stands.
        game.Host.Click(window.btn_iap);
        game.Host.Press(HeadlessHost.ScreenPointOf(window.btn_iap));
        // Makes sure that the press went down while the offer still refused taps; otherwise the
        // release below would end an ordinary click.
        Assert.False(window.TakesTaps);
        game.WaitUntil(() => window.TakesTaps);
        game.Host.Release(HeadlessHost.ScreenPointOf(window.btn_iap));
        game.Wait(1);
        Assert.Null(World.Find<PurchaseSheet>());

        // A fresh click has to work, which shows that the refused tap and press did not leave the
        // button blocked.
        game.Click(window.btn_iap);
        var sheet = game.WaitFor<PurchaseSheet>();
        Assert.Contains("Special Offer", sheet.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text));
        game.Pay();
        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);
        Assert.Contains(Player.Analytics("act_poppurchase"), entry => entry["e_action"] == "purchase_success");
    }

    [Fact]
    public void An_offer_whose_row_goes_while_its_payment_is_under_way_grants_its_worth_in_coins_and_is_bought()
    {
        using var game = Player.Start(new() { Level = 26 });
        game.ExpectError("grants its worth");
        ServerTime();
        ComeHome();
        var window = game.WaitFor<Window_PushPackage>();
        game.Wait(1);
        var coins = ItemData.Instance.GetItemCount(Coin);

        game.Click(window.btn_iap);
        game.WaitFor<PurchaseSheet>();
        // Replaced between the opening of the sheet and the payment: the purchase is asked for
        // while the offer's row exists and granted when it is gone.
        TestTables.Replace("TbPushPackage");
        game.Pay();

        var entrance = game.WaitFor<Window_Reward_Enter>();
        game.Wait(0.5);
        Assert.Equal(("Thanks for your purchase!", "That offer has ended, so you get its worth in coins."), (entrance.text_title.Text, entrance.text_desc.Text));
        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);
        // The worth of the price, 1000, and not the 1500 coins that the offer's row promised.
        Assert.Equal(coins + 1000, ItemData.Instance.GetItemCount(Coin));
        // The purchase is still noted under the offer's id, although no row is left for it.
        Assert.True(Purchases.IsExistPushPackageInfo(101));
    }

    [Fact]
    public void Another_reward_window_that_closes_leaves_the_offer_open()
    {
        using var game = Player.Start(new() { Level = 26 });
        ServerTime();
        ComeHome();
        var window = game.WaitFor<Window_PushPackage>();
        game.Wait(1);

        // A reward that has nothing to do with the offer. When its window closes, the offer must
        // not take that for its own purchase.
        Player.Present([(Coin, 50)]);
        game.ClaimReward();
        game.Wait(2);

        Assert.True(window.IsShown);
        Assert.DoesNotContain(Player.Analytics("act_poppurchase"), entry => entry["e_action"] == "purchase_success");
    }

    [Fact]
    public void An_offer_let_run_out_counts_as_refused_and_none_shows_until_the_pause_after_it_is_over()
    {
        using var game = Player.Start(new() { Level = 26 });
        // The days that this test lets pass open no activity, whose sign-up would take the offer's turn among the pop-ups.
        TestTables.Replace("TbActivity");
        // The emptied table only keeps new activities from opening, so one that is already open is
        // closed by hand.
        if (ActivityMgr.GetActivityBoatInstance() != null) ActivityMgr.Instance.CloseActivity(1);
        ServerTime();
        ComeHome();
        var window = game.WaitFor<Window_PushPackage>();
        game.Wait(1);
        game.PressBack();
        game.Wait(1);

        // Ten seconds past the display time, so the offer runs out while the game is suspended.
        game.Suspend(TimeSpan.FromSeconds(Offers.configParam.displayTime + 10));
        game.Wait(1);
        Assert.False(Offers.CheckNeedShowPushPackage());
        ComeHome();
        game.Wait(1);
        Assert.False(window.IsShown);

        // The rating window took the offer's place among the pop-ups.
        game.PressBack();
        game.Suspend(TimeSpan.FromSeconds(Offers.configParam.intervalTime));
        ComeHome();
        game.WaitUntil(() => window.IsShown);
        // Closing the window with back and then letting the offer run out count as one refusal
        // together, not two.
        Assert.Equal(1, Purchases.m_prePushPackageInfo.refusePushPackageCount);
    }

    [Fact]
    public void A_shortage_before_personal_offers_unlock_is_not_noted()
    {
        // Level 20 is below the unlock, unlike the 26 of the other tests, so neither the failed
        // spending nor the item from an ad may leave an entry to check.
        using var game = Player.Start(new() { Level = 20 });
        ServerTime();
        GameEventManager.SendEvent(GameEventType.UseCoinFailed);
        GameEventManager.SendEvent(GameEventType.WatchAd_GetItem_, new GameEventArgs.WatchAd_GetItem_ { itemId = 204 });

        Assert.Empty(Offers.list_check);
    }
}
