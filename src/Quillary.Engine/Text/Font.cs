using SkiaSharp;

namespace Quillary.Engine.Text;

/// <summary>A list of system font families in order of preference. Each character comes from the first that has it.</summary>
public sealed class Font(int weight, params string[] families) : EngineObject
{
    /// <summary>A glyph of some face; its advance and its ink box (y up) are for a font size of 1.</summary>
    internal readonly record struct Shape(SKFont Face, ushort Glyph, float Advance, Rect Ink);

    const float MeasureSize = 256;

    static readonly string[] friendlyFamilies =
    [
        "M PLUS 2", "Segoe UI", "Arial Rounded MT Bold", "Avenir Next",
        "Noto Sans CJK JP", "Yu Gothic UI", "Malgun Gothic", "Hiragino Sans", "Apple SD Gothic Neo", "DejaVu Sans",
    ];

    readonly Dictionary<int, Shape> shapes = [];
    readonly Dictionary<string, SKFont?> faces = [];

    /// <summary>For titles, buttons and numbers.</summary>
    public static Font Heavy { get; } = new(900, friendlyFamilies) { Name = nameof(Heavy) };

    /// <summary>For running text.</summary>
    public static Font Body { get; } = new(700, friendlyFamilies) { Name = nameof(Body) };

    /// <summary>400 is regular and 900 black.</summary>
    public int Weight => weight;

    /// <summary>The same families in another weight.</summary>
    public Font AtWeight(int other) => other == weight ? this : new(other, families) { Name = Name };

    /// <summary>Has the system list its fonts and open the usual face, which is slow the first time. Any thread may call it.</summary>
    public static void WarmUp() => new Font(900, friendlyFamilies).ShapeOf('A');

    /// <summary>The same weight, with these families tried first.</summary>
    public Font Preferring(params string[] first) => new(weight, [.. first, .. families]);

    /// <summary>Whether any font on this machine can draw the character.</summary>
    public bool CanDraw(int codePoint) => ShapeOf(codePoint).Glyph != 0;

    /// <summary>The sum of the characters' advances.</summary>
    public float Measure(string text, float size) => text.EnumerateRunes().Sum(rune => ShapeOf(rune.Value).Advance) * size;

    internal Shape ShapeOf(int codePoint)
    {
        if (shapes.TryGetValue(codePoint, out var known)) return known;
        var face = FindFace(codePoint);
        face.Size = MeasureSize;
        Span<ushort> glyph = [face.GetGlyph(codePoint)];
        var advance = face.MeasureText(glyph, out var ink) / MeasureSize;
        return shapes[codePoint] = new(face, glyph[0], advance, Rect.Between(new Vector2(ink.Left, -ink.Bottom) / MeasureSize, new Vector2(ink.Right, -ink.Top) / MeasureSize));
    }

    SKFont FindFace(int codePoint)
    {
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in families)
        {
            if (!faces.TryGetValue(family, out var face))
            {
                // The system answers a substitute for a family that it lacks; the next preference is better than that.
                var match = SKFontManager.Default.MatchFamily(family, style);
                faces[family] = face = match?.FamilyName.StartsWith(family, StringComparison.OrdinalIgnoreCase) == true ? Open(match) : null;
            }
            if (face?.ContainsGlyph(codePoint) == true) return face;
        }
        var any = SKFontManager.Default.MatchCharacter(null, style, null, codePoint) ?? SKTypeface.Default;
        return faces.GetValueOrDefault(any.FamilyName) ?? (faces[any.FamilyName] = Open(any));
    }

    SKFont Open(SKTypeface typeface) => new(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Embolden = weight - typeface.FontWeight >= 200,
    };
}
