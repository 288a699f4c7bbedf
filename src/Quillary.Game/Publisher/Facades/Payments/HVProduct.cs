namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>A product as the store lists it. <see cref="Price"/> is in millionths of the currency unit.</summary>
public sealed class HVProduct
{
    public string ProductId = "";
    public string Title = "";
    public string Description = "";
    public string PriceCurrencyCode = "";
    public string FormattedPrice = "";
    public long Price;
    public string Icon = "";
    public string currencyLable = "";

    /// <summary>The products in the "message" of an answer; none when it cannot be read.</summary>
    public static List<HVProduct> ListOf(HVMessage answer)
    {
        if (answer.List("message") is { } products) return [.. products.Where(json => json.Has("productId")).Select(FromMessage)];
        HVLog.Info(" Failed to parse products info: " + answer.Text("message"));
        return [];
    }

    static HVProduct FromMessage(HVMessage json) => new()
    {
        ProductId = json.TextOrEmpty("productId"),
        Title = json.TextOrEmpty("title"),
        Description = json.TextOrEmpty("description"),
        PriceCurrencyCode = json.TextOrEmpty("price_currency_code"),
        FormattedPrice = json.TextOrEmpty("price"),
        Price = json.Number("price_amount_micros"),
    };
}
