namespace Quillary.Engine.UI;

/// <summary>
/// Leaves its object and everything below it out of drawing and hit tests while its rectangle, grown by
/// <see cref="Margin"/>, lies wholly outside the clip it is drawn in. A long scrolling list then costs only the rows in view.
/// </summary>
public sealed class ClipCulling : Component
{
    /// <summary>How far the drawings below reach beyond the rectangle.</summary>
    public float Margin { get; set; }

    internal bool IsOutside(Rect clip)
    {
        var rect = Transform.Rect;
        var reach = new Rect(rect.X - Margin, rect.Y - Margin, rect.Width + 2 * Margin, rect.Height + 2 * Margin);
        return !reach.Transformed(Transform.LocalToWorld).Overlaps(clip);
    }
}
