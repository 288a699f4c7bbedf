namespace Quillary.Game.Meta.Rank;

/// <summary>One player on a board.</summary>
public class RankPlayerData
{
    public string? zrid;
    public string? name;
    public int score;

    /// <summary>The place from 1, as the server listed it.</summary>
    public int rank;

    public RankPlayerExtraData? extra;

    public int Avatar() => extra?.avatar ?? 0;

    public string? BPVipId() => extra?.BPVipId;
}
