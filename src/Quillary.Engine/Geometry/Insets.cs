namespace Quillary.Engine.Geometry;

/// <summary>A distance from each edge of a rectangle: padding, or the borders of a sliced sprite.</summary>
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
