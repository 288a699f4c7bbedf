using SkiaSharp;

namespace Quillary.Engine.Text;

/// <summary>
/// A label's glyphs as Skia text: one run for each colour, or one for each glyph once any has been moved.
/// </summary>
/// <remarks>
/// Skia puts each glyph on a quarter of a pixel in each axis, and the graphics card keeps what it made of a text only
/// while the text moves by whole pixels: a row that scrolls by fractions of a pixel would have all its words made
/// afresh in every frame. So a run is drawn from glyphs placed ahead where Skia would put them, on those quarters, with
/// the canvas shifted by whole pixels alone; the few placements that a moving text goes through are kept, and the
/// pixels are those of the run drawn straight.
/// </remarks>
[Transient]
sealed class GlyphRuns
{
    /// <summary>
    /// Placements kept for each run: a line of text that moves up or down passes through four, each of its lines more.
    /// </summary>
    const int Placements = 16;

    // Skia rounds a glyph's place on the pixels to a quarter by adding an eighth and cutting the rest off.
    const float Quarter = 0.25f, Rounding = 0.125f;

    static readonly SKTextBlobBuilder builder = new();

    // Where each glyph of the run being drawn lands, in quarters of a pixel from the whole pixel of the shift.
    static int[] landing = new int[32];

    readonly List<Run> runs = [];
    bool isMoved;

    sealed class Run(int first, int end)
    {
        public readonly int First = first, End = end;
        public readonly List<(int[] Landing, SKTextBlob Blob)> Placed = [];
        public Vector2 PlacedScale;
        public int Next;

        int[] missed = [];
        int missedLength = -1;

        SKTextBlob? straight;

        /// <summary>The glyphs as laid out, for a canvas that moves them by fractions of a pixel.</summary>
        public SKTextBlob Straight(ReadOnlySpan<Glyph> glyphs)
        {
            if (straight is not null) return straight;
            for (var i = First; i < End; i++)
            {
                ref readonly var glyph = ref glyphs[i];
                if (!glyph.IsVisible) continue;
                glyph.Shape.Face.Size = glyph.Size;
                builder.AddPositionedRun([glyph.Shape.Glyph], glyph.Shape.Face, [new SKPoint(glyph.Origin.X, -glyph.Origin.Y)]);
            }
            return straight = builder.Build()!;
        }

        public void Dispose()
        {
            straight?.Dispose();
            ForgetPlaced();
        }

        public void ForgetPlaced()
        {
            foreach (var (_, blob) in Placed) blob.Dispose();
            (Next, missedLength) = (0, -1);
            Placed.Clear();
        }

        /// <summary>Notes a placement that none kept matches, and answers whether it is the one noted before.</summary>
        public bool Missed(ReadOnlySpan<int> landing)
        {
            var again = missedLength == landing.Length && landing.SequenceEqual(missed.AsSpan(0, missedLength));
            if (missed.Length < landing.Length) missed = new int[landing.Length];
            landing.CopyTo(missed);
            missedLength = again ? -1 : landing.Length;
            return again;
        }
    }

    public void Clear()
    {
        foreach (var run in runs) run.Dispose();
        runs.Clear();
        isMoved = false;
    }

    public void MarkMoved()
    {
        if (!isMoved) Clear();
        isMoved = true;
    }

    public void Draw(Painter painter, ReadOnlySpan<Glyph> glyphs, Color color, Vector2 offset, float outline, bool withTagColors)
    {
        if (runs.Count == 0) Build(glyphs);
        var space = painter.Space;
        var (scale, shift) = (Vector2.Zero, Vector2.Zero);
        var straight = !isMoved && painter.StraightToPixels(out scale, out shift);
        foreach (var run in runs)
        {
            ref readonly var glyph = ref glyphs[run.First];
            var tint = withTagColors && glyph.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
            if (straight && Placed(run, glyphs, offset, scale, shift, out var whole) is { } placed)
            {
                painter.DrawTextOnPixels(placed, whole, tint, outline);
                continue;
            }
            if (isMoved) painter.Space = BoxToQuad(glyph.Box, glyph.Quad) * space;
            painter.DrawText(run.Straight(glyphs), offset, tint, outline);
        }
        if (isMoved) painter.Space = space;
    }

