namespace Quillary.Game.Activities.Rush;

/// <summary>Holds the race window's pending view state for the whole run of the game; the activity and the window share it.</summary>
public sealed class Window_ActivityRushData : Singleton<Window_ActivityRushData>
{
    public Window_Rush_State _state = Window_Rush_State.Idle;
}
