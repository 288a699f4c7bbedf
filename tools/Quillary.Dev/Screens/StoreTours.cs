/*
 * Photographs the store's sheets by asking SDKManager to buy one product after another, and then
 * for a review. The purchases go round the windows that normally sell them, so the table supplies
 * each product's type and pass-through.
 */
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Publisher;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Screens;

/// <summary>The sheets of the stand-in store.</summary>
static class StoreTours
{
    /// <summary>A product of each kind, with the pass-through that the window selling it sends.</summary>
    static readonly (string Product, ProductType Kind, string? Through)[] Purchases =
    [
        ("coins_4", ProductType.Store, "coins_4"),
        ("bundle_starter", ProductType.Store, "bundle_starter"),
        ("remove_ads", ProductType.RemoveInnerBanner, null),
        ("battle_pass", ProductType.BattlePass, "1"),
        ("piggy_bank_1", ProductType.PigBank, "1"),
        ("lucky_spin_1", ProductType.LuckySpin, "{}"),
        ("color_warfare_tickets", ProductType.ColorWar, "4"),
        ("offer_2", ProductType.PushPackage, "PushPackage_302"),
        ("endless_1", ProductType.Endless, "3"),
    ];

    [Tour]
    static void Sheets(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 3 }, beforeLaunch: photographer.SetLanguage);
        foreach (var (product, kind, through) in Purchases)
        {
            // No pass-through, as for remove_ads, becomes an empty list and not a list holding
            // null; the "4" of color_warfare_tickets becomes a list of one.
            var purpose = new IapThroughData { productType = kind, parmas = through == null ? [] : [through] };
            SDKManager.Instance.PayProduction(product, PayDefine.ParseThroughData2Json(purpose));
            game.Wait(1);
            photographer.Take(game, $"purchase_{product}");
            // Each purchase is settled before the loop starts the next, so that every picture
            // shows the sheet of its own product.
            game.Pay(PurchaseOutcome.Cancelled);
        }

        SDKManager.Instance.GoComment();
        game.Wait(1);
        photographer.Take(game, "store_review");
    }
}
