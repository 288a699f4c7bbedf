namespace Quillary.Game.Activities;

/// <summary>The state record of one live activity instance. Times are Unix seconds of the game clock.</summary>
public sealed class ActivityData
{
    public ActivityState State;

    /// <summary>Local midnight of the day on which the instance was opened.</summary>
    public long FirstOpenTimeStamp;

    /// <summary>Starts of the player in this instance: the first and every reset.</summary>
    public int PlayCount;

    public ActivityPlayerState PlayerState;
    public long StartPlayTimeStamp;
    public long EnterPlayerConfirmTimeStamp;

    /// <summary>The latest game time the instance has seen; its own clock never goes back below it.</summary>
    public long LatestTimeStamp;

    /// <summary>The activity's own record as JSON text, written by its <see cref="ActivityBase.Encode"/>.</summary>
    public string? Data;
}
