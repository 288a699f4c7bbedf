namespace Quillary.Engine.Particles;

/// <summary>An immutable run of colours over 0..1, with colour and alpha keyed apart.</summary>
[Shared]
public sealed class Gradient(IEnumerable<(float Time, Color Color)> colorKeys, IEnumerable<(float Time, float Alpha)> alphaKeys, bool isStepped = false)
{
    public IReadOnlyList<(float Time, Color Color)> ColorKeys { get; } = [.. colorKeys];

    public IReadOnlyList<(float Time, float Alpha)> AlphaKeys { get; } = [.. alphaKeys];

    /// <summary>Each key holds until the next, with no blend.</summary>
    public bool IsStepped => isStepped;

    /// <summary>Blends evenly through the colours.</summary>
    public static Gradient Of(params Color[] colors) => Spread(colors, Math.Max(colors.Length - 1, 1), stepped: false);

    /// <summary>Gives each colour an equal share, so that a random point picks one of them: confetti.</summary>
    public static Gradient Palette(params Color[] colors) => Spread(colors, colors.Length, stepped: true);

    public Color Evaluate(float time) => Sample(ColorKeys, time, Color.White, Color.Lerp).WithAlpha(Sample(AlphaKeys, time, 1, float.Lerp));

    /// <summary>The same gradient with every key's alpha changed.</summary>
    public Gradient MapAlpha(Func<float, float> change) => new(
        ColorKeys.Select(key => (key.Time, key.Color.WithAlpha(change(key.Color.A)))),
        AlphaKeys.Select(key => (key.Time, change(key.Alpha))),
        isStepped);

    static Gradient Spread(Color[] colors, float shares, bool stepped) =>
        new(colors.Select((color, i) => (i / shares, color)), colors.Select((color, i) => (i / shares, color.A)), stepped);

    T Sample<T>(IReadOnlyList<(float Time, T Value)> keys, float time, T whenEmpty, Func<T, T, float, T> blend)
    {
        for (var i = 1; i < keys.Count; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time) return isStepped ? from.Value : blend(from.Value, to.Value, Maths.InverseLerp(from.Time, to.Time, time));
        }

        return keys.Count > 0 ? keys[^1].Value : whenEmpty;
    }
}
