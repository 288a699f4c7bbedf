namespace Quillary.Engine.UI;

/// <summary>
/// Cuts the graphics below it, and their hit areas, to its rectangle. It does not reach renderers or canvases with a
/// sorting order of their own; those opt in through <see cref="Drawable.ExtraClip"/>.
/// </summary>
public sealed class RectClip : Component
{
    public Insets Padding { get; set; }

    public Rect WorldRect => Transform.Rect.Shrink(Padding).Transformed(Transform.LocalToWorld);
}
