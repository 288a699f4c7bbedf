namespace Quillary.Game.Meta.LuckySpin;

/// <summary>One spin of a turn: its cost, and whether it may land on a special prize.</summary>
public sealed class LotteryConfig
{
    public LotteryType type;

    /// <summary>The product that pays for a bought spin.</summary>
    public string productId = "";

    public bool unlockSpecial;
}
