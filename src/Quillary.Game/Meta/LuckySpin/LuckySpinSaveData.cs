namespace Quillary.Game.Meta.LuckySpin;

/// <summary>The lucky spin's record: the current turn and the prizes won in it.</summary>
public sealed class LuckySpinSaveData : BaseSaveData
{
    /// <summary>The number of the turn; 0 before the first.</summary>
    public int roundId;

    /// <summary>The turn's end in Unix seconds; 0 before the first.</summary>
    public long endTime;

    /// <summary>The prizes touched in this turn, in the order they were won.</summary>
    public List<LuckySpinItemInfo> itemInfos = [];

    /// <summary>The variant that each prize pays in this turn: 0 shuffle, 1 wand, 2 hammer.</summary>
    public int rewardIndex;
}
