/*
 * Asks an IDebugPathDrawer_UI for curve points and control points at each draw and paints a square
 * around each one. The source is looked up in OnCreate unless igpd is already set; without one, or
 * while it declines, nothing is drawn.
 */
using Quillary.Framework.Mathematics.Curves;

namespace Quillary.Framework.DebugDrawing;

/// <summary>Shows a curve as a row of dots, with larger ones for its control points.</summary>
public sealed class DebugPathDrawer : Renderer
{
    public bool isDraw = true;
    public int segementCount = 10;
    public float dotRadius = 0.035f;
    public IDebugPathDrawer_UI? igpd;
    public Color dotColor = new(0, 0, 0, 0.5f);

    protected override void OnCreate() => igpd ??= GetComponent<IDebugPathDrawer_UI>();

    protected override void Draw(Painter painter)
    {
        if (!isDraw || igpd?.CanDraw() != true) return;
        // The identity matrix leaves the path's coordinates as they stand.
        painter.Space = Matrix3x2.Identity;
        DrawDots(painter, igpd.GetPath(segementCount), dotRadius);
        DrawDots(painter, igpd.GetCtrlPath(), 2 * dotRadius);
    }

    void DrawDots(Painter painter, List<Vector2>? points, float radius)
    {
        if (points == null) return;
        foreach (var point in points)
        {
            // The radius is doubled because the rectangle takes a full side length.
            painter.DrawRect(Rect.Around(point, new Vector2(2 * radius)), dotColor);
        }
    }
}
