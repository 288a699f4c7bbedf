namespace Quillary.Engine.Text;

/// <summary>Breaks glyphs into lines. All lengths are for a font size of 1.</summary>
[Transient]
sealed class LineBreaker
{
    public readonly record struct Line(int Start, int End, float Width, float Scale);

    const string NeverFirst = "、。，．！？：；）」』】ーぁぃぅぇぉっゃゅょァィゥェォッャュョ…!?.,:;)%";

    public List<Line> Lines { get; } = [];

    public float Width { get; private set; }

    /// <summary>The lines' scales added up.</summary>
    public float Height { get; private set; }

    /// <summary>Whether a word had to be cut because it is longer than a line.</summary>
    public bool CutAWord { get; private set; }

    public void Break(List<Glyph> glyphs, float maxWidth)
    {
        Lines.Clear();
        (Width, Height, CutAWord) = (0, 0, false);
        for (var start = 0; start < glyphs.Count;)
        {
            var end = EndOfLine(glyphs, start, maxWidth);
            float pen = 0, width = 0, scale = 0;
            for (var i = start; i < end; i++)
            {
                pen += glyphs[i].Advance;
                if (glyphs[i].CodePoint > ' ') width = pen;
                scale = MathF.Max(scale, glyphs[i].Scale);
            }
            Lines.Add(new(start, end, width, scale));
            (Width, Height, start) = (MathF.Max(Width, width), Height + scale, end);
        }
    }

    /// <summary>
    /// Japanese breaks best between phrases, which mostly end where a kana ending or a mark meets a word of another
    /// script. Such a break is taken in place of a later chance when it still fills half the line: a line break
    /// inside a word, or a lone character on the last line, reads badly.
    /// </summary>
    int EndOfLine(List<Glyph> glyphs, int start, float maxWidth)
    {
        var (pen, lastChance, lastPhrase, phraseWidth) = (0f, start, start, 0f);
        for (var i = start; i < glyphs.Count; i++)
        {
            var current = glyphs[i].CodePoint;
            if (current == '\n') return i + 1;
            if (i > start && CanBreakBetween(glyphs[i - 1].CodePoint, current))
            {
                lastChance = i;
                if (EndsAPhrase(glyphs[i - 1].CodePoint, current)) (lastPhrase, phraseWidth) = (i, pen);
            }
            pen += glyphs[i].Advance;
            if (pen <= maxWidth + 1e-3f || current == ' ' || i == start) continue;
            CutAWord |= lastChance == start;
            if (lastChance == start) return i;
            return lastPhrase > start && phraseWidth >= maxWidth / 2 ? lastPhrase : lastChance;
        }
        return glyphs.Count;
    }

    static bool EndsAPhrase(int before, int after) => (IsKana(before) || IsMark(before)) && !IsKana(after) && !IsMark(after);

    static bool IsKana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    static bool IsMark(int codePoint) => codePoint is (>= 0x3001 and <= 0x3002) or 0xFF01 or 0xFF1F or 0xFF0C;

    static bool CanBreakBetween(int before, int after) =>
        after != ' ' && !NeverFirst.Contains((char)after) && (before is ' ' or '-' || (before is not ('「' or '（') && (IsUnspaced(before) || IsUnspaced(after))));

    /// <summary>Japanese and Chinese have no spaces and may break almost anywhere; Korean breaks at its spaces.</summary>
    static bool IsUnspaced(int codePoint) => codePoint is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
