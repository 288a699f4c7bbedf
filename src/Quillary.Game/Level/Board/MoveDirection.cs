namespace Quillary.Game.Level.Board;

/// <summary>The axis of a conveyor's template.</summary>
public enum MoveDirection
{
    Horizontal,
    Vertical,
}
