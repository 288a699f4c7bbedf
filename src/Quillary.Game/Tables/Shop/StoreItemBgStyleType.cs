namespace Quillary.Game.Tables.Shop;

/// <summary>The background of a package card.</summary>
public enum StoreItemBgStyleType
{
    Blue = 0,
    Red = 1,
    Purple = 2,
}
