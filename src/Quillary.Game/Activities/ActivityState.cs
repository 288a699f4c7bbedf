namespace Quillary.Game.Activities;

/// <summary>Where a live activity stands in its own life. WarmUp is kept for saved records and never entered.</summary>
public enum ActivityState
{
    Init = 0,
    WarmUp = 1,
    GameRunning = 2,
    GameEnd = 3,
    End = 4,
}
