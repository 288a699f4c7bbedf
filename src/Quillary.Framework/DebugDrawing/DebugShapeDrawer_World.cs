/*
 * Keeps the rectangle's settings on a singleton and paints them through a nested renderer,
 * Outline, added to the same scene object in OnInit. Outline reads its owner's fields at each
 * draw, so values set by ShowRect or directly show at the next one.
 */
namespace Quillary.Framework.DebugDrawing;

/// <summary>Outlines one rectangle of the world.</summary>
public sealed class DebugShapeDrawer_World : ComponentSingleton<DebugShapeDrawer_World>
{
    const float UnitsPerLineWidth = 0.01f;

    public DebugShapeDrawerType type;
    public float w;
    public float h;
    public Vector3 offset;
    public Color color = Color.Red;
    public int lineWidth = 1;

    /// <summary>
    /// Resets the colour to red but leaves type and lineWidth as they were.
    /// </summary>
    public static void ShowRect(float w, float h, Vector3 center) => (Instance.w, Instance.h, Instance.offset, Instance.color) = (w, h, center, Color.Red);

    protected override void OnInit() => SceneObject.AddComponent(new Outline { owner = this, SortingOrder = short.MaxValue });

    sealed class Outline : Renderer
    {
        public DebugShapeDrawer_World owner = null!;

        protected override void Draw(Painter painter)
        {
            if (!owner.IsActiveAndEnabled || owner.type != DebugShapeDrawerType.Draw_Rect) return;

            painter.Space = Matrix3x2.CreateTranslation(owner.offset.XY());

            // Anything thinner can fall between the pixels of a small window.
            var thickness = Math.Max(owner.lineWidth, 2) * UnitsPerLineWidth;
            // Runs twice, for -0.5 and 0.5, giving opposite edges.
            for (var side = -0.5f; side <= 0.5f; side++)
            {
                // The added thickness closes the corners: with w = 2 and thickness 0.02, the bar
                // is 2.02 long.
                painter.DrawRect(Rect.Around(new(0, side * owner.h), new(owner.w + thickness, thickness)), owner.color);
                painter.DrawRect(Rect.Around(new(side * owner.w, 0), new(thickness, owner.h + thickness)), owner.color);
            }
        }
    }
}
