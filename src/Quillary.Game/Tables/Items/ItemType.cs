namespace Quillary.Game.Tables.Items;

/// <summary>Currencies and props are held as counts; timed props as an expiry time.</summary>
public enum ItemType
{
    Currency = 0,
    Props = 1,
    ExpireProps = 2,
}
