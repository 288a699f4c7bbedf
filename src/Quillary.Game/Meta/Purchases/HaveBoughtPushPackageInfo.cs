namespace Quillary.Game.Meta.Purchases;

/// <summary>A personalised offer that was bought, with its time in Unix seconds.</summary>
public struct HaveBoughtPushPackageInfo
{
    public int pushPackageId;
    public long timestamp;
}
