namespace Quillary.Game.Activities;

/// <summary>Where the player stands in a live activity.</summary>
public enum ActivityPlayerState
{
    /// <summary>Not started in this instance.</summary>
    Init = 0,
    Running = 1,
    Fail = 2,

    /// <summary>The play time is over and the result waits for the player to come and see it.</summary>
    Confirm = 3,
    Settle = 4,
    End = 5,
}
