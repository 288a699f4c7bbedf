using SkiaSharp;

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

    // The picture whose middle was last looked at, and what was seen there.
    SKImage? middleOf;
    bool middleIsClear;

    /// <summary>
    /// Whether the middle that slicing stretches, given in the picture's pixels with rows from the top, is clear
    /// throughout, as in a frame or a glow along the edges: then it need not be drawn. The pixels are looked at once for
    /// each decoding of the picture, one beyond the middle on every side, which smooth sampling reaches as well.
    /// </summary>
    internal bool IsMiddleClear(SKImage picture, SKRect middle)
    {
        if (ReferenceEquals(picture, middleOf)) return middleIsClear;
        var source = SKRectI.Create((int)Area.X, texture.Height - (int)MathF.Ceiling(Area.YMax), (int)MathF.Ceiling(Area.Width), (int)MathF.Ceiling(Area.Height));
        var reach = new SKRectI((int)MathF.Floor(middle.Left) - 1, (int)MathF.Floor(middle.Top) - 1, (int)MathF.Ceiling(middle.Right) + 1, (int)MathF.Ceiling(middle.Bottom) + 1);
        reach.Intersect(source);
        (middleOf, middleIsClear) = (picture, !reach.IsEmpty && Texture.IsClear(picture, reach));
        return middleIsClear;
    }
}
