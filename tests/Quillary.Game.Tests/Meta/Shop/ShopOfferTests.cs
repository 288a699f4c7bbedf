/*
 * Plays the shop's rules against a running headless game without opening the shop. Each test
 * starts a Player, in most cases gives it the server's time, then calls StoreDataManager directly
 * and reads the outcome from three places: the reason that CheckValid returns, the offer's saved
 * record and the coin count. Time passes by moving the host's clock or the device's date, with a
 * Wait after it so that the game runs on. The restart tests play a first session through
 * FreshContext.Run and then start a second game on the same save folder.
 */
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Publisher;
using Quillary.Game.Utilities;
using Quillary.Headless;
using CheckValidResult = Quillary.Game.Meta.Shop.StoreItemConfig.CheckValidResult;

namespace Quillary.Tests.Meta.Shop;

public class ShopOfferTests
{
    const int Coin = 102;

    /// <summary>
    /// Two minutes before midnight on the local calendar, so that a test can cross into the next
    /// day by moving the clock a few minutes.
    /// </summary>
    static readonly DateTimeOffset LateEvening = new(new DateTime(2030, 3, 4, 23, 58, 0, DateTimeKind.Local));

    static StoreDataManager Store => StoreDataManager.Instance;

    static int Coins => ItemData.Instance.GetItemCount(Coin);

    /// <summary>
    /// Gives the reason why an offer is refused, or success. The record is looked up without
    /// creating it, so asking leaves the records as they were; an offer that was never taken passes
    /// null to CheckValid.
    /// </summary>
    static CheckValidResult Why(string id) => StoreItemConfig.CheckValid(Store.GetStoreItemConfig(id), Store.GetStoreItemRecord(id, createIfNotExist: false));

