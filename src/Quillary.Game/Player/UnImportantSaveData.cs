namespace Quillary.Game.Player;

/// <summary>The small records that stay on this device.</summary>
public sealed class UnImportantSaveData : BaseSaveData
{
    public List<SingleRecord> list_rewardRecord = [];

    /// <summary>Unix seconds at which the running heart period began.</summary>
    public long preRecoverTime;

    /// <summary>A reward that was rolled and shown but not yet claimed.</summary>
    public sealed class SingleRecord
    {
        public string name = "";
        public string rewardSerialize = "";
    }
}
