namespace Quillary.Game.Publisher;

/// <summary>The store's price of a product. <paramref name="priceWithoutCurrency"/> is in millionths of the currency unit.</summary>
public readonly record struct PayProductPriceInfo(string price, string productName, string priceWithoutCurrency, string currencyCode);
