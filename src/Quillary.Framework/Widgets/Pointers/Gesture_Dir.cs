namespace Quillary.Framework.Widgets.Pointers;

/// <summary>The direction of a swipe.</summary>
public enum Gesture_Dir
{
    Up,
    Down,
    Left,
    Right,
}
