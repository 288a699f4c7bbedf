namespace Quillary.Engine.Input;

/// <summary>The mouse in this frame, for code that polls. A press and its release never share a frame.</summary>
public static class Pointer
{
    /// <summary>In screen pixels from the bottom-left.</summary>
    public static Vector2 Position { get; internal set; } = new(-1);

    public static Vector2 Delta { get; internal set; }

    public static bool IsDown { get; internal set; }

    public static bool WentDown { get; internal set; }

    public static bool WentUp { get; internal set; }

    public static float Wheel { get; internal set; }

    /// <summary>A mouse is one pointer either way; the switch is kept for code that asks.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool IsOverUI => HitTest.Top(Position) is not null;
}
