namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>A running subscription.</summary>
public sealed record HVSubscriptProduct(string productId, long createTs)
{
    /// <summary>The orders in the "message" of an answer; none when it is empty or cannot be read.</summary>
    public static List<HVSubscriptProduct> ListOf(HVMessage answer) =>
        [.. (answer.List("message") ?? []).Select(json => new HVSubscriptProduct(json.TextOrEmpty("product_id"), json.Number("create_ts")))];
}
