using SkiaSharp;

namespace Quillary.Engine.Text;

/// <summary>A label's glyphs as Skia text: one run for each colour, or one for each glyph once any has been moved.</summary>
[Transient]
sealed class GlyphRuns
{
    static readonly SKTextBlobBuilder builder = new();

    readonly List<(SKTextBlob Blob, int First)> runs = [];
    bool isMoved;

    public void Clear()
    {
        foreach (var (blob, _) in runs) blob.Dispose();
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
        foreach (var (blob, first) in runs)
        {
            ref readonly var glyph = ref glyphs[first];
            if (isMoved) painter.Space = BoxToQuad(glyph.Box, glyph.Quad) * space;
            painter.DrawText(blob, offset, withTagColors && glyph.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color, outline);
        }
        if (isMoved) painter.Space = space;
    }

    static Matrix3x2 BoxToQuad(Rect box, Quad quad)
    {
        var right = (quad.BottomRight - quad.BottomLeft) / box.Width;
        var up = (quad.TopLeft - quad.BottomLeft) / box.Height;
        return Matrix3x2.CreateTranslation(-box.Min) * new Matrix3x2(right.X, right.Y, up.X, up.Y, quad.BottomLeft.X, quad.BottomLeft.Y);
    }

    void Build(ReadOnlySpan<Glyph> glyphs)
    {
        var first = -1;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            if (!glyph.IsVisible) continue;
            if (first >= 0 && (isMoved || glyph.Color != glyphs[first].Color))
            {
                runs.Add((builder.Build()!, first));
                first = -1;
            }
            if (first < 0) first = i;
            glyph.Shape.Face.Size = glyph.Size;
            builder.AddPositionedRun([glyph.Shape.Glyph], glyph.Shape.Face, [new SKPoint(glyph.Origin.X, -glyph.Origin.Y)]);
        }
        if (first >= 0) runs.Add((builder.Build()!, first));
    }
}
