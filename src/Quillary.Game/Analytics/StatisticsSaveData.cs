namespace Quillary.Game.Analytics;

/// <summary>The totals behind the marker events, and the markers already sent.</summary>
public sealed class StatisticsSaveData : BaseSaveData
{
    public List<string> eventRecord = [];
    public int launchCount;

    /// <summary>Seconds; negative until the first load has finished.</summary>
    public float playTime = -1;
}
