using SkiaSharp;

namespace Quillary.Framework.Widgets.Patterns;

/// <summary>A picture of the pattern: fitted into a square of a size about its centre, off the pattern's middle, and turned anticlockwise.</summary>
public readonly record struct PatternIcon(Sprite Sprite, Vector2 Center, float Degrees, float Size);

/// <summary>
/// A pattern of many small pictures in one tint, such as goods strewn over a ground, drawn as one drawable: the
/// pictures of each texture together in a single call rather than each in a call of its own, and those that lie wholly
/// outside the clip not at all. The pictures must not overlap, since they are drawn by texture rather than in their order.
/// </summary>
public sealed class IconPattern : Graphic
{
    /// <summary>The pictures, added by <see cref="Add"/> or with a new list.</summary>
    public List<PatternIcon> Icons { get; set; } = [];

    // The icons in the order they are drawn, by texture, and a picture of each texture; found again when the list changes.
    [Transient] PatternIcon[] drawOrder = [];
    [Transient] Sprite?[] textures = [];
    [Transient] List<PatternIcon>? orderedFrom;
    [Transient] int orderedCount = -1;

    public override Rect LocalBounds
    {
        get
        {
            if (Icons.Count == 0) return default;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var icon in Icons)
            {
                // Turned any way, a picture fitted into the square stays within the circle of the square's corners.
                var (center, reach) = (Transform.Rect.Center + icon.Center, new Vector2(icon.Size * MathF.Sqrt(2) / 2));
                (min, max) = (Vector2.Min(min, center - reach), Vector2.Max(max, center + reach));
            }
            return Rect.Between(min, max);
        }
    }

    public void Add(Sprite sprite, Vector2 center, float degrees, float size)
    {
        Icons.Add(new(sprite, center, degrees, size));
        orderedCount = -1;
    }

    protected override ReadOnlySpan<Sprite?> Pictures
    {
        get
        {
            Order();
            return textures;
        }
    }

    void Order()
    {
        if (orderedFrom == Icons && orderedCount == Icons.Count) return;

        // By texture, in the order in which the textures first come.
        var (order, firsts, placed) = (new List<PatternIcon>(Icons.Count), new List<Sprite?>(), new bool[Icons.Count]);
        for (var i = 0; i < Icons.Count; i++)
        {
            if (placed[i]) continue;
            firsts.Add(Icons[i].Sprite);
            for (var j = i; j < Icons.Count; j++)
            {
                if (placed[j] || Icons[j].Sprite.Texture != Icons[i].Sprite.Texture) continue;
                order.Add(Icons[j]);
                placed[j] = true;
            }
        }
        (drawOrder, textures, orderedFrom, orderedCount) = ([.. order], [.. firsts], Icons, Icons.Count);
    }

    protected override void Draw(Painter painter)
    {
        if (Icons.Count == 0) return;
        Order();
        var middle = Transform.Rect.Center;
        var clip = painter.Canvas.LocalClipBounds;
        foreach (var icon in drawOrder)
        {
            var size = icon.Sprite.Size;
            if (size.X <= 0 || size.Y <= 0) continue;
            var (center, fitted) = (middle + icon.Center, size * (icon.Size / MathF.Max(size.X, size.Y)));

            // The box of the turned picture, a pixel wider for its smoothed edges.
            var (cos, sin) = (MathF.Abs(MathF.Cos(icon.Degrees * Maths.DegreesToRadians)), MathF.Abs(MathF.Sin(icon.Degrees * Maths.DegreesToRadians)));
            var reach = new Vector2(fitted.X * cos + fitted.Y * sin, fitted.X * sin + fitted.Y * cos) / 2 + new Vector2(1 / painter.PixelScale);
            if (!clip.IntersectsWith(new SKRect(center.X - reach.X, -center.Y - reach.Y, center.X + reach.X, -center.Y + reach.Y))) continue;
            painter.BatchSprite(icon.Sprite, center, icon.Degrees, fitted.X, Color);
        }
        painter.FlushSprites();
    }
}
