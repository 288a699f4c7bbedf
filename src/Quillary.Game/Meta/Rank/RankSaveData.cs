namespace Quillary.Game.Meta.Rank;

/// <summary>The leaderboards' record: the running week, and the one before it with whether its reward was paid.</summary>
public sealed class RankSaveData : BaseSaveData
{
    public RandRecordData currentWeek = new();
    public RandRecordData lastWeek = new();

    /// <summary>Moves the running week to the last one and starts <paramref name="weekId"/> at <paramref name="startLevel"/> finished levels.</summary>
    public void StartWeek(string weekId, int startLevel)
    {
        lastWeek = currentWeek;
        currentWeek = new RandRecordData { rankId = weekId, startLevel = startLevel };
    }
}
