namespace Quillary.Game.Meta.Rank;

/// <summary>What a board shows of a player beside the name and score, sent as JSON text.</summary>
public sealed class RankPlayerExtraData
{
    public int avatar;

    /// <summary>The battle pass whose paid side the player holds, or the empty text.</summary>
    public string BPVipId = "";
}
