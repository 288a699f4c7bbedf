namespace Quillary.Game.Tables.Shop;

/// <summary>How a shop item is obtained.</summary>
public enum StoreItemUseType
{
    Iap = 1,
    FreeAndWatchAd = 2,
    Custom = 3,
}
