namespace Quillary.Game.Meta.Purchases;

/// <summary>
/// What a paid order grants when its goods can no longer be had: a row the table has lost, a reward that grants
/// nothing. The player gets the product's price in coins, at the rate of the shop's coin offers, in the reward
/// window with a line that says why; and the log holds it as an error, since the content should not lose a paid row.
/// </summary>
public static class PaidWorth
{
    public const string TitleKey = "purchase_worth_1";
    public const string LineKey = "purchase_worth_2";

    /// <summary>Grants the worth of <paramref name="productId"/>. False only when the product has no price row.</summary>
    public static bool Grant(string? productId, string why, PropChangedReason reason)
    {
        var coins = CoinsFor(productId);
        if (coins <= 0)
        {
            Log.Error($"A paid order of {productId} grants nothing: {why}, and the product has no price to pay back in coins");
            return false;
        }

        Log.Error($"A paid order of {productId} cannot grant its goods ({why}); it grants its worth, {coins} coins");
        var display = new RewardDisplayParams { title = TitleKey, desc = LineKey };
        return ItemData.Instance.AddSingleItemWithParams(GameConst.ID_Gold, coins, reason, AutoRewardWindow: true, disParams: display);
    }

    /// <summary>
    /// The coins that the product's price buys in the shop: the rate of the dearest coin offer that costs no more, or
    /// of the cheapest where none does. 0 for a product without a price.
    /// </summary>
    public static int CoinsFor(string? productId)
    {
        if (PayDefine.GetProductConfig(productId) is not { Price: > 0 } product) return 0;

        var offers = CoinOffers().ToList();
        if (offers.Count == 0) return 0;
        var rate = offers.Where(offer => offer.Price <= product.Price).DefaultIfEmpty(offers[0]).MaxBy(offer => offer.Price);
        return (int)Math.Round((decimal)rate.Coins * (decimal)product.Price / (decimal)rate.Price, MidpointRounding.AwayFromZero);
    }

    /// <summary>The shop's paid offers that grant coins alone, cheapest first.</summary>
    static IEnumerable<(float Price, int Coins)> CoinOffers() =>
        TableHelper.Configs.TbStore.DataList
            .Select(row => (product: PayDefine.GetProductConfig(row.ProductId), reward: TableHelper.Configs.TbReward.GetOrDefault(row.RewardId)))
            .Where(offer => offer.product is { Price: > 0 } && offer.reward is { FixedReward.Count: > 0, RandomReward.Count: 0 }
                && offer.reward.FixedReward.All(part => part.ItemId == GameConst.ID_Gold))
            .Select(offer => (offer.product!.Price, offer.reward!.FixedReward.Sum(part => part.Count)))
            .OrderBy(offer => offer.Item1);
}
