/*
 * Follows purchases from the request event through the store's sheet to delivery, and checks that
 * the loading mask and PayManager's paying state end with them. A test sends a request through
 * PublisherPlay, chooses an outcome with game.Pay or lets the settings refuse it, and waits for
 * the result to travel through the frames. It then compares the finish events, the handler and the
 * record in QevDataManager. Further tests cover late and early results, prices, subscriptions and
 * the effect of the removal on advertisements, the last across two runs on one save folder.
 */
using Quillary.Game.Ads;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Player;
using Quillary.Game.Publisher;
using Quillary.Game.Publisher.Facades.Payments;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Shop;
using Quillary.Headless;
using Quillary.StandIns.Ads.Views;
using Quillary.StandIns.Publisher.Store;
using Quillary.Tests.Ads;
using static Quillary.Game.Events.GameEventArgs;
using static Quillary.Game.Events.GameEventArgs.PayFinishArgs;

namespace Quillary.Tests.Publisher;

public class PurchaseTests
{
    const int CoinId = 102;

    static int Coins => ItemData.Instance.GetItemCount(CoinId);

    /// <summary>
    /// The window is looked up anew on each read, so this can serve as a condition while frames
    /// pass.
    /// </summary>
    static bool IsMasked => World.Find<Window_LoadingMask>() != null;

    static QevDataManager Record => QevDataManager.Instance;

    [Theory]
    [InlineData(PurchaseOutcome.Bought, PayResult.Success, "purchase_success")]
    [InlineData(PurchaseOutcome.Cancelled, PayResult.Cancel, "purchase_cancel")]
    [InlineData(PurchaseOutcome.Pending, PayResult.Waiting, "try_purchase")]
    [InlineData(PurchaseOutcome.Failed, PayResult.Failed, "purchase_failed")]
    public void Each_outcome_lifts_the_mask_and_only_a_purchase_delivers(PurchaseOutcome outcome, PayResult expected, string lastReported)
    {
        using var game = PublisherPlay.Start();
        var finishes = EventLog.Of<PayFinishArgs>(GameEventType.IAP_PayFinish_);
        var (coinsBefore, handled, bought) = (Coins, false, outcome == PurchaseOutcome.Bought);

        PublisherPlay.Request(onSuccess: () => handled = true);
        game.WaitUntil(() => IsMasked);
        game.Pay(outcome);
        // Choosing the outcome does not end the payment by itself. The state is still set here and
        // is cleared during the wait that follows.
        Assert.True(PayManager.Instance.IsPaying);
        game.Wait(1.1);

        Assert.Equal(expected, Assert.Single(finishes).result);
        Assert.Equal((false, false), (IsMasked, PayManager.Instance.IsPaying));
        // All four signs of delivery must agree with the outcome: more coins, the handler run, the
        // removal recorded and the product listed as bought. One of them alone could hide a half
        // delivery.
        Assert.Equal((bought, bought, bought, bought), (Coins > coinsBefore, handled, Record.HasBuyRemoveInnerAndBanner(), Record.IsExistIapInfo("remove_ads")));
        var reported = Player.Analytics("act_purchase")[^1];
        Assert.Equal((lastReported, "USD", "4.99"), (reported["e_action"], reported["e_currency"], reported["e_amount"]));
    }

    /// <summary>
    /// These cases never choose an outcome on a sheet, so the refusal alone has to produce one
    /// failed result and lift the mask. The last case also makes the error text unreadable.
    /// </summary>
    [Theory]
    [InlineData("\"storeUnavailable\": true")]
    [InlineData("\"purchaseError\": 3000")]
    [InlineData("\"purchaseError\": 3014")]
    [InlineData("\"purchaseError\": 3000, \"damagedErrors\": true")]
    public void A_store_that_refuses_without_details_lifts_the_mask_too(string switches)
    {
        using var game = PublisherPlay.Start(switches, null, "NotMatchUid");
        var finishes = EventLog.Of<PayFinishArgs>(GameEventType.IAP_PayFinish_);

        PublisherPlay.Request();
        game.Wait(1.5);

        Assert.Equal(PayResult.Failed, Assert.Single(finishes).result);
        Assert.False(IsMasked);
    }

