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

    const float SilhouetteScale = 0.5f;

    /// <summary>
    /// Copies the sprites onto one new texture, which the caller owns, and answers a sprite on it for each, in the same
    /// order and placed alike. Null when there is nothing to pack, or when a sprite would not fit the texture's width.
    /// </summary>
    public static (Texture Texture, Sprite[] Sprites)? Pack(IReadOnlyList<Sprite> sprites) =>
        Pack(sprites, []) is var (texture, packed, _) ? (texture, packed) : null;

    /// <summary>
    /// As <see cref="Pack(IReadOnlyList{Sprite})"/>, and copies the silhouettes' sprites once more in black, keeping only
    /// their transparency: a shadow drawn from such a copy in a see-through white needs no colour filter, so it shares
    /// its draw call with the pictures on the same texture. A shadow is soft, so these copies have half the pictures'
    /// resolution, and a sprite of twice their density: drawn at the same size, they take a quarter of the room.
    /// </summary>
    public static (Texture Texture, Sprite[] Sprites, Sprite[] Silhouettes)? Pack(IReadOnlyList<Sprite> pictures, IReadOnlyList<Sprite> silhouettes)
    {
        var sprites = pictures.Concat(silhouettes).ToList();
        if (sprites.Count == 0 || sprites.Any(sprite => sprite.Area.Width + 2 * Padding > Width)) return null;
        var sizes = sprites.Select((sprite, i) => i < pictures.Count ? sprite.Area.Size : sprite.Area.Size * SilhouetteScale).ToArray();

        // Rows of the tallest first: each picture goes to the right of the last, or starts a row below.
        var order = Enumerable.Range(0, sprites.Count).OrderByDescending(i => sizes[i].Y).ToArray();
        var places = new SKPointI[sprites.Count];
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (var i in order)
        {
            var (width, height) = ((int)MathF.Ceiling(sizes[i].X) + 2 * Padding, (int)MathF.Ceiling(sizes[i].Y) + 2 * Padding);
            if (x + width > Width) (x, y, rowHeight) = (0, y + rowHeight, 0);
            places[i] = new(x + Padding, y + Padding);
            (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        }
        var atlasHeight = y + rowHeight;

        using var surface = SKSurface.Create(new SKImageInfo(Width, atlasHeight));
        surface.Canvas.Clear(SKColors.Transparent);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        using var black = new SKPaint { BlendMode = SKBlendMode.Src, ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) };
        var halving = new SKSamplingOptions(SKFilterMode.Linear);
        for (var i = 0; i < sprites.Count; i++)
        {
            var (sprite, place, isPicture) = (sprites[i], places[i], i < pictures.Count);
            var from = SKRect.Create(sprite.Area.X, sprite.Texture.Height - sprite.Area.YMax, sprite.Area.Width, sprite.Area.Height);
            var to = SKRect.Create(place.X, place.Y, sizes[i].X, sizes[i].Y);
            surface.Canvas.DrawImage(sprite.Texture.Image, from, to, isPicture ? SKSamplingOptions.Default : halving, isPicture ? copy : black);
        }

        var texture = new Texture(surface.Snapshot()) { Name = "Atlas" };
        var packed = sprites.Select((sprite, i) => new Sprite(texture)
        {
            Name = sprite.Name,
            Area = new(places[i].X, atlasHeight - places[i].Y - sizes[i].Y, sizes[i].X, sizes[i].Y),
            Density = i < pictures.Count ? sprite.Density : sprite.Density * SilhouetteScale,
            Pivot = sprite.Pivot,
            Border = sprite.Border,
            PixelsPerUnit = sprite.PixelsPerUnit,
        }).ToArray();
        return (texture, packed[..pictures.Count], packed[pictures.Count..]);
    }
}
