using System.Numerics;
using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// What drawables draw with. Its operations take y-up coordinates in <see cref="Space"/> and apply the groups' alpha.
/// The Skia canvas under it has the same origin and units, but y runs down there, so that pictures and text stand upright.
/// </summary>
public sealed class Painter
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>
    /// How pictures are sampled: a picture drawn smaller than its pixels from the nearest of its smaller versions, which
    /// the graphics card makes as it first takes the picture.
    /// </summary>
    public static SKSamplingOptions Sampling => smooth;
    static readonly Matrix3x2 flip = Matrix3x2.CreateScale(1, -1);
    static readonly SKColor NearBlack = new(0xFF070707);

    readonly SKPaint imagePaint = new();
    readonly SKPaint fillPaint = new();
    readonly SKPaint strokePaint = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint batchPaint = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly SpriteRun run = new();
    SKColor currentTint = SKColors.White;
    Matrix3x2 projection;

    /// <summary>From the canvas's coordinates to its pixels, as the canvas's matrix stands.</summary>
    Matrix3x2 toPixels;

    /// <summary>The rectangles of the canvas's pixels that opaque pictures drawn later cover, and how many of them count.</summary>
    SKRectI[] covered = [];
    int coveredCount;

    /// <summary>
    /// A box of which a cover hides fewer pixels than this is drawn whole: each piece apart is a call of its own, which
    /// costs the main thread and the renderer's setting up more than filling that many pixels saves.
    /// </summary>
    const int LeastCut = 128 * 128;

    // What a box that a cover hides in part is drawn as (CutAround).
    readonly SKRectI[] pieces = new SKRectI[4];

    internal Painter() { }

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>From the coordinates being drawn in to the world.</summary>
    public Matrix3x2 Space
    {
        get;
        set
        {
            FlushSprites();
            field = value;
            var m = flip * value * projection;
            toPixels = m;
            Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        }
    }

    /// <summary>How many pixels one unit of <see cref="Space"/> covers, along its longer axis.</summary>
    public float PixelScale
    {
        get
        {
            var m = Space * projection;
            return MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    /// <summary>The product of the canvas groups above the drawable.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Whether sprites add their light to what lies below. It is off again for each drawable.</summary>
    public bool Additive
    {
        get;
        set
        {
            if (field == value) return;
            FlushSprites();
            imagePaint.BlendMode = batchPaint.BlendMode = value ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            field = value;
        }
    }

    /// <summary>A y-up rectangle as the Skia canvas takes it.</summary>
    public static SKRect ToCanvas(Rect rect) => new(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);

    /// <summary>
    /// While set, the operations draw nothing and note instead the kinds of drawing that they would ask of the graphics
    /// driver. Pictures are still put on the card as a drawing would put them, so that a kind names the picture drawn.
    /// </summary>
    internal HashSet<DrawKind>? Kinds { get; set; }

    /// <summary>The painter draws out of sight, ahead of play: what it draws is not yet used (<see cref="Texture.KeptUndrawn"/>).</summary>
    internal bool WarmsUp { get; init; }

    /// <summary>
    /// Leaves out whatever lies wholly within one of the first count rectangles of the canvas's pixels, which opaque
    /// pictures drawn later cover: drawing it would only cost the time to fill those pixels twice. The pictures are
    /// still taken as drawn, so that the card keeps them as it would.
    /// </summary>
    internal void LeaveOut(SKRectI[] rectangles, int count) => (covered, coveredCount) = (rectangles, count);

    /// <summary>Draws all again, until <see cref="LeaveOut"/> is asked once more; answers what was left out, to give back.</summary>
    internal (SKRectI[] Rectangles, int Count) DrawAll()
    {
        var was = (covered, coveredCount);
        coveredCount = 0;
        return was;
    }

    /// <summary>Whether a rectangle in the canvas's coordinates, as the canvas's matrix stands, lies wholly under a cover.</summary>
    bool IsCovered(SKRect rect)
    {
        if (coveredCount == 0) return false;
        var m = toPixels;
        var (a, b) = (Vector2.Transform(new(rect.Left, rect.Top), m), Vector2.Transform(new(rect.Right, rect.Bottom), m));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        if (m.M12 != 0 || m.M21 != 0)
        {
            var (c, d) = (Vector2.Transform(new(rect.Right, rect.Top), m), Vector2.Transform(new(rect.Left, rect.Bottom), m));
            (min, max) = (Vector2.Min(min, Vector2.Min(c, d)), Vector2.Max(max, Vector2.Max(c, d)));
        }

        return IsCoveredInPixels(min, max);
    }

    bool IsCoveredInPixels(Vector2 min, Vector2 max)
    {
        // A pixel beyond the box, for the smoothing of edges.
        (min, max) = (min - Vector2.One, max + Vector2.One);
        for (var i = 0; i < coveredCount; i++)
        {
            var cover = covered[i];
            if (min.X >= cover.Left && min.Y >= cover.Top && max.X <= cover.Right && max.Y <= cover.Bottom) return true;
        }
        return false;
    }

    /// <summary>
    /// Where a large rectangle in the canvas's coordinates lies partly under a cover, the pixels of its box that the
    /// cover that hides the most of it leaves open, as up to four rectangles apart (<see cref="pieces"/>), and how many:
    /// home's pictures that the sliding shutter hides in part, or what lies under a disc's middle; what the renderer is
    /// not asked to fill costs nothing. Each pixel drawn is drawn as it would be whole, since only a clip to whole
    /// pixels keeps it from the rest. None where the cover hides too little to pay for the drawings apart; and -1, for
    /// nothing to draw, where the cover hides all of the box that the canvas's clip leaves, as of a picture that reaches
    /// beyond the screen's edge.
    /// </summary>
    int CutAround(SKRect rect)
    {
        if (coveredCount == 0) return 0;

        // A turned one is left whole: a software renderer clips its slanted edges to the clip's, and they would fall a
        // pixel apart from where they fall drawn whole.
        var m = Canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0) return 0;
        var box = m.MapRect(rect);

        // A pixel beyond the box, for the smoothing of edges.
        var outer = new SKRectI((int)MathF.Floor(box.Left) - 1, (int)MathF.Floor(box.Top) - 1, (int)MathF.Ceiling(box.Right) + 1, (int)MathF.Ceiling(box.Bottom) + 1);
        outer.Intersect(Canvas.DeviceClipBounds);
        var whole = (long)outer.Width * outer.Height;
        if (outer.Width <= 0 || outer.Height <= 0 || whole < LeastCut) return 0;
        var (hidden, most) = (0L, default(SKRectI));
        for (var k = 0; k < coveredCount; k++)
        {
            var under = SKRectI.Intersect(covered[k], outer);
            if (!IsEmpty(under) && (long)under.Width * under.Height > hidden) (hidden, most) = ((long)under.Width * under.Height, under);
        }
        if (hidden < LeastCut) return 0;
        if (hidden == whole) return -1;
        var count = 0;
        foreach (var piece in (ReadOnlySpan<SKRectI>)[
            new(outer.Left, outer.Top, outer.Right, most.Top),
            new(outer.Left, most.Bottom, outer.Right, outer.Bottom),
            new(outer.Left, most.Top, most.Left, most.Bottom),
            new(most.Right, most.Top, outer.Right, most.Bottom)])
        {
            if (!IsEmpty(piece)) pieces[count++] = piece;
        }
        if (FrameWatch.CountsFill && !WarmsUp) FrameWatch.Fill += MathF.Abs(rect.Width * rect.Height * (m.ScaleX * m.ScaleY - m.SkewX * m.SkewY)) * (whole - hidden) / whole;
        return count;
    }

    static bool IsEmpty(SKRectI rect) => rect.Right <= rect.Left || rect.Bottom <= rect.Top;

    /// <summary>Clips the canvas, saved, to a piece of <see cref="CutAround"/>, in its pixels, and puts the matrix back.</summary>
    void ClipToPiece(int piece, SKMatrix matrix)
    {
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(pieces[piece], SKClipOperation.Intersect, antialias: false);
        Canvas.SetMatrix(matrix);
    }

    public void DrawSprite(Sprite sprite, Rect target, Color tint)
    {
        if (Prepare(sprite, tint) is not { } image) return;
        var (source, to) = (SourceOf(sprite), ToCanvas(target));
        if (IsCovered(to)) return;
        if (Kinds is not null)
        {
            Note(DrawCall.Picture, image, imagePaint, to.Width / source.Width, to.Height / source.Height);
            return;
        }
        if (CutAround(to) is var pieces && pieces != 0)
        {
            if (pieces < 0) return;
            var whole = Canvas.TotalMatrix;
            for (var i = 0; i < pieces; i++)
            {
                ClipToPiece(i, whole);
                Canvas.DrawImage(image, source, to, smooth, imagePaint);
                Canvas.Restore();
            }
            return;
        }
        if (FrameWatch.CountsFill) CountFill(to.Width * to.Height);
        Canvas.DrawImage(image, source, to, smooth, imagePaint);
    }

    /// <summary>A picture of the program's own, such as a label's, drawn into a rectangle of the canvas.</summary>
    internal void DrawPicture(SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        if (IsCovered(target)) return;
        if (Kinds is not null)
        {
            Note(DrawCall.Picture, image, paint, target.Width / image.Width, target.Height / image.Height);
            return;
        }
        if (FrameWatch.CountsFill) CountFill(target.Width * target.Height);
        Canvas.DrawImage(image, target, sampling, paint);
    }

    /// <summary>
    /// A sprite among many, such as a particle: centred on a point, turned, scaled evenly to a width and tinted. Those that
    /// follow one another on one texture are drawn in a single call, at the latest by <see cref="FlushSprites"/>.
    /// </summary>
    public void BatchSprite(Sprite sprite, Vector2 center, float degrees, float width, Color tint)
    {
        var color = Faded(tint);
        if (color.Alpha == 0 || sprite.Texture.IsDestroyed || sprite.Area.Width <= 0) return;
        if (run.Texture != sprite.Texture) FlushSprites();
        var source = SourceOf(sprite);

        // Turned, it stays within the box of its turned corners.
        var (cos, sin) = (MathF.Abs(MathF.Cos(degrees * Maths.DegreesToRadians)), MathF.Abs(MathF.Sin(degrees * Maths.DegreesToRadians)));
        var (halfWidth, halfHeight) = (width / 2, width / 2 * source.Height / source.Width);
        var (reachX, reachY) = (halfWidth * cos + halfHeight * sin, halfWidth * sin + halfHeight * cos);
        if (IsCovered(new SKRect(center.X - reachX, -center.Y - reachY, center.X + reachX, -center.Y + reachY)))
        {
            sprite.Texture.LastDrawnFrame = FrameTime.Count;
            if (!WarmsUp) sprite.Texture.KeptUndrawn = false;
            return;
        }

        // The canvas's y runs down, so a turn that is anticlockwise in the world is clockwise here.
        var scale = width / source.Width;
        var place = SKRotationScaleMatrix.Create(scale, -degrees * Maths.DegreesToRadians, center.X, -center.Y, source.Width / 2, source.Height / 2);
        if (FrameWatch.CountsFill && Kinds is null) CountFill(source.Width * source.Height * scale * scale);
        run.Add(sprite.Texture, source, place, color);
    }

    /// <summary>Draws the sprites batched so far.</summary>
    public void FlushSprites()
    {
        if (run.Texture is not { } texture) return;
        texture.LastDrawnFrame = FrameTime.Count;
        if (!WarmsUp) texture.KeptUndrawn = false;
        if (Kinds is not null)
        {
            NoteRun(texture.DrawnOn(Canvas));
            return;
        }
        var (sources, places, colors) = run.Take();
        Canvas.DrawAtlas(texture.DrawnOn(Canvas), sources, places, colors, SKBlendMode.Modulate, smooth, batchPaint);
    }

    void NoteRun(SKImage image)
    {
        var (smallest, largest) = (float.MaxValue, 0f);
        foreach (var place in run.Places)
        {
            var scale = MathF.Sqrt(place.SCos * place.SCos + place.SSin * place.SSin);
            (smallest, largest) = (MathF.Min(smallest, scale), MathF.Max(largest, scale));
        }
        run.Clear();
        Note(DrawCall.Sprites, image, batchPaint, smallest, smallest);
        Note(DrawCall.Sprites, image, batchPaint, largest, largest);
    }

    /// <summary>Stretches the middle and keeps the sprite's border, drawn at borderScale local units to a canvas unit.</summary>
    public void DrawSliced(Sprite sprite, Rect target, Color tint, float borderScale = 1)
    {
        if (Prepare(sprite, tint, upload: false) is not { } image) return;
        var (border, from, to, density) = (sprite.Border, SourceOf(sprite), ToCanvas(target), sprite.Density);
        if (IsCovered(to)) return;

        // Borders that do not fit shrink together, so that round ends stay round.
        var scale = borderScale;
        if (border.Horizontal > 0) scale = MathF.Min(scale, to.Width / border.Horizontal);
        if (border.Vertical > 0) scale = MathF.Min(scale, to.Height / border.Vertical);
        ReadOnlySpan<float> fromX = [from.Left, from.Left + border.Left * density, from.Right - border.Right * density, from.Right];
        ReadOnlySpan<float> fromY = [from.Top, from.Top + border.Top * density, from.Bottom - border.Bottom * density, from.Bottom];
        ReadOnlySpan<float> toX = [to.Left, to.Left + border.Left * scale, to.Right - border.Right * scale, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + border.Top * scale, to.Bottom - border.Bottom * scale, to.Bottom];

        // A clear middle, as of a glow along the screen's edges, would only cost the time to blend nothing over much of it.
        // Drawn smaller than its pixels, it is sampled from a coarser copy of the picture, which reaches further out.
        var middle = new SKRect(fromX[1], fromY[1], fromX[2], fromY[2]);
        var (width, height) = (toX[2] - toX[1], toY[2] - toY[1]);
        var shown = width > 0 && height > 0 ? MathF.Max(middle.Width / width, middle.Height / height) / PixelScale : 0;
        var reach = shown <= 1 ? 1 : 2 * (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(shown));
        var clearMiddle = !sprite.Texture.IsOnlyOnCard && sprite.IsMiddleClear(sprite.Texture.Image, middle, reach);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (toX[x + 1] <= toX[x] || toY[y + 1] <= toY[y] || (x == 1 && y == 1 && clearMiddle)) continue;
                var source = new SKRect(fromX[x], fromY[y], MathF.Max(fromX[x + 1], fromX[x] + 0.01f), MathF.Max(fromY[y + 1], fromY[y] + 0.01f));
                var place = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
                if (Kinds is not null) Note(DrawCall.Picture, image, imagePaint, place.Width / source.Width, place.Height / source.Height);
                else
                {
                    if (FrameWatch.CountsFill) CountFill(place.Width * place.Height);
                    Canvas.DrawImage(image, source, place, smooth, imagePaint);
                }
            }
        }
    }

    public void DrawRect(Rect rect, Color color)
    {
        if (IsCovered(ToCanvas(rect))) return;
        fillPaint.Color = Faded(color);
        if (Kinds is not null)
        {
            Note(DrawCall.Rect, null, fillPaint, 1, 1);
            return;
        }
        if (CutAround(ToCanvas(rect)) is var pieces && pieces != 0)
        {
            if (pieces < 0) return;
            var whole = Canvas.TotalMatrix;
            for (var i = 0; i < pieces; i++)
            {
                ClipToPiece(i, whole);
                Canvas.DrawRect(ToCanvas(rect), fillPaint);
                Canvas.Restore();
            }
            return;
        }
        if (FrameWatch.CountsFill) CountFill(rect.Width * rect.Height);
        Canvas.DrawRect(ToCanvas(rect), fillPaint);
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var half = width / 2;
        if (IsCovered(new SKRect(MathF.Min(from.X, to.X) - half, -MathF.Max(from.Y, to.Y) - half, MathF.Max(from.X, to.X) + half, -MathF.Min(from.Y, to.Y) + half))) return;
        (strokePaint.Color, strokePaint.StrokeWidth) = (Faded(color), width);
        if (Kinds is null) Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, strokePaint);
        else Note(DrawCall.Line, null, strokePaint, width, width);
    }

    public void DrawMesh(Mesh mesh)
    {
        if (mesh.TriangleCount == 0 || (coveredCount > 0 && IsCovered(ToCanvas(mesh.Bounds)))) return;
        fillPaint.Color = Faded(Color.White);
        if (Kinds is null) Canvas.DrawVertices(mesh.Vertices, SKBlendMode.Modulate, fillPaint);
        else Note(DrawCall.Mesh, null, fillPaint, 1, 1);
    }

    /// <summary>The triangles as the material alters them.</summary>
    public void DrawMesh(Mesh mesh, Material material) => material.Draw(mesh, this);

    /// <summary>Filled, or stroked to grow each glyph by outline on every side.</summary>
    internal void DrawText(SKTextBlob text, Vector2 at, Color color, float outline = 0)
    {
        if (coveredCount > 0)
        {
            var bounds = text.Bounds;
            bounds.Offset(at.X, -at.Y);
            bounds.Inflate(outline, outline);
            if (IsCovered(bounds)) return;
        }
        var paint = outline > 0 ? strokePaint : fillPaint;
        (paint.Color, paint.StrokeWidth) = (Faded(color), outline * 2);
        if (Kinds is null) Canvas.DrawText(text, at.X, -at.Y, paint);
        else Note(outline > 0 ? DrawCall.OutlinedText : DrawCall.Text, null, paint, text.Bounds.Height, text.Bounds.Height, text.Handle);
    }

    /// <summary>
    /// The canvas's matrix as a scale in each axis and a shift in pixels, or false while it turns, slants or has
    /// perspective: then text is not placed on the pixels ahead (<see cref="DrawTextOnPixels"/>).
    /// </summary>
    internal bool StraightToPixels(out Vector2 scale, out Vector2 shift)
    {
        var m = toPixels;
        (scale, shift) = (new(m.M11, m.M22), new(m.M31, m.M32));
        return Kinds is null && m.M12 == 0 && m.M21 == 0 && m.M11 != 0 && m.M22 != 0;
    }

    /// <summary>
    /// Draws text whose glyphs already stand where they land on the pixels, shifted by whole pixels: the canvas keeps its
    /// scale and takes that shift alone, so that the graphics card can keep what it made of the text from one frame to
    /// the next while the text moves (it makes it again for any shift by a fraction of a pixel).
    /// </summary>
    internal void DrawTextOnPixels(SKTextBlob text, Vector2 wholePixels, Color color, float outline = 0)
    {
        var (scale, m) = (new Vector2(toPixels.M11, toPixels.M22), toPixels);
        if (coveredCount > 0)
        {
            var bounds = text.Bounds;
            bounds.Inflate(outline, outline);
            var (a, b) = (new Vector2(bounds.Left, bounds.Top) * scale + wholePixels, new Vector2(bounds.Right, bounds.Bottom) * scale + wholePixels);
            if (IsCoveredInPixels(Vector2.Min(a, b), Vector2.Max(a, b))) return;
        }
        FlushSprites();
        var paint = outline > 0 ? strokePaint : fillPaint;
        (paint.Color, paint.StrokeWidth) = (Faded(color), outline * 2);
        Canvas.SetMatrix(new SKMatrix(scale.X, 0, wholePixels.X, 0, scale.Y, wholePixels.Y, 0, 0, 1));
        Canvas.DrawText(text, 0, 0, paint);
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>
    /// Adds the pixels of the screen that an area of the canvas covers, clipped to neither the screen nor the canvas's
    /// clip, to what a watching benchmark counts (<see cref="FrameWatch.Fill"/>): what the renderer is asked to blend.
    /// </summary>
    void CountFill(float area)
    {
        if (WarmsUp) return;
        var m = Canvas.TotalMatrix;
        FrameWatch.Fill += MathF.Abs(area * (m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
    }

    /// <summary>A layer that a material's effect is applied to as a whole.</summary>
    internal void NoteLayer(MaterialEffect effect, bool filtered) => Kinds?.Add(new(DrawCall.Layer, effect.Name, 0, 0, SKBlendMode.SrcOver, filtered, 0, true, true, true));

    /// <summary>
    /// What the driver's programs for a call depend on: the call's geometry, the picture and whether it is sampled from its
    /// smaller versions, the blend, the colour filter, whether the paint lets what lies below show, and whether the canvas
    /// is turned or clipped to more than a rectangle. Where it is drawn, and how strongly, does not count.
    /// </summary>
    void Note(DrawCall call, SKImage? image, SKPaint paint, float scaleX, float scaleY, IntPtr text = 0)
    {
        var m = Canvas.TotalMatrix;
        var (x, y) = (MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY) * MathF.Abs(scaleX), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY) * MathF.Abs(scaleY));
        var straight = m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0;

        // Text goes by its glyphs' size on the screen, in steps of a half of a power of two; a picture by whether it is
        // drawn smaller than its pixels, at them, or larger; a line by whether it is thinner than a pixel.
        int size = call switch
        {
            DrawCall.Text or DrawCall.OutlinedText => x <= 0 ? int.MinValue : (int)MathF.Round(2 * MathF.Log2(x)),
            DrawCall.Picture or DrawCall.Sprites => MathF.Min(x, y) < 0.999f ? -1 : MathF.Max(x, y) <= 1.001f && straight ? 0 : 1,
            DrawCall.Line => x < 1 ? -1 : 1,
            _ => 0,
        };
        // A picture on the card was put there as it was taken (Texture.DrawnOn); one of the program's memory goes on in
        // its first drawing, so it is a kind of its own.
        var picture = image is null ? 0 : image.IsTextureBacked ? -1 - (long)image.ColorType : image.UniqueId;
        Kinds!.Add(new(call, null, picture, text, paint.BlendMode, paint.ColorFilter is not null, size, paint.Color.Alpha == 255, straight, Canvas.IsClipRect));
    }

    internal void Begin(SKCanvas canvas, Matrix3x2 worldToPixels)
    {
        run.Clear();
        (Canvas, projection, coveredCount) = (canvas, worldToPixels, 0);
    }

    /// <summary>Back to world space and full strength.</summary>
    internal void Reset() => (Space, Alpha, Additive) = (Matrix3x2.Identity, 1, false);

    static SKRect SourceOf(Sprite sprite) =>
        SKRect.Create(sprite.Area.X, sprite.Texture.Height - sprite.Area.YMax, sprite.Area.Width, sprite.Area.Height);

    SKColor Faded(Color color) => color.WithAlpha(color.A * Alpha).ToSkia();

    SKImage? Prepare(Sprite sprite, Color tint, bool upload = true)
    {
        var color = Faded(tint);
        if (color.Alpha == 0 || sprite.Texture.IsDestroyed) return null;
        imagePaint.Color = color;

        // Tints are rounded to 5 bits a channel, which keeps the filters of a colour animation few. A black tint, as of a
        // cast shadow, draws the picture's silhouette instead, which needs no filter.
        var rounded = new SKColor((uint)color | 0xFF070707);
        var silhouette = rounded == NearBlack ? sprite.Texture.Silhouette : null;
        var filtered = silhouette is null ? rounded : SKColors.White;
        if (filtered != currentTint)
        {
            currentTint = filtered;
            imagePaint.ColorFilter = filtered == SKColors.White ? null : FilterFor(filtered);
        }
        sprite.Texture.LastDrawnFrame = FrameTime.Count;
        if (!WarmsUp) sprite.Texture.KeptUndrawn = false;
        return silhouette ?? sprite.Texture.DrawnOn(Canvas, upload);
    }

    SKColorFilter FilterFor(SKColor tint) =>
        tints.TryGetValue(tint, out var filter) ? filter : tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
}

/// <summary>The painter's operations, as the graphics driver tells them apart.</summary>
enum DrawCall { Picture, Sprites, Rect, Line, Mesh, Text, OutlinedText, Layer }

/// <summary>A kind of drawing, as the graphics driver builds a program for it and the card keeps a picture for it (<see cref="Painter.Kinds"/>).</summary>
readonly record struct DrawKind(DrawCall Call, string? Effect, long Picture, IntPtr Text, SKBlendMode Blend, bool Filtered, int Size, bool Opaque, bool Straight, bool ClippedToRect);
