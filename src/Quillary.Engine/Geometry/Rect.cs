/*
 * Derives the edges, tests and combinations of an axis-aligned box from its corner and size, with
 * y pointing up. Around, Intersect and Union work out two corners and leave the size to Between,
 * which expects min not to exceed max and doesn't check it.
 */
using SkiaSharp;

namespace Quillary.Engine.Geometry;

/// <summary>An upright rectangle, given by its lower-left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Strict comparisons: rectangles that merely share an edge don't overlap, though Contains
    /// counts a point on the edge as inside.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The shared area; of size 0 when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max keeps the size from going negative: for x spans 0..2 and 5..6 the result
        // is 5..5.
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public readonly Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public readonly Rect Shrink(Insets by) => new(X + by.Left, Y + by.Bottom, Width - by.Horizontal, Height - by.Vertical);

    /// <summary>The upright box around this rectangle once the matrix has moved it.</summary>
    public readonly Rect Transformed(in Matrix3x2 matrix)
    {
        // Absolute values add up the reach of both sides whatever their direction: a 4 by 2 box
        // turned a quarter becomes 2 by 4.
        var size = new Vector2(
            MathF.Abs(Width * matrix.M11) + MathF.Abs(Height * matrix.M21),
            MathF.Abs(Width * matrix.M12) + MathF.Abs(Height * matrix.M22));
        return Around(Vector2.Transform(Center, matrix), size);
    }

    public readonly SKRect ToSkia() => new(X, Y, XMax, YMax);
}
