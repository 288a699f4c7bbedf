/*
 * Supplies the particle styles that the home scenes give to their emitters. The falling ones form
 * a chain, Petals from Snow and Leaves from Petals, so a value changed in one reaches those after
 * it unless they set their own.
 */
namespace Quillary.Templates.Home.Scenery;

/// <summary>What falls, rises and twinkles in the home scenes.</summary>
static class Weather
{
    /// <summary>
    /// Opacity over a particle's life: a flake that lives 4 seconds fades in for 0.6, stays full
    /// until 3, and fades out in the last one, so none pops in or out inside the box.
    /// </summary>
    static Curve ComesAndGoes => Curve.Smooth((0, 0), (0.15f, 1), (0.75f, 1), (1, 0));

    public static ParticleStyle Snow => new(Art.Get("particle_dot"), Art.Get("particle_dot"), Art.Get("particle_snowflake"))
    {
        Rate = 12,
        Loop = true,
        Prewarm = true,
        Box = new(1200, 1500),
        Life = (4, 6),
        Direction = (275, 295),
        Speed = (60, 130),
        Size = (10, 26),
        Spin = (-50, 50),
        AlphaOverLife = ComesAndGoes,
    };

    public static ParticleStyle Petals => Snow with
    {
        Sprites = [Art.Get("home_petal")],
        Rate = 3,
        Direction = (295, 320),
        Size = (22, 34),
        Angle = (0, 360),
        Flutter = 0.6f,
        Color = ParticleColor.Between(Color.Rgb(0xff9cc2), Color.Rgb(0xffe6ee)),
    };

    /// <summary>
    /// Keeps the petal's sprite, size, flutter and direction; only the rate and the greens are its
    /// own.
    /// </summary>
    public static ParticleStyle Leaves => Petals with { Rate = 1, Color = ParticleColor.Between(Color.Rgb(0x6cc63e), Color.Rgb(0xc4ee62)) };

    public static ParticleStyle Stars => Sprays.Twinkles with { Box = new(1080, 620), Rate = 4, Life = (1.2f, 2.2f), Size = (20, 44) };

    /// <summary>
    /// A puff swells from 0.35 of its size to the whole while it thins from 0.8 opacity to nothing:
    /// one of size 100 begins at 35.
    /// </summary>
    public static ParticleStyle Smoke => new(Art.Get("particle_smoke"))
    {
        Rate = 1.5f,
        Loop = true,
        Prewarm = true,
        Life = (3, 3.6f),
        Direction = (68, 84),
        Speed = (38, 50),
        Size = (80, 110),
        Angle = (0, 360),
        Spin = (-20, 20),
        SizeOverLife = Curve.Linear((0, 0.35f), (1, 1)),
        AlphaOverLife = Curve.Linear((0, 0.8f), (1, 0)),
    };
}
