namespace Quillary.Framework.Widgets.Texts;

/// <summary>The corners of one glyph, its centre, and the shift that it is to get.</summary>
public readonly record struct BendingPointRecord(Vector2 Point0, Vector2 Point1, Vector2 Point2, Vector2 Point3, Vector2 ChangeV3)
{
    public Vector2 anchorV3 => (Point0 + Point2) / 2;

    public Quad Shifted => new(Point0 + ChangeV3, Point1 + ChangeV3, Point2 + ChangeV3, Point3 + ChangeV3);
}