    /// <summary>
    /// The run's glyphs placed where Skia puts them for this drawing, to be drawn with the canvas shifted by the whole
    /// pixels answered; null where Skia would not put them on quarters of a pixel, or where the run keeps meeting new
    /// placements, as a text that moves sideways does, which is then drawn straight until it holds still.
    /// </summary>
    SKTextBlob? Placed(Run run, ReadOnlySpan<Glyph> glyphs, Vector2 offset, Vector2 scale, Vector2 shift, out Vector2 whole)
    {
        // The shift of the run's origin, as Skia works it out in single precision: the canvas's shift and the offset
        // through its scale. The glyphs are placed from the whole pixel on which the first lands, so that a line that
        // moves up or down meets only the four quarters of a pixel, whatever the offset of its shadow.
        var origin = new Vector2(shift.X + scale.X * offset.X, shift.Y + scale.Y * -offset.Y);
        whole = default;
        var count = 0;
        if (landing.Length < 2 * (run.End - run.First)) landing = new int[4 * (run.End - run.First)];
        for (var i = run.First; i < run.End; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            if (!glyph.IsVisible) continue;
            if (!glyph.Shape.Face.Subpixel || glyph.Shape.Face.BaselineSnap) return null;
            var at = new Vector2(glyph.Origin.X * scale.X + origin.X, -glyph.Origin.Y * scale.Y + origin.Y);
            if (count == 0) whole = new(MathF.Floor(at.X + Rounding), MathF.Floor(at.Y + Rounding));
            landing[count++] = QuartersFrom(at.X, whole.X);
            landing[count++] = QuartersFrom(at.Y, whole.Y);
        }
        var key = landing.AsSpan(0, count);

        if (run.PlacedScale != scale) run.ForgetPlaced();
        run.PlacedScale = scale;
        foreach (var (placed, blob) in run.Placed)
        {
            if (key.SequenceEqual(placed)) return blob;
        }

        // A run that has met more placements than it keeps moves sideways, or by steps that its placements do not
        // repeat: it is drawn straight, as the card would make it afresh anyway, until a placement comes twice running.
        if (run.Placed.Count == Placements && !run.Missed(key)) return null;
        var made = Make(run, glyphs, key, scale);
        if (run.Placed.Count < Placements) run.Placed.Add((key.ToArray(), made));
        else
        {
            run.Placed[run.Next].Blob.Dispose();
            run.Placed[run.Next] = (key.ToArray(), made);
            run.Next = (run.Next + 1) % Placements;
        }
        return made;
    }

    /// <summary>
    /// The quarter of a pixel from a whole pixel at which Skia draws a glyph whose origin it maps to a point: it adds an
    /// eighth, and keeps the whole pixels and the quarter of what is left as it turns the point into fixed point.
    /// </summary>
    static int QuartersFrom(float at, float whole)
    {
        var rounded = at + Rounding;
        var pixels = MathF.Floor(rounded);
        var quarter = ((int)(rounded * 65536f) >> 14) & 3;
        return (int)(pixels - whole) * 4 + quarter;
    }

    static SKTextBlob Make(Run run, ReadOnlySpan<Glyph> glyphs, ReadOnlySpan<int> key, Vector2 scale)
    {
        var at = 0;
        for (var i = run.First; i < run.End; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            if (!glyph.IsVisible) continue;
            glyph.Shape.Face.Size = glyph.Size;
            var point = new SKPoint(key[at] * Quarter / scale.X, key[at + 1] * Quarter / scale.Y);
            builder.AddPositionedRun([glyph.Shape.Glyph], glyph.Shape.Face, [point]);
            at += 2;
        }
        return builder.Build()!;
    }

    static Matrix3x2 BoxToQuad(Rect box, Quad quad)
    {
        var right = (quad.BottomRight - quad.BottomLeft) / box.Width;
        var up = (quad.TopLeft - quad.BottomLeft) / box.Height;
        return Matrix3x2.CreateTranslation(-box.Min) * new Matrix3x2(right.X, right.Y, up.X, up.Y, quad.BottomLeft.X, quad.BottomLeft.Y);
    }

    /// <summary>Splits the visible glyphs into runs: at each change of colour, or one for each glyph once any was moved.</summary>
    void Build(ReadOnlySpan<Glyph> glyphs)
    {
        var first = -1;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            if (!glyph.IsVisible) continue;
            if (first >= 0 && (isMoved || glyph.Color != glyphs[first].Color))
            {
                runs.Add(new(first, i));
                first = -1;
            }
            if (first < 0) first = i;
        }
        if (first >= 0) runs.Add(new(first, glyphs.Length));
    }
}
