using System.Collections.Concurrent;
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
        if (Layout(pictures, silhouettes) is not { } layout) return null;
        using var surface = layout.NewSurface();
        for (var i = 0; i < layout.Sprites.Count; i++) layout.Copy(surface.Canvas, i, layout.Sprites[i].Texture.Image);
        return layout.Finish(surface);
    }

    /// <summary>
    /// As <see cref="Pack(IReadOnlyList{Sprite}, IReadOnlyList{Sprite})"/>, but the packaged pictures are decoded and
    /// copied on other threads, so that the frames go on meanwhile. Their own textures stay as they were: one that was
    /// not decoded is not decoded now, as the packed copy is what is drawn.
    /// </summary>
    public static async Task<(Texture Texture, Sprite[] Sprites, Sprite[] Silhouettes)?> PackAsync(IReadOnlyList<Sprite> pictures, IReadOnlyList<Sprite> silhouettes)
    {
        if (Layout(pictures, silhouettes) is not { } layout) return null;

        // The bytes and the pictures already decoded or made in code are taken here, where the textures live; the
        // texture itself is made and drawn on other threads (the fullest level's, 2048 by 1552 pixels, took 9 ms of a
        // frame to make and clear, and its copies of pictures at hand 4 ms more).
        var encoded = new Dictionary<Texture, byte[]>();
        var later = new List<int>();
        var atHand = new List<int>();
        var held = new List<SKImage>();

        // Lent, so that nothing on this thread lets their pixels go while the other threads copy them.
        var lent = new List<Texture>();
        for (var i = 0; i < layout.Sprites.Count; i++)
        {
            var texture = layout.Sprites[i].Texture;
            if (encoded.ContainsKey(texture) || texture.Encoded is { } bytes && encoded.TryAdd(texture, bytes)) later.Add(i);
            else
            {
                atHand.Add(i);
                held.Add(texture.Lend());
                lent.Add(texture);
            }
        }

        // Each picture is copied as soon as it is decoded and let go then, so that only as many are decoded at once as
        // there are cores. Their places do not overlap, so the order of the copies does not change the texture.
        var places = new Dictionary<Texture, List<int>>();
        foreach (var i in later)
        {
            var texture = layout.Sprites[i].Texture;
            if (!places.TryGetValue(texture, out var indices)) places[texture] = indices = [];
            indices.Add(i);
        }
        SKImage image;
        List<string> failed;
        try
        {
            (image, failed) = await BackgroundWork.Run(() =>
            {
                using var surface = layout.NewSurface();
                for (var k = 0; k < atHand.Count; k++) layout.Copy(surface.Canvas, atHand[k], held[k]);
                var failures = new ConcurrentBag<string>();
                Parallel.ForEach(encoded, entry =>
                {
                    using var picture = Texture.DecodeImage(entry.Value);
                    if (picture is null)
                    {
                        failures.Add(entry.Key.Name);
                        return;
                    }
                    lock (surface)
                    {
                        foreach (var i in places[entry.Key]) layout.Copy(surface.Canvas, i, picture);
                    }
                });
                return (surface.Snapshot(), failures.Order(StringComparer.Ordinal).ToList());
            });
        }
        finally
        {
            foreach (var texture in lent) texture.GiveBack();
        }

        // Its place stays clear, as a picture that will not decode draws nothing.
        foreach (var name in failed) Log.Error($"The picture {name} cannot be decoded.");
        return layout.Finish(image);
    }

    /// <summary>Where each sprite goes on a texture of <see cref="Width"/>; null when there is nothing to pack or one would not fit.</summary>
    static Placing? Layout(IReadOnlyList<Sprite> pictures, IReadOnlyList<Sprite> silhouettes)
    {
        // Plain loops: queries over sizes and numbers have their code compiled at their first use, in a frame of the load.
        var sprites = new List<Sprite>(pictures.Count + silhouettes.Count);
        sprites.AddRange(pictures);
        sprites.AddRange(silhouettes);
        if (sprites.Count == 0 || sprites.Exists(sprite => sprite.Area.Width + 2 * Padding > Width)) return null;
        var sizes = new Vector2[sprites.Count];
        for (var i = 0; i < sprites.Count; i++) sizes[i] = i < pictures.Count ? sprites[i].Area.Size : sprites[i].Area.Size * SilhouetteScale;

        // Rows of the tallest first, the equally tall in their order: each picture goes to the right of the last, or starts a row below.
        var order = new int[sprites.Count];
        for (var i = 0; i < order.Length; i++)
        {
            var j = i - 1;
            for (; j >= 0 && sizes[order[j]].Y < sizes[i].Y; j--) order[j + 1] = order[j];
            order[j + 1] = i;
        }

        var places = new SKPointI[sprites.Count];
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (var i in order)
        {
            var (width, height) = ((int)MathF.Ceiling(sizes[i].X) + 2 * Padding, (int)MathF.Ceiling(sizes[i].Y) + 2 * Padding);
            if (x + width > Width) (x, y, rowHeight) = (0, y + rowHeight, 0);
            places[i] = new(x + Padding, y + Padding);
            (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        }
        return new(sprites, pictures.Count, sizes, places, y + rowHeight);
    }

    sealed record Placing(List<Sprite> Sprites, int Pictures, Vector2[] Sizes, SKPointI[] Places, int Height)
    {
        public SKSurface NewSurface()
        {
            var surface = SKSurface.Create(new SKImageInfo(Width, Height));
            surface.Canvas.Clear(SKColors.Transparent);
            return surface;
        }

        /// <summary>Copies the sprite from its texture's pixels to its place: a picture as it is, a silhouette in black at half its resolution.</summary>
        public void Copy(SKCanvas canvas, int i, SKImage from)
        {
            var (sprite, place, isPicture) = (Sprites[i], Places[i], i < Pictures);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            if (!isPicture) paint.ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn);
            var source = SKRect.Create(sprite.Area.X, sprite.Texture.Height - sprite.Area.YMax, sprite.Area.Width, sprite.Area.Height);
            var to = SKRect.Create(place.X, place.Y, Sizes[i].X, Sizes[i].Y);
            canvas.DrawImage(from, source, to, isPicture ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        public (Texture Texture, Sprite[] Sprites, Sprite[] Silhouettes) Finish(SKSurface surface) => Finish(surface.Snapshot());

        public (Texture Texture, Sprite[] Sprites, Sprite[] Silhouettes) Finish(SKImage image)
        {
            var texture = new Texture(image) { Name = "Atlas", KeepsOnlyCardCopy = true };
            var packed = Sprites.Select((sprite, i) => new Sprite(texture)
            {
                Name = sprite.Name,
                Area = new(Places[i].X, Height - Places[i].Y - Sizes[i].Y, Sizes[i].X, Sizes[i].Y),
                ClearAbove = i < Pictures ? ClearRows(image, i) / sprite.Density : 0,
                Density = i < Pictures ? sprite.Density : sprite.Density * SilhouetteScale,
                Pivot = sprite.Pivot,
                Border = sprite.Border,
                PixelsPerUnit = sprite.PixelsPerUnit,
            }).ToArray();
            return (texture, packed[..Pictures], packed[Pictures..]);
        }

        // The clear rows at the top of a picture's place, as copied: a row that smoothing only touches counts as drawn.
        int ClearRows(SKImage image, int i)
        {
            var (place, size) = (Places[i], Sizes[i]);
            var (width, height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
            var rows = 0;
            while (rows < height && Texture.IsClear(image, SKRectI.Create(place.X, place.Y + rows, width, 1))) rows++;
            return rows == height ? 0 : rows;
        }
    }
}
