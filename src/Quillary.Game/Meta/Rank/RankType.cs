namespace Quillary.Game.Meta.Rank;

/// <summary>The boards that <see cref="RankManager"/> keeps.</summary>
public enum RankType
{
    Week = 0,
    Global = 1,

    /// <summary>Only the player's own standing in the last week played; it has no list.</summary>
    LastWeek = 2,
}
