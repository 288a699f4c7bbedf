namespace Quillary.Framework.DebugDrawing;

/// <summary>What the points given to <see cref="GLDrawer"/> mean.</summary>
public enum CoordsType
{
    Pixel,
    World,

    /// <summary>0 to 1 across the screen on both axes.</summary>
    Ortho,
}
