namespace Quillary.Game.Tables.Shop;

/// <summary>A one-time product or a subscription; unknown for a product without a row.</summary>
public enum IapType
{
    Unknown = 0,
    Normal = 1,
    Sub = 2,
}
