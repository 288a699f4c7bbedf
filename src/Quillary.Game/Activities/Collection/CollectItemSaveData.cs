namespace Quillary.Game.Activities.Collection;

/// <summary>The collection event's record: the turn that runs, the level reached in it and the goods towards the next.</summary>
public sealed class CollectItemSaveData : BaseSaveData
{
    /// <summary>The row of the collection turns that runs.</summary>
    public int TurnId = 1;

    /// <summary>The event level, a row of the collection levels; never the last row, which starts the next turn at once.</summary>
    public int Level = 1;

    /// <summary>Goods collected towards the next level.</summary>
    public int Progress;

    /// <summary>When the turn began, in Unix seconds of the game clock; 0 while the event has never opened.</summary>
    public long OpenTime;

    /// <summary>
    /// The latest time the event has read, in Unix seconds of the game clock. Its clock never reads earlier, so that a
    /// device date set back neither lengthens a turn nor starts one again.
    /// </summary>
    public long LatestTime;
}
