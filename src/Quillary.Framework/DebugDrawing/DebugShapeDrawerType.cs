namespace Quillary.Framework.DebugDrawing;

/// <summary>What a <see cref="DebugShapeDrawer_World"/> shows; only the rectangle is drawn.</summary>
public enum DebugShapeDrawerType
{
    Draw_Rect,
    Other,
}
