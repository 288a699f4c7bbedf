using Quillary.Framework.Windows.Popups;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using Quillary.Tests.Level.Windows;

namespace Quillary.Tests.Meta.Shop;

/// <summary>Buying in the shop as a player does: the coins' plus, the offer's price button and the store's sheet.</summary>
static class ShopPlay
{
    /// <summary>The starter crate: 2000 coins and a few tools.</summary>
    public const string Starter = "bundle_starter";

    public const int StarterCoins = 2000;

    public static int Bought(string offer) => StoreDataManager.Instance.GetStoreItemRecord(offer, createIfNotExist: false)?.count ?? 0;

    extension(Player game)
    {
        /// <summary>Collects what the home hands out on arrival, such as the gift for a player back after a while, once the server's time is known.</summary>
        public void CollectArrivalGifts()
        {
            game.Wait(1);
            for (var round = 0; round < 5 && PopManager.Instance.IsExistWindow(); round++)
            {
                if (World.Find<Window_Reward_Enter>() is { IsShown: true }) game.ClaimReward();
                game.Wait(2);
            }
        }

        public Window_Shop OpenShop()
        {
            TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);
            game.CollectArrivalGifts();
            game.Click(World.FindAll<CurrencyTopItem>().First(counter => counter.ShowsPlus).btn_main);
            return game.Opened<Window_Shop>();
        }

        /// <summary>Taps the offer's price and ends the store's sheet so; leaves the reward window, if any, open.</summary>
        public void Buy(string offer, PurchaseOutcome outcome = PurchaseOutcome.Bought)
        {
            var window = World.Find<Window_Shop>() ?? game.OpenShop();
            var price = ((StoreOfferItemComp)window.listComp.FindListItem(offer)!).btn_iap;
            for (var turns = 0; turns < 40 && !Player.CanReach(price); turns++)
            {
                game.Host.TurnWheel(HeadlessHost.ScreenPointOf(window.listComp), turns < 20 ? 2 : -2);
                game.Wait(0.1);
            }

            game.Tap(price);
            game.Pay(outcome);
        }
    }
}
