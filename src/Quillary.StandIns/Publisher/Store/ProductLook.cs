using Quillary.Game.Tables;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Publisher.Store;

/// <summary>The name and the picture with which the purchase sheet shows a product.</summary>
sealed record ProductLook(string NameKey, string Sprite)
{
    public static ProductLook Of(string productId) => productId.Split('_')[0] switch
    {
        "remove" => new("test_store_no_ads", Icons.NoAds + "_big"),
        "coins" => new("test_store_coins", productId[^1] is >= '1' and <= '6' ? $"coins_{productId[^1]}" : "coins_3"),
        "battle" => new("test_store_pass", "pass_key"),
        "piggy" => new("test_store_piggy_bank", "coins_4"),
        "lucky" => new("test_store_spin", Icons.Star + "_big"),
        "color" => new("test_store_tickets", Icons.Ticket + "_big"),
        _ => new(OfferName(productId) ?? "test_store_bundle", Icons.Gift),
    };

    // A package in the shop goes by the name the shop shows it with.
    static string? OfferName(string productId) =>
        TableHelper.Configs.TbStore.DataList.FirstOrDefault(row => row.ProductId == productId && row.Title != "")?.Title;
}
