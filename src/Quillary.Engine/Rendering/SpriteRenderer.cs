namespace Quillary.Engine.Rendering;

/// <summary>A sprite in the scene, with its pivot on the object's position.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>A size in world units to slice or stretch the sprite to, in place of its own.</summary>
    public Vector2? SlicedSize { get; set; }

    public Vector2 Size => SlicedSize ?? Sprite?.WorldSize ?? Vector2.Zero;

    public override Rect LocalBounds => Sprite is null ? default : Rect.Between(-Size * Sprite.Pivot, Size * (Vector2.One - Sprite.Pivot));

    public Rect WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected internal override bool DescribeStill(out StillLook look)
    {
        look = new(Sprite, Sprite?.Texture.Decoded, SlicedSize ?? Vector2.Zero, LocalBounds);
        return GetType() == typeof(SpriteRenderer);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null) return;
        if (SlicedSize is null) painter.DrawSprite(Sprite, LocalBounds, Color);
        else painter.DrawSliced(Sprite, LocalBounds, Color, 1 / Sprite.PixelsPerUnit);
    }
}
