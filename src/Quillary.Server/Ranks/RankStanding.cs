namespace Quillary.Server.Ranks;

/// <summary>A player's place on one board; rank 0 and score 0 for one who is not on it.</summary>
internal readonly record struct RankStanding(int Rank, int Score)
{
    public static readonly RankStanding None = new(0, 0);
}
