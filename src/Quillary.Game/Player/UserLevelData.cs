namespace Quillary.Game.Player;

/// <summary>Where the player stands: in the main levels, or in the endless cycle of random levels after them.</summary>
public sealed class UserLevelData
{
    /// <summary>The current main level; in the random cycle, the last one reached.</summary>
    public int LevelId = GameConst.MainLevelInitId;

    public int RandomLevelId = GameConst.RandomLevelInitId;

    /// <summary>Random levels won; -1 while in the main levels.</summary>
    public int CompletedRandomLevelCount = -1;

    /// <summary>The current win streak.</summary>
    public int WinCount;

    /// <summary>The current loss streak.</summary>
    public int LoseCount;

    /// <summary>Tries of the current level in this run.</summary>
    public int ChallengeCount;
}
