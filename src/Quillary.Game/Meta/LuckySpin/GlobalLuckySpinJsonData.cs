namespace Quillary.Game.Meta.LuckySpin;

/// <summary>The spins of a turn, as the global setting <c>LuckySpinLotteryConfig</c> gives them: free ones, then ads, then one for each product.</summary>
public sealed class GlobalLuckySpinJsonData
{
    /// <summary>The index of the first spin that may land on a special prize.</summary>
    public int unlockSpecial;

    public int free;
    public int ad;
    public List<string> productIds = [];
}
