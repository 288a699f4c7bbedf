using Quillary.Engine.Scenes;
using Quillary.Engine.Text;
using Quillary.Game.Dialogs;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using Quillary.Testing;
using Quillary.Tests.Level.Windows;
using Quillary.Tests.Meta.Shop;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Tests.Meta.Purchases;

/// <summary>
/// A payment answered as pending is asked for once: its price reads as on its way and a second tap opens no second
/// payment sheet, in the same run and after a restart, for every product a player can meet pending.
/// </summary>
public class PendingPaymentTests
{
    const string Pending = """{ "publisherStandIn": { "pendingSeconds": 600 } }""";
    const string OnItsWay = "On its way";
    const string Stalled = """{ "publisherStandIn": { "answerSeconds": 90 } }""";

    /// <summary>Where a player meets an offer: the price it reads and the button that asks for it.</summary>
    readonly record struct Offer(Func<string> Price, SceneNode Button);

    static Offer Open(Player game, string product)
    {
        switch (product)
        {
            case "remove ads":
                Window_RemoveAd.ShowView(Scenes_Base.home);
                var removeAds = game.WaitFor<Window_RemoveAd>();
                game.Wait(1);
                return new(() => removeAds.text_price.Text, removeAds.btn_iap);
            case "push offer":
                Window_PushPackage.ShowView(101, usePopManager: false);
                var push = game.WaitFor<Window_PushPackage>();
                game.Wait(1);
                return new(() => push.list_price[0].Text, push.btn_iap);
            default:
                var shop = World.Find<Window_Shop>() ?? game.OpenShop();
                var row = (StoreOfferItemComp)shop.listComp.FindListItem(product)!;
                for (var turns = 0; turns < 40 && !Player.CanReach(row.btn_iap); turns++)
                {
                    game.Host.TurnWheel(HeadlessHost.ScreenPointOf(shop.listComp), turns < 20 ? 2 : -2);
                    game.Wait(0.1);
                }

                // The list may have drawn the row anew, so its button is found again for each look.
                return new(() => Label(shop, product), row.btn_iap);
        }

        static string Label(Window_Shop shop, string product) =>
            ((StoreOfferItemComp)shop.listComp.FindListItem(product)!).btn_iap.btnTxts[0].GetComponent<Label>()!.Text;
    }

    [Theory]
    [InlineData("remove ads")]
    [InlineData(ShopPlay.Starter)]
    [InlineData("coins_2")]
    [InlineData("push offer")]
    public void A_payment_answered_pending_reads_on_its_way_and_a_second_tap_asks_for_no_payment_also_after_a_restart(string product)
    {
        using var saved = new SavedGame();
        FreshContext.Run(BuyPendingAndTapAgain, saved.Folder, product);
        FreshContext.Run(ComeBackAndTapAgain, saved.Folder, product);

        static void BuyPendingAndTapAgain(string folder, string product)
        {
            using var game = Player.Start(new() { Level = 26, DataFolder = folder, Settings = Pending });
            var offer = Open(game, product);
            Assert.NotEqual(OnItsWay, offer.Price());
            game.Tap(offer.Button);
            game.Pay(PurchaseOutcome.Pending);
            TapAgainIsRefused(game, offer);
        }

        static void ComeBackAndTapAgain(string folder, string product)
        {
            using var game = Player.Start(new() { DataFolder = folder, Settings = Pending });
            game.Wait(2);
            TapAgainIsRefused(game, Open(game, product));
        }

        static void TapAgainIsRefused(Player game, Offer offer)
        {
            var coins = WindowPlay.Coins;
            Assert.Equal(OnItsWay, offer.Price());
            game.Tap(offer.Button);
            game.WaitFor<Window_CommonTipView>();
            game.Wait(1);
            Assert.Null(World.Find<PurchaseSheet>());
            Assert.Equal((coins, OnItsWay), (WindowPlay.Coins, offer.Price()));
        }
    }

    /// <summary>
    /// A store that takes the money and then stalls: the price reads as on its way while the store may still answer,
    /// then shows again, and the answer that comes at last delivers the goods once.
    /// </summary>
    [Theory]
    [InlineData("remove ads", "remove_ads")]
    [InlineData(ShopPlay.Starter, ShopPlay.Starter)]
    [InlineData("push offer", "offer_1")]
    public void A_purchase_the_store_does_not_answer_is_on_its_way_for_a_while_and_its_late_answer_delivers_it_once(string product, string productId)
    {
        using var game = Player.Start(new() { Level = 26, Settings = Stalled });
        var offer = Open(game, product);
        var price = offer.Price();
        game.Tap(offer.Button);
        game.Pay(PurchaseOutcome.Bought);
        game.Wait(1);
        Assert.Equal(OnItsWay, offer.Price());

        game.Wait(PayManager.AnswerWaitSeconds);
        Assert.Equal(price, offer.Price());
        Assert.False(PayManager.Instance.IsPending(productId));
        Assert.Empty(QevDataManager.Instance.DeliveredOrders);

        game.Wait(90 - PayManager.AnswerWaitSeconds);
        if (World.Find<Window_Reward_Enter>() != null) game.ClaimReward();
        game.Wait(2);
        Assert.Equal([productId], QevDataManager.Instance.DeliveredOrders.Select(order => order.productId));
    }
}
