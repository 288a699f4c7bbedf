namespace Quillary.Game.Activities.ColorWar;

/// <summary>
/// The colour war's own record, kept as JSON text in the activity's state record. Each run of the activity starts
/// from a new one, so the counters, the milestones and the chests start anew.
/// </summary>
public sealed class ActivityColorWarData
{
    /// <summary>Duels won in a row; a lost or abandoned one sets it back to 0. It decides the opponent.</summary>
    public int WinNum;

    /// <summary>Duels lost or abandoned in a row; a won one sets it back to 0.</summary>
    public int LoseNum;

    /// <summary>Duels won in this run of the player: the progress toward the chests.</summary>
    public int CompleteNum;

    /// <summary>Duels won in this run of the activity, never set back within it: it raises the advertisement's multiplier.</summary>
    public int WinTotalCount;

    /// <summary>Matches started, one for each accepted ticket check.</summary>
    public int PlayCount;

    /// <summary>
    /// A duel has taken its ticket and its end is not yet counted. A game that was killed during it finds this at its
    /// next start, and counts the duel as abandoned.
    /// </summary>
    public bool DuelUnderWay;

    /// <summary>The wins at which the chests open, in rising order.</summary>
    public List<int> list_targetWin = [];

    /// <summary>For each chest, whether it has been paid.</summary>
    public List<bool> list_haveGatherIndex = [false, false, false];
}
