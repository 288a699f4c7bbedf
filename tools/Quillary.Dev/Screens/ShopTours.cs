using Quillary.Framework.Net;
using Quillary.Game.Items;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Screens;

/// <summary>
/// The shop: its page of the home screen before and after it opens, its window from the coin counter's "+" and from a
/// shortage of coins in a level, the pass's offer, and a purchase of coins, of a package and of today's gift.
/// </summary>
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

        var page = game.WaitFor<Meun_Shop>();
        page.listComp.LocationToTop();
        game.Wait(0.3);
        game.Click(((StorePackageItemComp)page.listComp.FindListItem("bundle_basket")!).btn_iap);
        game.Pay(PurchaseOutcome.Bought);
        game.Wait(1.5);
        photographer.Take(game, "shop-page-package-bought");
        game.ClaimReward();
        game.Wait(0.9);
        photographer.Take(game, "shop-page-package-flying");
        game.Wait(2);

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
        game.Wait(0.6);
        photographer.Take(game, "shop-window-coins-flying");
        game.Wait(2);
        photographer.Take(game, "shop-window-coins-landed");
    }

    /// <summary>Before the shop opens, its page says when it will: a new player who leaves the first level sees it.</summary>
    [Tour]
    static void ShopLocked(Photographer photographer)
    {
        using var game = Player.Start(beforeLaunch: photographer.SetLanguage);
        game.QuitLevelByItsButtons();
        game.Click("ShopTab");
        game.Wait(1);
        photographer.Take(game, "shop-page-locked");
    }

    /// <summary>While a pass runs that has not been bought, the shop offers it first, and its button opens the pass.</summary>
    [Tour]
    static void ShopPass(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 20, Server = ServerSettings.Local }, photographer.SetLanguage);
        game.WaitUntil(() => BattlePassManager.Instance.DataIsValid());
        game.Click("ShopTab");
        game.Wait(1);
        photographer.Take(game, "shop-page-pass");

        var page = game.WaitFor<Meun_Shop>();
        game.Click(((StoreBattlePassItemComp)page.listComp.FindListItem("battle_pass")!).btn);
        game.WaitFor<Window_BattlePassMain>();
        game.Wait(1.5);
        photographer.Take(game, "shop-pass-opened");
    }

    /// <summary>A tool bought with too few coins opens the shop over the level, which waits for it.</summary>
    [Tour]
    static void ShopInLevel(Photographer photographer)
    {
        using var level = Player.InLevel(20, beforeLaunch: photographer.SetLanguage);
        var hud = level.WaitFor<LevelMainWindow>();
        level.Wait(1);
        var hammer = TableConst.LevelSkillItemInnerHammer;
        ItemData.Instance.ReduceItem(hammer, DataHelper.GetItemCount(hammer), PropChangedReason.EnterLevel);
        ItemData.Instance.ReduceItem(GameConst.ID_Gold, DataHelper.GetItemCount(GameConst.ID_Gold), PropChangedReason.EnterLevel);

        level.Click(hud.uiToolsCompComp.itemHammer);
        var offer = level.WaitFor<GetItemWindow>();
        level.Wait(1);
        level.Click(offer.btnCoin);
        level.WaitFor<Window_Shop>();
        level.Wait(1);
        photographer.Take(level, "shop-window-in-level");
    }
}