    [Theory]
    [InlineData("bundle_starter", ProductType.Store, "bundle_starter", "Starter Crate")]
    [InlineData("bundle_trolley", ProductType.Store, "bundle_trolley", "Royal Chest")]
    [InlineData("coins_2", ProductType.Store, "coins_2", "Coins")]
    [InlineData("offer_2", ProductType.PushPackage, "PushPackage_102", "Running Low?")]
    [InlineData("offer_2", ProductType.PushPackage, "PushPackage_302", "Lucky Deal")]
    [InlineData("endless_1", ProductType.Endless, "3", "Endless Treasures")]
    [InlineData("remove_ads", ProductType.RemoveInnerBanner, null, "No Ads")]
    [InlineData("battle_pass", ProductType.BattlePass, "1", "Season Pass")]
    [InlineData("piggy_bank_1", ProductType.PigBank, "1", "Piggy Bank")]
    [InlineData("lucky_spin_1", ProductType.LuckySpin, "{}", "Lucky Spin")]
    [InlineData("color_warfare_tickets", ProductType.ColorWar, "4", "Tickets")]
    public void The_sheet_names_what_is_bought_as_the_window_selling_it_does(string productId, ProductType type, string? through, string name)
    {
        using var game = PublisherPlay.Start();
        PublisherPlay.Request(productId, new IapThroughData { productType = type, parmas = through == null ? [] : [through] });
        var sheet = game.WaitFor<PurchaseSheet>();

        Assert.Contains(name, sheet.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text));
        // The sheet is cancelled and given a second to finish, so that the game is not disposed in
        // the middle of a purchase.
        game.PressBack();
        game.Wait(1);
    }

    [Fact]
    public void The_back_key_cancels_the_sheet_once_and_does_not_reach_the_game()
    {
        using var game = PublisherPlay.Start();
        var finishes = EventLog.Of<PayFinishArgs>(GameEventType.IAP_PayFinish_);
        var backKeys = EventLog.Of<object?>(AppEventType.SDK_Android_BackKey_);

        PublisherPlay.Request();
        game.WaitFor<PurchaseSheet>();
        game.PressBack();
        game.Wait(1);

        Assert.Equal(PayResult.Cancel, Assert.Single(finishes).result);
        // The sheet consumes the key. If the event got through as well, the game would react to
        // the same press a second time.
        Assert.Empty(backKeys);
    }

    [Fact]
    public void A_pending_purchase_that_goes_through_delivers_and_leaves_the_mask_working()
    {
        using var game = PublisherPlay.Start("\"pendingSeconds\": 5");
        var handled = 0;
        PublisherPlay.Request(onSuccess: () => handled++);
        game.Pay(PurchaseOutcome.Pending);

        // The purchase clears after 5 seconds, and the wait of 6 includes its delivery. The
        // handler outlives the waiting result and runs once.
        game.Wait(6);
        Assert.Equal((1, true), (handled, Record.HasBuyRemoveInnerAndBanner()));

        // The product may be asked for again once it has been delivered. This second round shows
        // that the mask still rises and falls after a late success.
        PublisherPlay.Request();
        game.WaitUntil(() => IsMasked);
        game.Pay(PurchaseOutcome.Cancelled);
        game.WaitUntil(() => !IsMasked);
    }

    [Fact]
    public void A_pending_purchase_that_goes_through_does_not_end_the_purchase_under_way()
    {
        using var game = PublisherPlay.Start("\"pendingSeconds\": 5");
        PublisherPlay.Request();
        game.Pay(PurchaseOutcome.Pending);
        // This request is under way when the first product arrives, so two purchases overlap.
        PublisherPlay.Request("coins_1");

        game.WaitUntil(Record.HasBuyRemoveInnerAndBanner);
        // The extra two seconds give a wrongly ended purchase time to show itself. Mask and paying
        // state belong to coins_1 and must last until that is cancelled.
        game.Wait(2);
        Assert.Equal((true, true), (IsMasked, PayManager.Instance.IsPaying));

        game.Pay(PurchaseOutcome.Cancelled);
        game.WaitUntil(() => !IsMasked && !PayManager.Instance.IsPaying);
    }

    [Fact]
    public void A_late_success_does_not_run_the_handler_of_a_failed_request()
    {
        using var game = PublisherPlay.Start("\"pendingSeconds\": 5");
        // The first request has no handler, so the flag below can be set only by the handler of
        // coins_1.
        PublisherPlay.Request();
        game.Pay(PurchaseOutcome.Pending);
        var handled = false;

        PublisherPlay.Request("coins_1", () => handled = true);
        game.Pay(PurchaseOutcome.Failed);
        // The late success comes after the other request has failed. A handler left behind by that
        // failure would run here.
        game.WaitUntil(Record.HasBuyRemoveInnerAndBanner);

        Assert.False(handled);
    }

    [Fact]
    public void A_second_request_of_a_product_on_its_way_asks_for_no_payment_and_its_handler_never_runs()
    {
        using var game = PublisherPlay.Start("\"pendingSeconds\": 5");
        PublisherPlay.Request();
        game.Pay(PurchaseOutcome.Pending);
        var handled = false;

        PublisherPlay.Request("remove_ads", () => handled = true);
        game.Wait(1);
        // The same product is still pending, so no sheet may open, which would ask for a second
        // payment. The pending purchase is delivered later without running this second handler.
        Assert.Null(World.Find<PurchaseSheet>());
        game.WaitUntil(Record.HasBuyRemoveInnerAndBanner);

        Assert.False(handled);
    }

    [Fact]
    public void Results_that_come_before_the_data_has_loaded_are_delivered_afterwards_one_a_frame_and_each_order_once()
    {
        using var game = Player.Launch(new() { Level = 3 });
        // The results have to arrive in the gap between the creation of PayManager and the end of
        // loading. The next line makes sure that the gap is still open.
        game.WaitUntil(() => PayManager.InstanceNotAutoCreate != null);
        Assert.False(DataManager.LoadDataFinished);
        var finishes = EventLog.Of<PayFinishArgs>(GameEventType.IAP_PayFinish_);
        var removals = EventLog.Of<object?>(GameEventType.IAP_AfterRemoveInnerAndBannerChanged);
        List<int> frames = [];
        // The frame number of each such event is noted, to tell in which frame a delivery took
        // place.
        GameEventManager.RegistEvent(GameEventType.Account_Data_Sync_Immediate, _ => frames.Add(FrameTime.Count));

        SDKManager.Instance.OnPurchaseSuccess("remove_ads", """{"productType":1,"parmas":[]}""", "QO1");
        SDKManager.Instance.OnPurchaseSuccess("remove_ads", """{"productType":1,"parmas":[]}""", "QO2");
        // This repeats the order id of the first result, so it must be dropped although the
        // product and pass-through are valid.
        SDKManager.Instance.OnPurchaseSuccess("remove_ads", """{"productType":1,"parmas":[]}""", "QO1");
        game.WaitForStartUp();
        game.Step(2);

        // Two entries in neighbouring frames prove both the number of deliveries and their pace. A
        // third delivery would lengthen the list.
        Assert.Equal([frames[0], frames[0] + 1], frames);
        Assert.Equal(["QO1", "QO2"], Record.DeliveredOrders.Select(order => order.orderId));
        // Two orders count as two purchases, but the removal changes only with the first. No
        // finish event comes, since no request was under way.
        Assert.Equal((2, 1, 0), (Record.GetBoughtIapCount(IapType.Normal), removals.Count, finishes.Count));
    }

    [Theory]
    [InlineData("google", 0, "USD")]
    [InlineData("mycard", 0, "USD")]
    [InlineData("xsolla", 0, "USD")]
    [InlineData("", 9, "$")]
    public void Prices_come_from_the_store_or_else_from_the_table(string store, int error, string currency)
    {
        // Three dollar signs make a placeholder three braces wide, so the JSON can keep its own.
        // In the run of five after "error", three end the placeholder and two close the objects.
        var settings = $$$"""{"HVSettings":{"paymentType":"{{{store}}}"},"publisherStandIn":{"productsError":{{{error}}}}}""";
        using var game = Player.Start(new() { Level = 3, Settings = settings });
        var pay = PayManager.Instance;

        Assert.Equal(("$4.99", 4.99f, currency), (pay.GetProductShowPrice("remove_ads"), pay.GetProductPriceValue("remove_ads"), pay.GetProductCurrency("remove_ads")));
        Assert.Null(pay.GetProductShowPrice("nothing"));
    }

    [Fact]
    public void The_web_store_that_no_setting_chooses_still_lists_the_products()
    {
        using var game = PublisherPlay.Start();
        var lists = EventLog.Of<Dictionary<string, PayProductPriceInfo>>(AppEventType.SDK_Pay_Request_Purchase_Products_Result_);

        // No setting has chosen this store, so the test itself connects it to the manager that
        // raises the product event.
        HVWebPayAndroid.Instance.SetDelegate(SDKManager.Instance);
        HVWebPayAndroid.Instance.ObtainProductDetailsWithCurrency(null);
        game.Step(2);

        // The price without currency is in millionths: 4.99 × 1,000,000 = 4990000.
        Assert.Equal(("$4.99", "4990000"), (Assert.Single(lists)["remove_ads"].price, lists[0]["remove_ads"].priceWithoutCurrency));
    }

    [Fact]
    public void The_vip_level_follows_the_running_subscriptions()
    {
        using var game = PublisherPlay.Start("\"subscriptions\": [\"club\", \"club\"]");
        // The table is replaced after the start and before the restore, because the level of
        // "club" is looked up from it. The subscription is listed twice, yet the level becomes 2,
        // not 4.
        TableHelper.OverwriteTables(new Dictionary<string, string> { ["TbIapMap"] = """[{"iapId":"club","type":2,"symbol":"$","price":3,"vipLevel":2}]""" });
        var changes = EventLog.Of<VipLevelChangedArgs>(GameEventType.IAP_VipLevelChanged_);
        string[] restored = [];

        SDKManager.Instance.RestorePurchasedProducts(ids => restored = ids);
        game.Step(2);
        PublisherPlay.Switch("\"subscriptions\": []");
        PayManager.Instance.RestorePay();
        game.Step(2);

        Assert.Equal(["club", "club"], restored);
        // One rise and one fall are expected. Restoring an empty list has to take the level back
        // to 0.
        Assert.Equal([(0, 2), (2, 0)], changes.Select(change => (change.lastVipLevel, change.vipLevel)));
    }

    [Fact]
    public void Buying_the_removal_ends_all_but_the_rewarded_advertisements_also_after_a_restart()
    {
        using var save = new SavedGame();
        // The purchase is made in an earlier run that shares nothing with this one but the folder,
        // so what holds below must come from the save.
        FreshContext.Run(BuyTheRemoval, save.Folder);

        using var game = AdPlay.Start(folder: save.Folder);
        AdPlay.Rules(warmBoots: -1);

        AssertFreeOfAds(game);
        Assert.Equal(1, Record.GetBoughtIapCount(IapType.Normal));
    }

    static void BuyTheRemoval(string folder)
    {
        using var game = AdPlay.Start(folder: folder);
        AdPlay.Rules(warmBoots: -1);
        UIAdLogicCtrl.Instance.ShowBanner();
        game.WaitFor<BannerView>();
        // The banner, the interstitial and the advertisement after five minutes away are shown to
        // work first. Otherwise their absence after the purchase would prove nothing.
        Assert.True(AdController.Instance.AllowShowInterstitialAD());
        game.Suspend(TimeSpan.FromMinutes(5));
        Assert.True(game.SitThroughAd());

        PublisherPlay.Request();
        // The same five minutes brought an advertisement a moment ago. With the purchase open they
        // must not.
        game.Suspend(TimeSpan.FromMinutes(5));
        Assert.False(game.SitThroughAd(), "An advertisement broke into the purchase.");
        game.Pay();
        game.Wait(1.1);

        AssertFreeOfAds(game);
    }

    static void AssertFreeOfAds(Player game)
    {
        UIAdLogicCtrl.Instance.ShowBanner();
        // Two hours is far beyond the five minutes that brought an advertisement before the
        // purchase, so too short an absence cannot explain the result.
        game.Suspend(TimeSpan.FromHours(2));
        Assert.False(game.SitThroughAd());
        Assert.Null(World.Find<BannerView>());
        // The rewarded videos have to stay available, which tells the removal apart from
        // advertising being switched off altogether.
        Assert.Equal((false, true), (AdController.Instance.AllowShowInterstitialAD(), AdManager.Instance.CanWatchVideoAD()));
    }
}
