namespace Quillary.Framework.Conversion;

// Colours as "RRGGBBAA".
public static partial class StaticTools_parse
{
    public static string ColorToStr(Color c)
    {
        static int ToByte(float channel) => (int)MathF.Round(channel * 255);
        return (ToByte(c.R) << 24 | ToByte(c.G) << 16 | ToByte(c.B) << 8 | ToByte(c.A)).ToString("X8");
    }

    /// <summary>White for a text that is too short; a character that is no hexadecimal digit counts as F.</summary>
    public static Color StrToColor_32(string? str)
    {
        if (str is not { Length: >= 8 }) return Color.White;

        int Digit(int index) => char.IsAsciiHexDigit(str[index]) ? Uri.FromHex(str[index]) : 15;
        float Channel(int index) => (Digit(2 * index) * 16 + Digit(2 * index + 1)) * (1 / 255f);
        return new Color(Channel(0), Channel(1), Channel(2), Channel(3));
    }
}
