namespace Quillary.Engine.Text;

/// <summary>One character of a laid-out text, spaces and line breaks included.</summary>
public struct Glyph
{
    public int CodePoint { get; internal init; }

    /// <summary>The pen position on the base line.</summary>
    public Vector2 Origin { get; internal set; }

    /// <summary>The box around its ink, as laid out.</summary>
    public readonly Rect Box => Rect.Between(Origin + Shape.Ink.Min * Size, Origin + Shape.Ink.Max * Size);

    /// <summary>Where it is drawn: its box, until <see cref="Label.MoveGlyph"/> says otherwise.</summary>
    public Quad Quad { get; internal set; }

    public readonly bool IsVisible => CodePoint > ' ' && Shape.Ink.Width > 0;

    internal Font.Shape Shape { get; init; }

    /// <summary>From a colour tag.</summary>
    internal Color? Color { get; init; }

    /// <summary>From a size tag, relative to the font size.</summary>
    internal float Scale { get; init; }

    internal float Size { get; set; }

    internal readonly float Advance => CodePoint == '\n' ? 0 : Shape.Advance * Scale;
}
