/*
 * Holds a lower and an upper end, each a colour or a gradient, and draws a birth colour between
 * them; a single colour or gradient fills both ends, so the blend then changes nothing.
 */
namespace Quillary.Engine.Particles;

/// <summary>The colour that particles are born with. A colour or a gradient converts to it.</summary>
public readonly record struct ParticleColor(ParticleColorMode Mode, Color ColorMin, Color ColorMax, Gradient? GradientMin = null, Gradient? GradientMax = null)
{
    /// <summary>
    /// Between two colours, this gives only the upper one.
    /// </summary>
    public Color Color => ColorMax;

    public Gradient? Gradient => GradientMax;

    public static implicit operator ParticleColor(Color color) => new(ParticleColorMode.Color, color, color);

    public static implicit operator ParticleColor(Gradient gradient) => new(ParticleColorMode.Gradient, Color.White, Color.White, gradient, gradient);

    public static ParticleColor Between(Color min, Color max) => new(ParticleColorMode.TwoColors, min, max);

    public static ParticleColor Between(Gradient min, Gradient max) => new(ParticleColorMode.TwoGradients, Color.White, Color.White, min, max);

    /// <summary>Replaces every designed alpha.</summary>
    public ParticleColor WithAlpha(float alpha) => MapAlpha(_ => alpha);

    /// <summary>Multiplies every designed alpha.</summary>
    public ParticleColor Faded(float factor) => MapAlpha(alpha => alpha * factor);

    public Color Draw()
    {
        // One point serves both gradients, so equal ends give equal colours whatever the blend.
        var (point, blend) = (Rng.Cosmetic.NextSingle(), Rng.Cosmetic.NextSingle());
        // A gradient takes precedence over its end's colour; Mode is not consulted.
        return Color.Lerp(GradientMin?.Evaluate(point) ?? ColorMin, GradientMax?.Evaluate(point) ?? ColorMax, blend);
    }

    /// <summary>
    /// Absent gradients stay null, so Draw still falls back to the colours.
    /// </summary>
    ParticleColor MapAlpha(Func<float, float> change) =>
        new(Mode, ColorMin.WithAlpha(change(ColorMin.A)), ColorMax.WithAlpha(change(ColorMax.A)), GradientMin?.MapAlpha(change), GradientMax?.MapAlpha(change));
}
