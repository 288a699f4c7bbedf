using Quillary.Game.Publisher;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Screens;

/// <summary>The sheets of the stand-in store.</summary>
static class StoreTours
{
    [Tour]
    static void Sheets(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 3 }, beforeLaunch: photographer.SetLanguage);
        foreach (var product in (string[])["coins_4", "remove_ads", "bundle_starter", "battle_pass"])
        {
            SDKManager.Instance.PayProduction(product, "{}");
            game.Wait(1);
            photographer.Take(game, $"purchase_{product}");
            game.Pay(PurchaseOutcome.Cancelled);
        }

        SDKManager.Instance.GoComment();
        game.Wait(1);
        photographer.Take(game, "store_review");
    }
}
