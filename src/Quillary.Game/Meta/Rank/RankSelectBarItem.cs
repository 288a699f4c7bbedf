namespace Quillary.Game.Meta.Rank;

/// <summary>The tabs of the leaderboard page.</summary>
public enum RankSelectBarItem
{
    Week = 0,
    World = 1,
}
