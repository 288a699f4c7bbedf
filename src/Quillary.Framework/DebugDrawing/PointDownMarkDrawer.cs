/*
 * Switches the inherited overlay on when a frame is added and off when all are cleared, converting
 * canvas lengths to world lengths at the time of the call.
 */
using Quillary.Framework.DebugDrawing.Markers;

namespace Quillary.Framework.DebugDrawing;

/// <summary>Frames the places where the screen was pressed.</summary>
public sealed class PointDownMarkDrawer : cBaseMarkDrawer<PointDownMarkDrawer>
{
    // In canvas units.
    const float DefaultSize = 20;
    const float Border = 5;

    public void Draw(Vector3 world_pos) => Draw(world_pos, new Vector2(StaticTool.CanvasLengthToWorldLength(DefaultSize)));

    /// <summary>
    /// Frames accumulate until Clear; the border lies outside world_size.
    /// </summary>
    public void Draw(Vector3 world_pos, Vector2 world_size)
    {
        draw = true;
        DrawRect(world_pos, world_size, StaticTool.CanvasLengthToWorldLength(Border));
    }

    public void Clear()
    {
        ClearAll();
        draw = false;
    }
}
