namespace Quillary.Game.Meta.Rank;

/// <summary>The player's record of one week of the weekly board.</summary>
public sealed class RandRecordData
{
    /// <summary>The server's id of the week; null until the server has named it.</summary>
    public string? rankId;

    /// <summary>Not written by the game.</summary>
    public int score;

    /// <summary>The weekly rank that the server gave the last report.</summary>
    public int rank;

    /// <summary>The finished levels when the week began for this player; the weekly score counts from it.</summary>
    public int startLevel;

    /// <summary>The week's reward has been paid.</summary>
    public bool gotReward;
}
