namespace Quillary.Game.Cloud.Answers;

/// <summary>The player's own standing: overall, this week and last week.</summary>
public sealed class NetData_RankUserData
{
    public int global_rank;
    public int global_score;
    public int week_rank;
    public int week_score;
    public string? week_flag;
    public int last_week_rank;
    public int last_week_score;
    public string? last_week_flag;
}
