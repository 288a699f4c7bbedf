namespace Quillary.Game.Cloud;

/// <summary>The leaderboard period that a tester can choose in place of the week.</summary>
public enum GameTestRankType
{
    week,
    hour,
    day,
    month,
}
