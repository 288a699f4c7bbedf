namespace Quillary.Engine.Input;

/// <summary>The pointer as handlers see it. Positions are in screen pixels.</summary>
[Transient]
public sealed class PointerEvent
{
    /// <summary>There is one pointer, the mouse.</summary>
    public int PointerId => 0;

    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The object under the pointer now.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The camera through which the pressed graphic was seen.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that gets this press's drag events. A handler may hand the drag on by setting it.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>How far the pointer must move before a drag begins. A handler may lower it for this press.</summary>
    public float DragThreshold { get; set; }

    public Vector2 PositionIn(Transform space) => Camera?.ScreenToLocal(Position, space) ?? Position;
}
