namespace Quillary.Engine.Rendering;

/// <summary>
/// Anything that is drawn. There is one order for all of it, and for hit tests: camera, then sorting order, then
/// hierarchy. A <see cref="Graphic"/> takes its canvas's sorting order; a <see cref="Renderer"/> has its own.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>The tint. Canvas groups above multiply its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>An effect on what is drawn; none by default.</summary>
    public Material? Material { get; set; }

    /// <summary>A clip to obey although it does not reach this far by itself.</summary>
    public RectClip? ExtraClip { get; set; }

    /// <summary>The local box that material effects span and that culling tests. Empty means unknown: never culled.</summary>
    public virtual Rect LocalBounds => default;

    /// <summary>
    /// The local box that it draws within as it stands now, which the still ground keeps clear of what it holds; empty
    /// means unknown. It is <see cref="LocalBounds"/> unless a type knows more of its present drawing than culling may
    /// trust, as a figure whose pose moves.
    /// </summary>
    protected internal virtual Rect DrawnBounds => LocalBounds;

    /// <summary>
    /// The pictures that it draws besides an image's or a sprite renderer's own, which the renderer then decodes with
    /// the frame's other new pictures, on all cores, rather than one by one as they are drawn.
    /// </summary>
    protected internal virtual ReadOnlySpan<Sprite?> Pictures => default;

    /// <summary>The painter arrives set to this object's local space.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// All that it draws, for one whose drawing depends on nothing else, besides its place, tint and clip. A drawable that
    /// cannot say, such as particles in flight, answers false: it is drawn afresh in each frame, over the still picture,
    /// and so is what lies over it, unless <see cref="LocalBounds"/> says how far it reaches. A type that draws otherwise
    /// than the one it derives from answers false unless it describes itself.
    /// </summary>
    protected internal virtual bool DescribeStill(out StillLook look)
    {
        look = default;
        return false;
    }
}
