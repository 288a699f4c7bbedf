namespace Quillary.Framework.Widgets.Fades;

/// <summary>A particle system's start colour as it was designed: what <see cref="ParticleAlphaController"/> fades from.</summary>
public readonly record struct ParticleSystemOriginalColors(ParticleColor Designed)
{
    public ParticleColorMode mode => Designed.Mode;

    public Color color => Designed.Color;

    /// <summary>The system's own gradient, in the gradient modes.</summary>
    public Gradient? gradient => Designed.Gradient;

    public Color colorMin => Designed.ColorMin;

    public Color colorMax => Designed.ColorMax;
}
