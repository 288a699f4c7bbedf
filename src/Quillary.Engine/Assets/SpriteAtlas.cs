using SkiaSharp;

namespace Quillary.Engine.Assets;

/// <summary>
/// Sprites copied onto one texture. Pictures that share a texture are drawn in one call, however many of them a frame
/// holds, where each texture of its own costs a call: a board of goods draws far faster from one.
/// </summary>
public static class SpriteAtlas
{
    /// <summary>Clear pixels around each picture, so that neither smoothing nor smaller mip levels blend in a neighbour.</summary>
    public const int Padding = 8;

    const int Width = 2048;

    /// <summary>
    /// Copies the sprites onto one new texture, which the caller owns, and answers a sprite on it for each, in the same
    /// order and placed alike. Null when there is nothing to pack, or when a sprite would not fit the texture's width.
    /// </summary>
    public static (Texture Texture, Sprite[] Sprites)? Pack(IReadOnlyList<Sprite> sprites) =>
        Pack(sprites, []) is var (texture, packed, _) ? (texture, packed) : null;

    /// <summary>
    /// As <see cref="Pack(IReadOnlyList{Sprite})"/>, and copies the silhouettes' sprites once more in black, keeping only
    /// their transparency: a shadow drawn from such a copy in a see-through white needs no colour filter, so it shares
    /// its draw call with the pictures on the same texture.
    /// </summary>
    public static (Texture Texture, Sprite[] Sprites, Sprite[] Silhouettes)? Pack(IReadOnlyList<Sprite> pictures, IReadOnlyList<Sprite> silhouettes)
    {
        var sprites = pictures.Concat(silhouettes).ToList();
        if (sprites.Count == 0 || sprites.Any(sprite => sprite.Area.Width + 2 * Padding > Width)) return null;

        // Rows of the tallest first: each picture goes to the right of the last, or starts a row below.
        var order = Enumerable.Range(0, sprites.Count).OrderByDescending(i => sprites[i].Area.Height).ToArray();
        var places = new SKPointI[sprites.Count];
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (var i in order)
        {
            var (width, height) = Cell(sprites[i]);
            if (x + width > Width) (x, y, rowHeight) = (0, y + rowHeight, 0);
            places[i] = new(x + Padding, y + Padding);
            (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        }
        var atlasHeight = y + rowHeight;

        using var surface = SKSurface.Create(new SKImageInfo(Width, atlasHeight));
        surface.Canvas.Clear(SKColors.Transparent);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        using var black = new SKPaint { BlendMode = SKBlendMode.Src, ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) };
        for (var i = 0; i < sprites.Count; i++)
        {
            var (sprite, place) = (sprites[i], places[i]);
            var from = SKRect.Create(sprite.Area.X, sprite.Texture.Height - sprite.Area.YMax, sprite.Area.Width, sprite.Area.Height);
            var paint = i >= pictures.Count ? black : copy;
            surface.Canvas.DrawImage(sprite.Texture.Image, from, SKRect.Create(place.X, place.Y, from.Width, from.Height), SKSamplingOptions.Default, paint);
        }

        var texture = new Texture(surface.Snapshot()) { Name = "Atlas" };
        var packed = sprites.Select((sprite, i) => new Sprite(texture)
        {
            Name = sprite.Name,
            Area = new(places[i].X, atlasHeight - places[i].Y - sprite.Area.Height, sprite.Area.Width, sprite.Area.Height),
            Density = sprite.Density,
            Pivot = sprite.Pivot,
            Border = sprite.Border,
            PixelsPerUnit = sprite.PixelsPerUnit,
        }).ToArray();
        return (texture, packed[..pictures.Count], packed[pictures.Count..]);

        static (int Width, int Height) Cell(Sprite sprite) =>
            ((int)MathF.Ceiling(sprite.Area.Width) + 2 * Padding, (int)MathF.Ceiling(sprite.Area.Height) + 2 * Padding);
    }
}
