namespace Quillary.Game.Meta.Purchases;

/// <summary>A product as the store reported it. <paramref name="price"/> is for display, with its currency.</summary>
public sealed record ProductInfo(string productID, string productName, string price, float priceValue, string priceWithoutCurrency, string currencyCode);
