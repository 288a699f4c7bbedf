namespace Quillary.Framework.Widgets.Texts;

/// <summary>Moves a label's glyphs onto an arc across its rectangle. It always starts from where the layout put them.</summary>
/// <param name="Bend">The height of the arc's control point, as a share of the width. 0 is a straight line.</param>
public readonly record struct GlyphArc(Label Text, float Bend, Bend_Type Anchor)
{
    /// <summary>A point of a quadratic curve, and the curve's direction there.</summary>
    public static (Vector2 Point, Vector2 Tangent) BezierPoint(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        var along = Maths.Clamp01(t);
        var point = Vector2.Lerp(Vector2.Lerp(p0, p1, along), Vector2.Lerp(p1, p2, along), along);
        return (point, ((1 - t) * (p1 - p0) + t * (p2 - p1)).Normalized());
    }

    /// <summary>Turns the glyph to follow the arc, scaled about its centre.</summary>
    public void Place(int index, float scale = 1)
    {
        var glyph = Text.Glyphs[index];
        if (!glyph.IsVisible) return;

        var (centre, tangent) = Follow(glyph.Box.Center);
        var right = tangent * glyph.Box.Width / 2 * scale;
        var up = new Vector2(-tangent.Y, tangent.X) * glyph.Box.Height / 2 * scale;
        Text.MoveGlyph(index, new Quad(centre - right - up, centre - right + up, centre + right + up, centre + right - up));
    }

    (Vector2 Point, Vector2 Tangent) Follow(Vector2 centre)
    {
        var rect = Text.Transform.Rect;
        if (Bend == 0 || rect.Width <= 0) return (centre, Vector2.UnitX);

        var controlHeight = Bend * rect.Width;
        var y = Anchor == Bend_Type.Middle ? centre.Y - controlHeight / 4 : centre.Y;
        return BezierPoint(new(rect.XMin, y), new(rect.Center.X, y + controlHeight), new(rect.XMax, y), (centre.X - rect.XMin) / rect.Width);
    }
}
