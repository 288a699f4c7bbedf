namespace Quillary.Game.Meta.Endless;

/// <summary>The endless treasures' record: the chain of this turn and how far along it the player is.</summary>
public sealed class EndlessSaveData : BaseSaveData
{
    /// <summary>The group of the table that makes the chain; 0 before the first turn.</summary>
    public int configGroupId;

    /// <summary>The offers taken in this turn. The next is the group's row at this index, modulo the group's rows.</summary>
    public int haveCollectIndex;

    /// <summary>The turn's start and end in Unix seconds; 0 before the first.</summary>
    public long startTime;

    public long endTime;
}
