namespace Quillary.Framework.Tools;

// Alpha, and colours packed into four bytes.
public static partial class BaseExtensions
{
    /// <summary>Unlike <see cref="SetAlpha"/>, this does not clamp.</summary>
    public static void ChangeColorAlpha(this Drawable c, float value) => c.Alpha = value;

    public static void SetAlpha(this Drawable? g, float alpha)
    {
        if (g.IsAlive()) g.Alpha = Maths.Clamp01(alpha);
    }

    public static float GetAlpha(this Drawable? g) => g?.Alpha ?? 0;

    /// <summary>A copy with another alpha; the receiver, being a value, stays as it is.</summary>
    public static Color ChangeAlpha(this Color c, float value) => c.WithAlpha(value);

    /// <summary>Red in the lowest byte. Channels are rounded down and wrap around.</summary>
    public static uint ToColor32(this Color color)
    {
        static uint ToByte(float channel) => (byte)(int)MathF.Floor(channel * 255);
        return ToByte(color.R) | ToByte(color.G) << 8 | ToByte(color.B) << 16 | ToByte(color.A) << 24;
    }

    public static Color ToColor(this uint color32) =>
        new((byte)color32 / 255f, (byte)(color32 >> 8) / 255f, (byte)(color32 >> 16) / 255f, (color32 >> 24) / 255f);
}
