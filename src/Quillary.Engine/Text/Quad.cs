namespace Quillary.Engine.Text;

/// <summary>The four corners of a glyph, in the label's local space.</summary>
public record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public static Quad Of(Rect box) => new(box.Min, new(box.XMin, box.YMax), box.Max, new(box.XMax, box.YMin));
}
