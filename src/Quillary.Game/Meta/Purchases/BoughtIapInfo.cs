namespace Quillary.Game.Meta.Purchases;

/// <summary>One delivered purchase, with its time in Unix seconds.</summary>
public sealed class BoughtIapInfo
{
    public string productId = "";
    public int count;
    public long timestamp;
}
