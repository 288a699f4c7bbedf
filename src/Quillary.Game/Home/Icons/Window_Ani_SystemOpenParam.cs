namespace Quillary.Game.Home.Icons;

/// <summary>What one unlock flight announces, and what runs once it has landed.</summary>
public sealed class Window_Ani_SystemOpenParam
{
    public BaseAlertWindow? alertWindow;
    public Action? act_end;
}
