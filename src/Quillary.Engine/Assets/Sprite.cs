namespace Quillary.Engine.Assets;

/// <summary>A texture, or an area of one, with what is needed to place it.</summary>
public sealed class Sprite(Texture texture) : EngineObject
{
    public Texture Texture => texture;

    /// <summary>In the texture's pixels, from its bottom-left.</summary>
    public Rect Area { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>Texture pixels to one canvas unit, for art that is rasterised finer or coarser than it is drawn.</summary>
    public float Density { get; init; } = 1;

    /// <summary>A fraction of the size, from the bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges that keep their size when the sprite is sliced, in canvas units.</summary>
    public Insets Border { get; init; }

    /// <summary>Canvas units to one world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => Area.Size / Density;

    public Vector2 WorldSize => Size / PixelsPerUnit;
}
