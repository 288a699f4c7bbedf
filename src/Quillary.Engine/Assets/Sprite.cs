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

    /// <summary>
    /// The canvas units of clear rows at the top of the sprite, above all that it draws, where they are known: a sprite
    /// packed onto an atlas is measured there. Zero for any other.
    /// </summary>
    public float ClearAbove { get; init; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => Area.Size / Density;

    public Vector2 WorldSize => Size / PixelsPerUnit;

    // The picture whose middle was looked at, the furthest reach known to be clear around it and the nearest known not to be.
    (SKImage? Picture, int Clear, int NotClear) middleSeen;

    /// <summary>
    /// Whether the middle that slicing stretches, given in the picture's pixels with rows from the top, is clear
    /// throughout, as in a frame or a glow along the edges: then it need not be drawn. So many pixels beyond the middle on
    /// every side as its sampling reaches must be clear too. What was seen is kept for each decoding of the picture, so
    /// that a sprite drawn at several sizes looks at its pixels only a few times.
    /// </summary>
    internal bool IsMiddleClear(SKImage picture, SKRect middle, int reach)
    {
        if (!ReferenceEquals(picture, middleSeen.Picture)) middleSeen = (picture, -1, int.MaxValue);
        if (reach <= middleSeen.Clear) return true;
        if (reach >= middleSeen.NotClear) return false;
        var source = SKRectI.Create((int)Area.X, texture.Height - (int)MathF.Ceiling(Area.YMax), (int)MathF.Ceiling(Area.Width), (int)MathF.Ceiling(Area.Height));
        var around = new SKRectI((int)MathF.Floor(middle.Left) - reach, (int)MathF.Floor(middle.Top) - reach, (int)MathF.Ceiling(middle.Right) + reach, (int)MathF.Ceiling(middle.Bottom) + reach);
        around.Intersect(source);
        var clear = !around.IsEmpty && Texture.IsClear(picture, around);
        if (clear) middleSeen.Clear = reach;
        else middleSeen.NotClear = reach;
        return clear;
    }
}
