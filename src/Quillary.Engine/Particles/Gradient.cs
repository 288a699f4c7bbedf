namespace Quillary.Engine.Particles;

/// <summary>An immutable run of colours over 0..1, with colour and alpha keyed apart.</summary>
/// <remarks>
/// Plain loops and arrays: the code of queries and lists over these keys, which are value types, is compiled at its
/// first use, and templates make gradients in the frames of a level's load.
/// </remarks>
[Shared]
public sealed class Gradient
{
    readonly (float Time, Color Color)[] colorKeys;
    readonly (float Time, float Alpha)[] alphaKeys;
    readonly bool isStepped;

    public Gradient(IEnumerable<(float Time, Color Color)> colorKeys, IEnumerable<(float Time, float Alpha)> alphaKeys, bool isStepped = false)
        : this([.. colorKeys], [.. alphaKeys], isStepped) { }

    Gradient((float Time, Color Color)[] colorKeys, (float Time, float Alpha)[] alphaKeys, bool isStepped) =>
        (this.colorKeys, this.alphaKeys, this.isStepped) = (colorKeys, alphaKeys, isStepped);

    public IReadOnlyList<(float Time, Color Color)> ColorKeys => colorKeys;

    public IReadOnlyList<(float Time, float Alpha)> AlphaKeys => alphaKeys;

    /// <summary>Each key holds until the next, with no blend.</summary>
    public bool IsStepped => isStepped;

    /// <summary>Blends evenly through the colours.</summary>
    public static Gradient Of(params Color[] colors) => Spread(colors, Math.Max(colors.Length - 1, 1), stepped: false);

    /// <summary>Gives each colour an equal share, so that a random point picks one of them: confetti.</summary>
    public static Gradient Palette(params Color[] colors) => Spread(colors, colors.Length, stepped: true);

    public Color Evaluate(float time) => Sample(colorKeys, time, Color.White, Color.Lerp).WithAlpha(Sample(alphaKeys, time, 1, float.Lerp));

    /// <summary>The same gradient with every key's alpha changed.</summary>
    public Gradient MapAlpha(Func<float, float> change)
    {
        var (colors, alphas) = (new (float Time, Color Color)[colorKeys.Length], new (float Time, float Alpha)[alphaKeys.Length]);
        for (var i = 0; i < colors.Length; i++) colors[i] = (colorKeys[i].Time, colorKeys[i].Color.WithAlpha(change(colorKeys[i].Color.A)));
        for (var i = 0; i < alphas.Length; i++) alphas[i] = (alphaKeys[i].Time, change(alphaKeys[i].Alpha));
        return new(colors, alphas, isStepped);
    }

    static Gradient Spread(Color[] colors, float shares, bool stepped)
    {
        var (colorKeys, alphaKeys) = (new (float Time, Color Color)[colors.Length], new (float Time, float Alpha)[colors.Length]);
        for (var i = 0; i < colors.Length; i++) (colorKeys[i], alphaKeys[i]) = ((i / shares, colors[i]), (i / shares, colors[i].A));
        return new(colorKeys, alphaKeys, stepped);
    }

    T Sample<T>((float Time, T Value)[] keys, float time, T whenEmpty, Func<T, T, float, T> blend)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time) return isStepped ? from.Value : blend(from.Value, to.Value, Maths.InverseLerp(from.Time, to.Time, time));
        }

        return keys.Length > 0 ? keys[^1].Value : whenEmpty;
    }
}
