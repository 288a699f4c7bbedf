namespace Quillary.Game.Activities.Rush;

/// <summary>What the race window plays the next time it is shown. It is not saved, and starts as Idle at every start of the game.</summary>
public enum Window_Rush_State
{
    /// <summary>The current island at rest.</summary>
    Idle = 0,

    /// <summary>The entrance of all hundred players at the start island.</summary>
    FirstCreate = 1,

    /// <summary>The jump to the next island.</summary>
    NeedJump = 2,

    /// <summary>The last jump, then the win window.</summary>
    NeedJumpAndSuccess = 3,

    /// <summary>The player's fall, then the retry window.</summary>
    NeedJumpAndFail = 4,

    /// <summary>The finish at the treasure.</summary>
    Successed = 5,

    /// <summary>The retry window.</summary>
    Failed = 6,

    /// <summary>The final position with the completed mark.</summary>
    Expired = 7,

    /// <summary>An open race window closes.</summary>
    Close = 8,
}
