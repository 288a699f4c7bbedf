namespace Quillary.Game.Meta.Rank;

/// <summary>One board as the server last sent it.</summary>
public sealed class RankData
{
    public RankType type;

    /// <summary>The running week's id; on the last week's board, that week's.</summary>
    public string? rankId;

    /// <summary>Unix seconds at which the running week ends; only on the weekly board.</summary>
    public int endTimestamp;

    public RankUserData userData = new();

    /// <summary>Best first; empty on the last week's board.</summary>
    public List<RankPlayerData> rankList = [];
}
