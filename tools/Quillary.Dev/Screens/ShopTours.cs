using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Screens;

/// <summary>The shop: its page of the home screen, and its window from the coin counter's "+", with a purchase.</summary>
static class ShopTours
{
    [Tour]
    static void Shop(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 13 }, photographer.SetLanguage);

        // As if the server had answered, so that today's gift can be had.
        TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);
        game.Click("ShopTab");
        game.Wait(1);
        photographer.Take(game, "shop-page");
        game.Host.TurnWheel(new(540, 1100), -6);
        game.Wait(1);
        photographer.Take(game, "shop-page-scrolled");

        game.Click("HomeTab");
        game.Wait(1);
        game.Click(World.FindAll<CurrencyTopItem>().First(counter => counter.ShowsPlus).btn_main);
        var window = game.WaitFor<Window_Shop>();
        game.Wait(1);
        photographer.Take(game, "shop-window");

        game.Click(((StoreNormalItemComp)window.listComp.FindListItem("free_gift")!).btn_free);
        game.Wait(1.5);
        photographer.Take(game, "shop-window-gift");
        game.ClaimReward();
        game.Wait(2.5);
        photographer.Take(game, "shop-window-after-gift");

        game.Click(((StoreNormalItemComp)window.listComp.FindListItem("coins_3")!).btn_iap);
        game.Wait(1);
        photographer.Take(game, "shop-window-paying");
        game.Pay(PurchaseOutcome.Bought);
        game.Wait(1.5);
        photographer.Take(game, "shop-window-bought");
        game.ClaimReward();
        game.Wait(2.5);
        photographer.Take(game, "shop-window-coins-landed");
    }
}
