namespace Quillary.Game.Cloud.Answers;

/// <summary>Where a reported score put the player.</summary>
public sealed class NetData_RankReportResult
{
    public bool success;
    public bool score_changed;
    public int week_rank;
    public int global_rank;
    public string? week;
}
