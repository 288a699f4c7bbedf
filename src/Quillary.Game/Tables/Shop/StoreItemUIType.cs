namespace Quillary.Game.Tables.Shop;

/// <summary>The kind of card that shows a shop item.</summary>
public enum StoreItemUIType
{
    Package = 1,
    Coin = 2,
    BattlePass = 3,
}
