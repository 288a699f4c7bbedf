namespace Quillary.Game.Meta.Purchases;

/// <summary>The personalised offer that was shown last, with its time in Unix seconds.</summary>
public struct RecordPrePushPackageInfo
{
    public int refusePushPackageCount;
    public int pushPackageId;
    public long preShowTimestamp;
}
