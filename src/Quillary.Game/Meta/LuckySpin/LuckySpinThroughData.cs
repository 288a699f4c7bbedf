namespace Quillary.Game.Meta.LuckySpin;

/// <summary>What a bought spin drew, carried through the store so that the purchase pays it even after its turn.</summary>
public sealed class LuckySpinThroughData
{
    public int roundId;

    /// <summary>The drawn row.</summary>
    public string id = "";

    /// <summary>The drawn row's reward in the turn of the spin.</summary>
    public int rewardId;
}
