namespace Quillary.Game.Meta.Rank;

/// <summary>The player's own standing on a board.</summary>
public sealed class RankUserData : RankPlayerData
{
    public string? rankId;

    public bool InRank => rank is >= 1 and <= 99998;

    public bool IsParticipated() => rank > 0;
}
