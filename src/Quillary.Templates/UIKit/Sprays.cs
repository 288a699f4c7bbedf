/*
 * Builds the shared particle presets on request. Stars, Ring, Puff and Confetti each release a set
 * number of particles through Burst, while Twinkles sets Rate, Loop and Prewarm to run on without
 * end. Every access or call makes a new style, so nothing is cached. A caller picks a preset,
 * changes a few values on a copy and passes that on.
 */
namespace Quillary.Templates.UIKit;

/// <summary>The particle styles that windows and effects share. Vary one by <c>with</c>.</summary>
public static class Sprays
{
    /// <summary>
    /// Where a pair stands, it gives the two ends of a range: a star lives from 0.5 to 0.9, while
    /// Ring's single 0.45 is the same for its one particle.
    /// </summary>
    public static ParticleStyle Stars => new(Art.Get("particle_star"), Art.Get("particle_spark"))
    {
        Burst = 18,
        Life = (0.5f, 0.9f),
        Speed = (500, 1200),
        Drag = 4,
        Gravity = 300,
        Size = (36, 76),
        Spin = (-240, 240),
        Color = ParticleColor.Between(Tone.Gold.Bright, Color.Rgb(0xfffbd0)),
        SizeOverLife = ParticleStyle.Shrink,
    };

    /// <summary>One widening ring.</summary>
    public static ParticleStyle Ring => new(Art.Get("particle_ring"))
    {
        Burst = 1,
        Life = 0.45f,
        Size = 480,
        Color = Palette.Cream,
        SizeOverLife = ParticleStyle.Grow,
        AlphaOverLife = Curve.Smooth((0.2f, 1), (1, 0)),
    };

    /// <summary>
    /// Sets no Color, unlike its neighbours, so it keeps the default of ParticleStyle unless the
    /// caller sets one.
    /// </summary>
    public static ParticleStyle Puff => new(Art.Get("particle_smoke"))
    {
        Burst = 9,
        Life = (0.35f, 0.6f),
        Radius = 20,
        Speed = (220, 420),
        Drag = 5,
        Size = (70, 120),
        Angle = (0, 360),
        SizeOverLife = ParticleStyle.Shrink,
    };

    /// <summary>Sparks that come and go for ever; give it a box.</summary>
    public static ParticleStyle Twinkles => new(Art.Get("particle_spark"))
    {
        Rate = 6,
        Loop = true,
        Prewarm = true,
        Life = (0.7f, 1.2f),
        Size = (34, 74),
        Color = ParticleColor.Between(Palette.Sunlight, Color.White),
        SizeOverLife = ParticleStyle.Twinkle,
    };

    /// <summary>Paper of one colour, shot upwards.</summary>
    public static ParticleStyle Confetti(Tone tone) => new(Art.Get("particle_confetti"), Art.Get("particle_confetti"), Art.Get("particle_streamer"))
    {
        Burst = 22,
        Life = (2, 3.2f),
        Direction = (55, 125),
        Speed = (900, 3000),
        Drag = 2.4f,
        Gravity = 900,
        Size = (30, 52),
        Angle = (0, 360),
        Spin = (-300, 300),
        Flutter = 2,
        Color = tone.Bright,
    };
}
