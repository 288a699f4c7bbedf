namespace Quillary.Engine.UI;

/// <summary>Alignments as numbers.</summary>
public static class Alignments
{
    /// <summary>The point as a fraction of the rectangle from its bottom-left, as anchors and pivots take it.</summary>
    public static Vector2 Fraction(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
