using System.Runtime.InteropServices;

namespace Quillary.Engine.Text;

/// <summary>Text in a rectangle. It is laid out when something asks for it, and again only after a change.</summary>
public class Label : Graphic, ILayoutItem
{
    readonly record struct Inputs(string Text, Font Font, float FontSize, bool RichText, bool Wrap, float MinFontSize, Alignment Alignment, float LineHeight, float Outline, Rect Rect);

    // Lines are centred on their capitals, so that labels sit alike whatever font a glyph fell back to.
    const float CapHeight = 0.73f;

    static readonly Dictionary<Type, bool> drawsAsLabel = [];

    readonly LineBreaker breaker = new();
    readonly GlyphRuns runs = new();
    readonly LabelSnapshot snapshot = new();
    [Transient] readonly List<Glyph> glyphs = [];
    [Transient] Inputs? laidOutFor;
    [Transient] Vector2 preferredSize;
    [Transient] Rect bounds;
    [Transient] float fittedSize;
    [Transient] bool overflows;
    [Transient] int glyphsVersion;

    public Label() => BlocksInput = false;

    /// <summary>Raised for any label after its glyphs were laid out, which is the moment to move them.</summary>
    public static event Action<Label>? LaidOut;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public Font Font { get; set; } = Font.Heavy;

    public float FontSize { get; set; } = 48;

    /// <summary>Whether colour and size tags are read. Turn it off for anything a player typed.</summary>
    public bool RichText { get; set; } = true;

    public bool Wrap { get; set; }

    /// <summary>Lowers the size, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float MinFontSize { get; set; } = 14;

    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>From line to line, in font sizes.</summary>
    public float LineHeight { get; set; } = 1.2f;

    /// <summary>How far the outline reaches beyond the letters at the full font size.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>No shadow is drawn while this is zero.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.4f);

    /// <summary>At the full font size: the width without wrapping, and the height at the present width.</summary>
    public Vector2 PreferredSize => Current.preferredSize;

    /// <summary>The size after shrinking.</summary>
    public float FittedFontSize => Current.fittedSize;

    /// <summary>Whether the text sticks out of the rectangle even at its fitted size.</summary>
    public bool Overflows => Current.overflows;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(Current.glyphs);

    /// <summary>The glyphs with their outline, and their shadow.</summary>
    public override Rect LocalBounds
    {
        get
        {
            var area = Current.bounds;
            if (ShadowOffset == Vector2.Zero) return area;
            var shift = ShadowOffset * fittedSize / FontSize;
            return area.Union(area with { X = area.X + shift.X, Y = area.Y + shift.Y });
        }
    }

    Label Current
    {
        get
        {
            if (laidOutFor != PresentInputs) LayOutNow();
            return this;
        }
    }

    Inputs PresentInputs => new(Text, Font, FontSize, RichText, Wrap, ShrinkToFit ? MathF.Min(MinFontSize, FontSize) : FontSize, Alignment, LineHeight, OutlineWidth, Transform.Rect);

    /// <summary>Lays the text out afresh, which puts moved glyphs back.</summary>
    public void LayOutNow()
    {
        var inputs = PresentInputs;
        laidOutFor = inputs;
        Markup.Parse(Text, RichText, Font, FontSize, glyphs);
        breaker.Break(glyphs, float.PositiveInfinity);
        preferredSize.X = breaker.Width * FontSize + 2 * OutlineWidth;
        overflows = !Fits(fittedSize = FontSize);
        preferredSize.Y = breaker.Height * LineHeight * FontSize;
        while (overflows && fittedSize > inputs.MinFontSize)
        {
            overflows = !Fits(fittedSize = MathF.Max(fittedSize * 0.96f, inputs.MinFontSize));
        }
        PlaceGlyphs();
        runs.Clear();
        glyphsVersion++;
        LaidOut?.Invoke(this);
    }

    /// <summary>Draws a glyph on another parallelogram until the next layout.</summary>
    public void MoveGlyph(int index, Quad quad)
    {
        CollectionsMarshal.AsSpan(Current.glyphs)[index].Quad = quad;
        bounds = bounds.Union(Rect.Around((quad.BottomLeft + quad.TopRight) / 2, new(Vector2.Distance(quad.BottomLeft, quad.TopRight) + 2 * OutlineWidth)));
        runs.MarkMoved();
        glyphsVersion++;
    }

