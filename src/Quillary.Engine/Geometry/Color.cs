/*
 * Holds a colour as four floats and converts it from hex numbers and text, and to hex text and
 * Skia's colour. Nothing clamps the channels on the way in, so products and interpolations may
 * leave 0..1; ToByte brings them back into range when ToHex or ToSkia needs bytes.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillary.Engine.Geometry;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or one of a few plain names.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Names match in lower case alone; "White" falls through and fails for want of a "#".
        Color? named = text switch
        {
            "white" => White,
            "black" => Black,
            "grey" or "gray" => Grey,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            _ => null,
        };
        // A failed parse leaves White in the out parameter.
        color = named ?? White;
        if (named is not null) return true;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 6 or 8)) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value)) return false;
        // Three digits carry 4 bits each, hence the 15: "#f80" gives 1, 8/15 and 0. With eight,
        // the low byte is alpha and the shift leaves 0xRRGGBB.
        color = digits.Length switch
        {
            3 => new((value >> 8) / 15f, (value >> 4 & 15) / 15f, (value & 15) / 15f),
            6 => Rgb(value),
            _ => Rgb(value >> 8, (value & 255) / 255f),
        };
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB", as colour tags take it after their "#".</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public readonly SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to the nearest: 0.5 gives 128, and 1 gives 255.5,
    /// cut to 255.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
