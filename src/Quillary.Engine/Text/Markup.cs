/*
 * Walks a string rune by rune into a list of glyphs, while tags push and pop the colour and scale
 * that the next glyphs take from the stack tops. Both stacks are static, so two parses must not
 * overlap. Parse empties them first, so an unclosed tag ends with its text.
 */
using System.Globalization;
using System.Text;

namespace Quillary.Engine.Text;

/// <summary>Reads text with the tags color, size, b, i and br. Anything else in angle brackets is just text.</summary>
static class Markup
{
    static readonly Stack<Color> colors = [];
    static readonly Stack<float> scales = [];

    public static void Parse(ReadOnlySpan<char> text, bool withTags, Font font, float fontSize, List<Glyph> glyphs)
    {
        glyphs.Clear();
        colors.Clear();
        scales.Clear();
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            var codePoint = rune.Value;
            if (withTags && codePoint == '<' && text.IndexOf('>') is > 0 and var end)
            {
                // A consumed tag becomes '\r', which is skipped below just like a real carriage
                // return; a refused one leaves its '<' as a plain glyph.
                if (text[1..end] is "br") (codePoint, length) = ('\n', end + 1);
                else if (ApplyTag(text[1..end], fontSize)) (codePoint, length) = ('\r', end + 1);
            }
            text = text[length..];
            if (codePoint == '\r') continue;
            glyphs.Add(new Glyph
            {
                CodePoint = codePoint,
                Shape = font.ShapeOf(Math.Max(codePoint, ' ')),
                Color = colors.Count > 0 ? colors.Peek() : null,
                Scale = scales.Count > 0 ? scales.Peek() : 1,
            });
        }
    }

    /// <summary>
    /// With a font size of 20, size=30 and size=150% both push 1.5; an inner size replaces the
    /// outer one until it is popped.
    /// </summary>
    static bool ApplyTag(ReadOnlySpan<char> tag, float fontSize)
    {
        if (tag is "/color") colors.TryPop(out _);
        else if (tag is "/size") scales.TryPop(out _);
        else if (tag.StartsWith("color=") && Color.TryParse(tag[6..].Trim('"'), out var color)) colors.Push(color);
        else if (tag.StartsWith("size=") && float.TryParse(tag[5..].TrimEnd('%'), CultureInfo.InvariantCulture, out var size)) scales.Push(size / (tag[^1] == '%' ? 100 : fontSize));
        else return tag is "b" or "/b" or "i" or "/i";
        return true;
    }
}
