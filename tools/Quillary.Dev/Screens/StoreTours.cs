using Quillary.Game.Publisher;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Screens;

/// <summary>The sheet of the stand-in store.</summary>
static class StoreTours
{
    [Tour]
    static void PurchaseSheet(Photographer photographer)
    {
        using var game = Player.Start(beforeLaunch: photographer.SetLanguage);
        foreach (var product in (string[])["coins_4", "remove_ads", "bundle_starter", "battle_pass"])
        {
            SDKManager.Instance.PayProduction(product, "{}");
            game.Wait(1);
            photographer.Take(game, $"purchase_{product}");
            game.Pay(PurchaseOutcome.Cancelled);
        }
    }
}
