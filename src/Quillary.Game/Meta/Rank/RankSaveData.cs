namespace Quillary.Game.Meta.Rank;

/// <summary>The leaderboards' record: the running week, and the one before it with whether its reward was paid.</summary>
public sealed class RankSaveData : BaseSaveData
{
    public RandRecordData currentWeek = new();
    public RandRecordData lastWeek = new();

    /// <summary>
    /// Moves the running week to the last one and starts <paramref name="weekId"/> at <paramref name="startLevel"/>
    /// finished levels. When the server names the last week again, as it does when its clock is put back, the two
    /// change places instead, so that each week keeps its record and its reward is not paid a second time. Answers
    /// whether a week was started afresh.
    /// </summary>
    public bool StartWeek(string weekId, int startLevel)
    {
        if (weekId == lastWeek.rankId)
        {
            (currentWeek, lastWeek) = (lastWeek, currentWeek);
            return false;
        }

        lastWeek = currentWeek;
        currentWeek = new RandRecordData { rankId = weekId, startLevel = startLevel };
        return true;
    }
}
