using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using Quillary.Tests.Level.Windows;

namespace Quillary.Tests.Meta.Shop;

public class ShopWindowTests
{
    static StoreNormalItemComp Offer(Window_Shop window, string id) => (StoreNormalItemComp)window.listComp.FindListItem(id)!;

    static bool IsMasked => World.Find<Window_LoadingMask>() != null;

    static Window_Shop OpenFromCoins(Player game)
    {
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
        Assert.Equal(["bundle_starter", "bundle_basket", "bundle_trolley", "free_gift", "video_gift", "coins_1", "coins_2", "coins_3", "coins_4", "coins_5", "coins_6"], shown);
        Assert.Equal("$4.99", Offer(window, "coins_2").btn_iap.btnTxts[0].GetComponent<Label>()!.Text);
        Assert.Equal("5500", Offer(window, "coins_2").propCountTxt.Text);
        var starter = (StorePackageItemComp)window.listComp.FindListItem("bundle_starter")!;
        var basket = (StorePackageItemComp)window.listComp.FindListItem("bundle_basket")!;
        var trolley = (StorePackageItemComp)window.listComp.FindListItem("bundle_trolley")!;
        Assert.Equal(("60% OFF", false), (starter.disCount.Text, starter.tipTagPanel.ActiveSelf));
        Assert.Equal(("4 500", false, false), (basket.propCountTxt.Text, basket.disCountPanel.ActiveSelf, basket.tipTagPanel.ActiveSelf));
        Assert.Equal(("Best value", false), (trolley.tipTag.Text, trolley.disCountPanel.ActiveSelf));
        Assert.True(Player.CanReach(Offer(window, "free_gift").btn_free));
        game.Step(2);
        var seen = Player.Analytics("page_shop").Where(entry => entry["e_action"] == "show").Select(entry => entry["e_object"]).ToList();
        Assert.Contains("free_gift", seen);
        Assert.DoesNotContain("bundle_starter", seen);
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
        Assert.True(IsMasked);
        game.Pay(outcome);
        game.Wait(1);

        Assert.False(IsMasked);
        Assert.Equal(toast, World.Find<Window_CommonTipView>()!.tipBig.textKey);
        Assert.Equal((before, 0), (WindowPlay.Coins, StoreDataManager.Instance.GetStoreItemRecord("coins_2", createIfNotExist: false)!.count));
        Assert.Null(World.Find<Window_Reward>());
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
        Assert.Equal(before + 5500, WindowPlay.Coins);
        game.ClaimReward();
        game.Wait(3);

        Assert.Equal(before + 5500, WindowPlay.Coins);
        Assert.Equal(StaticTool.FormatNumber(before + 5500), window.txt_count.Text);
        Assert.True(window.IsShown);
    }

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

        game.Tap(gift.btn_free);
        Assert.Equal("store_tip1", World.Find<Window_CommonTipView>()!.tipBig.textKey);
    }
}