    /// <summary>Where a caret stands after that many UTF-16 units of a plain, one-line text.</summary>
    internal float CaretX(int textIndex)
    {
        var x = Transform.Rect.X + Transform.Width * Alignment.Fraction().X;
        foreach (var glyph in Glyphs)
        {
            if (textIndex <= 0) return glyph.Origin.X;
            textIndex -= glyph.CodePoint > char.MaxValue ? 2 : 1;
            x = glyph.Origin.X + glyph.Advance * fittedSize;
        }
        return x;
    }

    /// <summary>Labels of types that draw as a label does say what they draw.</summary>
    protected internal override bool DescribeStill(out StillLook look)
    {
        var area = LocalBounds;
        look = new(null, runs, ShadowOffset, area, glyphsVersion, OutlineColor, ShadowColor);
        return DrawsAsLabel(GetType());
    }

    protected internal override void Draw(Painter painter)
    {
        if (!snapshot.TryDraw(this, painter, LocalBounds, new(glyphsVersion, Color, OutlineColor, ShadowColor, ShadowOffset))) DrawGlyphs(painter);
    }

    static bool DrawsAsLabel(Type type)
    {
        if (!drawsAsLabel.TryGetValue(type, out var answer))
        {
            var draw = type.GetMethod(nameof(Draw), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, [typeof(Painter)]);
            drawsAsLabel[type] = answer = draw?.DeclaringType == typeof(Label);
        }
        return answer;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        snapshot.Release();
    }

    /// <summary>The shadow, the outline and the letters, in the painter's space.</summary>
    internal void DrawGlyphs(Painter painter)
    {
        var scale = FittedFontSize / FontSize;
        var outline = OutlineWidth * scale;
        if (ShadowOffset != Vector2.Zero)
        {
            var shadow = ShadowColor.WithAlpha(ShadowColor.A * Color.A);
            runs.Draw(painter, Glyphs, shadow, ShadowOffset * scale, outline, withTagColors: false);
        }
        if (outline > 0) runs.Draw(painter, Glyphs, OutlineColor.WithAlpha(OutlineColor.A * Color.A), Vector2.Zero, outline, withTagColors: false);
        runs.Draw(painter, Glyphs, Color, Vector2.Zero, 0, withTagColors: true);
    }

    // A side of length 0 sets no limit.
    bool Fits(float size)
    {
        var rect = Transform.Rect;
        var width = rect.Width > 0 ? rect.Width / size - 2 * OutlineWidth / FontSize : float.PositiveInfinity;
        breaker.Break(glyphs, Wrap ? width : float.PositiveInfinity);
        var inkHeight = (breaker.Height * LineHeight - (LineHeight - 0.9f)) * size;
        return breaker.Width <= width + 1e-3f && !(breaker.CutAWord && ShrinkToFit) && (rect.Height <= 0 || inkHeight <= rect.Height + 0.5f);
    }

    void PlaceGlyphs()
    {
        var (rect, align) = (Transform.Rect, Alignment.Fraction());
        var edge = OutlineWidth * fittedSize / FontSize;
        var top = rect.YMax - (rect.Height - breaker.Height * LineHeight * fittedSize) * (1 - align.Y);
        bounds = rect;
        foreach (var line in breaker.Lines)
        {
            var size = line.Scale * fittedSize;
            var pen = new Vector2(rect.X + edge + (rect.Width - 2 * edge - line.Width * fittedSize) * align.X, top - size * (LineHeight + CapHeight) / 2);
            foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs)[line.Start..line.End])
            {
                (glyph.Origin, glyph.Size) = (pen, glyph.Scale * fittedSize);
                glyph.Quad = Quad.Of(glyph.Box);
                bounds = bounds.Union(glyph.Box.Shrink(new Insets(-edge)));
                pen.X += glyph.Advance * fittedSize;
            }
            top -= size * LineHeight;
        }
    }
}