    /// <summary>As if the server had answered: the time is the game's own, now trusted.</summary>
    static void ServerTime() => TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);

    [Fact]
    public void Offers_that_count_days_wait_for_the_servers_time_and_the_others_do_not()
    {
        using var game = Player.Start(new() { Level = 13 });

        // Both offers are asked before ServerTime has run: the gift is refused only for want of
        // trusted time, while the coin offer is already open.
        Assert.Equal((CheckValidResult.netTime, CheckValidResult.success), (Why("free_gift"), Why("coins_1")));
        Assert.False(Store.GatherStoreItem("free_gift"));

        // The log is made before the time arrives, so that it catches the change event which
        // ServerTime sets off.
        var changes = EventLog.Of<object?>(GameEventType.Data_StroeDataChanged_);
        ServerTime();

        Assert.NotEmpty(changes);
        Assert.True(Store.GetStoreItemIsValid("free_gift"));
    }

    [Fact]
    public void A_daily_limit_holds_until_local_midnight_and_then_opens_again()
    {
        using var game = Player.Start(new() { Level = 13, StartTime = LateEvening });
        ServerTime();
        var before = Coins;

        Assert.True(Store.GatherStoreItem("free_gift"));
        Assert.False(Store.GatherStoreItem("free_gift"));
        Assert.Equal(CheckValidResult.dayMaxCount, Why("free_gift"));

        // From 23:58:00 this reaches 23:59:30, and the wait adds only seconds, so it is still the
        // same day. The next minute carries the clock past midnight, to about 00:00:30.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1.5));
        game.Wait(1.5);
        Assert.Equal(CheckValidResult.dayMaxCount, Why("free_gift"));

        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Wait(1.5);
        Assert.True(Store.GetStoreItemIsValid("free_gift"));
        Assert.True(Store.GatherStoreItem("free_gift"));
        game.ClaimReward();
        game.Wait(2);
        // The 300 coins are those of both days' gifts together; the refused second claim of the
        // first evening added nothing.
        Assert.Equal(before + 300, Coins);
    }

    [Fact]
    public void A_days_gift_claimed_a_day_ahead_on_the_devices_date_is_not_claimed_again_when_the_date_goes_back()
    {
        using var game = Player.Start(new() { Level = 13, Server = Quillary.Framework.Net.ServerSettings.Local });
        // Here the time comes from the local server, not from the ServerTime helper, so the test
        // has to wait until it is trusted before it can claim.
        game.WaitUntil(() => TimeManager.Instance.IsNetTime);
        Assert.True(Store.GatherStoreItem("free_gift"));
        game.ClaimReward();

        game.SetDeviceDate(TimeSpan.FromDays(1));
        game.Wait(1.5);
        Assert.True(Store.GatherStoreItem("free_gift"));
        game.ClaimReward();

        // The last claim is now recorded for a day later than the device's date. That must still
        // count as claimed, or moving the date to and fro would open the gift again and again.
        game.SetDeviceDate(-TimeSpan.FromDays(1));
        game.Wait(1.5);
        Assert.Equal(CheckValidResult.dayMaxCount, Why("free_gift"));
        Assert.False(Store.GatherStoreItem("free_gift"));
        Assert.Equal(2, Store.GetStoreItemRecord("free_gift", createIfNotExist: false)!.count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_daily_limit_is_kept_over_a_restart_on_the_same_day_and_not_into_the_next(int daysLater, bool open)
    {
        using var save = new SavedGame();
        // The first session shares only the folder with the second, so what the second knows of
        // the claim has to come from the save.
        FreshContext.Run(ClaimTodaysGiftAndQuit, save.Folder);

        // The first session began at the default start time. Adding 0 days and 6 hours stays on
        // that day, while 1 day and 6 hours is 30 hours later, on the next.
        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = PlayerOptions.DefaultStartTime.AddDays(daysLater).AddHours(6) });
        ServerTime();

        Assert.Equal(open, Store.GetStoreItemIsValid("free_gift"));
        // The total count stays 1 in both cases: a new day opens the offer again without wiping
        // what was claimed before.
        Assert.Equal(1, Store.GetStoreItemRecord("free_gift", createIfNotExist: false)!.count);
    }

    [Fact]
    public void A_total_limit_is_kept_over_a_restart_and_hides_the_offer()
    {
        using var save = new SavedGame();
        FreshContext.Run(BuyStarterAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder });

        Assert.Equal(CheckValidResult.maxCount, Why("bundle_starter"));
        Assert.False(Store.GetStoreItemConfig("bundle_starter")!.CanShowInStoreView(Store.GetStoreItemRecord("bundle_starter", createIfNotExist: false)));
    }

    [Fact]
    public void The_first_claim_of_a_day_grants_its_own_reward_and_the_later_ones_the_usual()
    {
        using var game = Player.Start(new() { Level = 13 });
        ServerTime();
        var before = Coins;

        Assert.True(Store.GatherStoreItem("video_gift"));
        game.ClaimReward();
        game.Wait(2);
        // The day's first claim gives 50 coins and the next one 100, which makes the 150 checked
        // below.
        Assert.Equal(before + 50, Coins);

        Assert.True(Store.GatherStoreItem("video_gift"));
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(before + 150, Coins);
        Assert.Equal(2, Store.GetStoreItemRecord("video_gift", createIfNotExist: false)!.GetDayCount(DataHelper.GetTime()));
    }

    [Fact]
    public void An_interval_ends_exactly_its_hours_after_the_purchase()
    {
        using var game = Player.Start(new() { Level = 13 });
        // The table is replaced by a single offer whose maxCount and dayMaxCount are 0, which sets
        // no limit, so the useInterval of 24 hours is all that can refuse it.
        TestTables.Replace("TbStore", """{"id":"daily_coins","useType":2,"productId":"","conditionType":0,"conditionStr":"","rewardId":1,"dayFirstRewardId":0,"order":1,"maxCount":0,"dayMaxCount":0,"lifeMaxCount":0,"duringTime":0,"useInterval":24,"startLifeInterval":0,"uIType":2,"alwaysShow":true,"title":"","desc":"","icon":"coins_1","bgStyle":0}""");
        ServerTime();

        Assert.True(Store.GatherStoreItem("daily_coins"));
        // The clock stops 3 seconds short of 24 hours. After 1.1 seconds of waiting about 1.9 are
        // left and the offer is still shut; 2.5 more take it about 0.6 past the end.
        game.Host.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(3));
        game.Wait(1.1);
        Assert.Equal(CheckValidResult.useInterval, Why("daily_coins"));

        game.Wait(2.5);
        Assert.Equal(CheckValidResult.success, Why("daily_coins"));
    }

    [Fact]
    public void What_was_paid_for_is_granted_even_when_the_offer_has_run_out_and_each_payment_counts_once()
    {
        using var game = Player.Start(new() { Level = 13 });
        var before = Coins;

        // One purchase already uses up this offer, yet both finished payments must return true: 2
        // times 2000 coins and a count of 2. Each brings its own reward, hence the two claims
        // below.
        Assert.True(Store.PayFinishStoreItem("bundle_starter", ["bundle_starter"]));
        Assert.True(Store.PayFinishStoreItem("bundle_starter", ["bundle_starter"]));
        game.ClaimReward();
        game.Wait(2);
        game.ClaimReward();
        game.Wait(2);

        Assert.Equal(before + 4000, Coins);
        Assert.Equal(2, Store.GetStoreItemRecord("bundle_starter", createIfNotExist: false)!.count);
    }

    [Fact]
    public void A_purchase_that_comes_before_the_data_has_loaded_is_delivered_once_it_has()
    {
        using var game = Player.Launch(new() { Level = 13 });
        var changes = EventLog.Of<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_);
        // Launch returns before start-up is over. Waiting only until PayManager exists lets the
        // purchase be reported while the player's data is still to come.
        game.WaitUntil(() => Quillary.Game.Meta.Purchases.PayManager.InstanceNotAutoCreate != null);
        SDKManager.Instance.OnPurchaseSuccess("coins_2", """{"productType":2,"parmas":["coins_2"]}""", "QO1");
        game.WaitForStartUp();
        game.WaitUntil(() => changes.Exists(change => change.reason == PropChangedReason.StoreIap));

        var bought = Assert.Single(changes, change => change.reason == PropChangedReason.StoreIap);
        Assert.Equal([new(Coin, 5500)], bought.changeList);
        Assert.Equal(1, Store.GetStoreItemRecord("coins_2", createIfNotExist: false)!.count);
    }

    static void ClaimTodaysGiftAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 13 });
        ServerTime();
        // The claim needs the server's time set above, or it would be refused. Its result is not
        // checked here; the caller sees it in the record's count of 1.
        Store.GatherStoreItem("free_gift");
        game.ClaimReward();
        game.Wait(1);
    }

    static void BuyStarterAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 13 });
        // Finishes the payment directly, without a store sheet and without setting the server's
        // time, which this offer does not wait for.
        Store.PayFinishStoreItem("bundle_starter", ["bundle_starter"]);
        game.ClaimReward();
        game.Wait(1);
    }
}
