using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Shop;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Publisher.Store;

/// <summary>The name and the picture with which the purchase sheet shows a product: the name the window selling it shows.</summary>
sealed record ProductLook(string NameKey, string Sprite)
{
    const string EndlessName = "endless_treasures_title";
    const string PushTitlePrefix = "push_title_";
    const int PushTitleKinds = 5;

    /// <summary>
    /// Several offers share one product, so the pass-through that the game sends with the purchase says which of them
    /// is bought: a personal offer and an endless treasure go by the title their window shows, a shop row by its own.
    /// </summary>
    public static ProductLook Of(string productId, string? throughCargo)
    {
        var look = ByProduct(productId);
        return OfferName(PayDefine.ParseJson2ThroughData(throughCargo)) is { } name ? look with { NameKey = name } : look;
    }

    static ProductLook ByProduct(string productId) => productId.Split('_')[0] switch
    {
        "remove" => new("remove_ads_title", Icons.NoAds + "_big"),
        "coins" => new("test_store_coins", productId[^1] is >= '1' and <= '6' ? $"coins_{productId[^1]}" : "coins_3"),
        "battle" => new("battle_pass_pay_title", "pass_key"),
        "piggy" => new("piggy_title", "coins_4"),
        "lucky" => new("lucky_spin_title", Icons.Star + "_big"),
        "color" => new("test_store_tickets", Icons.Ticket + "_big"),
        _ => new(ShopTitle(row => row.ProductId == productId) ?? "test_store_bundle", Icons.Gift),
    };

    static string? OfferName(IapThroughData? offer) => offer?.productType switch
    {
        ProductType.PushPackage => IapPushPackageLogic.PaidPushId(offer.parmas) is { } pushId
            && TableHelper.Configs.TbPushPackage.GetOrDefault(pushId) is { Titletype: >= 0 and < PushTitleKinds } row
                ? PushTitlePrefix + row.Titletype
                : null,
        ProductType.Endless => EndlessName,
        ProductType.Store => offer.parmas is [var id, ..] ? ShopTitle(row => row.Id == id) : null,
        _ => null,
    };

    // A package in the shop goes by the name the shop shows it with.
    static string? ShopTitle(Func<TbStoreConfig, bool> which) =>
        TableHelper.Configs.TbStore.DataList.FirstOrDefault(row => which(row) && row.Title != "")?.Title;
}
