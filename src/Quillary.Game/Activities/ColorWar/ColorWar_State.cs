namespace Quillary.Game.Activities.ColorWar;

/// <summary>What the activity window must do as it opens. Not saved: each start of the game sets it again.</summary>
public enum ColorWar_State
{
    Idle = 0,

    /// <summary>A new run: the window plays its introduction.</summary>
    FirstCreate = 1,

    /// <summary>The activity is over: a window still open hides.</summary>
    Close = 3,
}
