namespace Quillary.Game.Level.Input;

/// <summary>A pointer event together with the point of the board that lies under it.</summary>
public sealed class PointerEventArgs(Vector3 worldPosition, PointerEvent eventData)
{
    public Vector3 WorldPosition { get; } = worldPosition;

    public PointerEvent EventData { get; } = eventData;
}
