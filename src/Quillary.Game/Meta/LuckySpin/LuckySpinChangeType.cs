namespace Quillary.Game.Meta.LuckySpin;

/// <summary>What <c>LuckySpinDataChanged_</c> tells of.</summary>
public enum LuckySpinChangeType
{
    /// <summary>The spin opened or closed.</summary>
    DataValidChange = 0,

    /// <summary>A prize was won; the event's id is its row.</summary>
    LotterySuccess = 1,
}
