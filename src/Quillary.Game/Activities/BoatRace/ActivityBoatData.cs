namespace Quillary.Game.Activities.BoatRace;

/// <summary>One race of the boat race, saved as the <c>Data</c> text of the activity's state record.</summary>
public sealed class ActivityBoatData
{
    /// <summary>The five ducks, by lane 1 to 5.</summary>
    public List<ActivityBoat.CharacterData> Characters = [];

    /// <summary>The player's shown level number when the race started.</summary>
    public int startPlayUserLevel = 1;

    /// <summary>The race window has not yet played its opening for this race.</summary>
    public bool isFirstOpenActivityUI = true;

    /// <summary>When the player's duck reached the end; 0 while it has not.</summary>
    public long finishTotalLevelTimeStamp;

    public ActivityBoat.MatchState matchState;

    /// <summary>
    /// The player's shown level number at the end of the play time, so that levels won afterwards move the duck no
    /// further; 0 while the play time lasts.
    /// </summary>
    public int endPlayUserLevel;
}
