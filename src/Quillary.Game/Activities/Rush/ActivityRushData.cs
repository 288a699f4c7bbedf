namespace Quillary.Game.Activities.Rush;

/// <summary>The rush's own record, kept as JSON text inside the activity's state record.</summary>
public sealed class ActivityRushData
{
    /// <summary>The 99 opponents of the current run, in random order; empty before they are drawn and after the activity ends.</summary>
    public List<CharacterData_Rush> Characters = [];

    /// <summary>The shown level number when the current run started; 0 until the player first starts.</summary>
    public int startPlayUserLevel;

    /// <summary>The player's share of the prize pool in coins, fixed when the opponents are drawn.</summary>
    public int winCoinCount;

    /// <summary>The shown level number of the main level that lost the run; 0 while none did.</summary>
    public int loseLevel;

    /// <summary>The prize of this run has been collected.</summary>
    public bool haveCollectReward;

    /// <summary>
    /// The shown level number at the end of the play time, so that levels won afterwards take the run no further;
    /// 0 while the play time lasts.
    /// </summary>
    public int endPlayUserLevel;
}
