namespace Quillary.Game.Cloud.Answers;

/// <summary>One row of a leaderboard.</summary>
public sealed class NetData_RankPlayerData
{
    public string? zrid;
    public int score;
    public string? nickname;
    public string? extra;
}
