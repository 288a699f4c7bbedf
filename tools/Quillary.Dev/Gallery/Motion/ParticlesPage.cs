/*
 * Shows six particle styles in a grid of two columns and three rows. Fill describes the styles,
 * and Cell builds the clipped panel with its caption and returns the emitter, so that Fill can
 * shift it or add components to it. Coins is also used by AnimationPage, so its values affect two
 * pages.
 */
using Quillary.Templates;

namespace Quillary.Dev.Gallery.Motion;

/// <summary>Six emitters: bursts and streams, each start-colour mode, and particles left along a path.</summary>
static class ParticlesPage
{
    static readonly Color gold = Color.Rgb(0xffd83d);
    static readonly Color pink = Color.Rgb(0xff5d8f);
    static readonly Color sky = Color.Rgb(0x58c7ff);

    /// <summary>
    /// A property and not a field, so each read builds a new style and looks the sprite up again.
    /// </summary>
    internal static ParticleStyle Coins => new(Art.Get("item_coin"))
    {
        Rate = 12,
        Loop = true,
        Direction = (75, 105),
        Speed = (650, 900),
        Gravity = 1500,
        Size = (50, 70),
        Spin = (-200, 200),
    };

    [GalleryPage("Particles")]
    static void Fill(Transform page)
    {
        // A base for the first and last cells. The with expressions copy it, so neither cell's
        // settings reach the other.
        var sparks = new ParticleStyle(Art.Get("particle_star"), Art.Get("particle_spark")) { Loop = true, SizeOverLife = ParticleStyle.Shrink };
        Cell(page, 0, "Burst, two colours", sparks with { Burst = 36, Speed = (250, 800), Drag = 3, Size = (40, 80), Spin = (-180, 180), Color = ParticleColor.Between(gold, pink) });
        // Cell has already placed the emitter at y 30, so this moves it to -50, giving the coins
        // more height to rise through. The panel and caption stay put.
        Cell(page, 1, "Stream, gravity", Coins).Transform.AnchoredPosition -= new Vector2(0, 80);
        Cell(page, 2, "Palette, flutter", new ParticleStyle(Art.Get("particle_confetti"), Art.Get("particle_streamer"))
        {
            Rate = 30,
            Loop = true,
            Prewarm = true,
            Box = new(420, 0),
            Direction = (260, 280),
            Speed = (150, 220),
            Life = 1.8f,
            Angle = (0, 360),
            Spin = (-120, 120),
            Flutter = 2,
            Color = Gradient.Palette(gold, pink, sky, Color.Rgb(0x6ee05a)),
        }).Transform.AnchoredPosition += new Vector2(0, 180);
        // The negative speed sends streaks inward from the 190 radius. In a life of 0.6 they cover
        // 300 * 0.6 = 180 units, so they end just short of the centre.
        Cell(page, 3, "Additive, two gradients", new ParticleStyle(Art.Get("particle_streak"))
        {
            Rate = 70,
            Loop = true,
            Radius = 190,
            Speed = -300,
            Life = 0.6f,
            Size = 110,
            FacesMotion = true,
            Additive = true,
            SizeOverLife = ParticleStyle.Twinkle,
            Color = ParticleColor.Between(Gradient.Of(sky, pink), Gradient.Of(gold, Color.White)),
        });
        Cell(page, 4, "Colour over life", new ParticleStyle(Art.Get("particle_smoke"))
        {
            Rate = 16,
            Loop = true,
            Box = new(60, 0),
            Gravity = -420,
            Life = 1.1f,
            Size = (130, 190),
            Angle = (0, 360),
            SizeOverLife = ParticleStyle.Grow,
            ColorOverLife = Gradient.Of(gold, Color.Rgb(0xff5a2a), Color.Grey),
        }).Transform.AnchoredPosition -= new Vector2(0, 120);

        // The emitter itself is moved by the clip player below, and StaysBehind leaves its
        // particles where they were dropped. Both waves last 1.4, and the quarter phase between
        // them turns two straight swings into an ellipse.
        var comet = Cell(page, 5, "Trail, left behind", sparks with { Spacing = 22, StaysBehind = true, Speed = (20, 70), Life = 0.7f, Color = gold });
        comet.SceneObject.AddComponent(new Trail { Seconds = 0.4f, Width = 44, Colors = Gradient.Of(Color.White, sky) });
        comet.SceneObject.AddComponent(new ClipPlayer(new MotionClip("orbit").Wave(Channel.X, 170, 1.4f).Wave(Channel.Y, 140, 1.4f, phase: 0.25f).Looping()));
    }

    /// <summary>
    /// Index 0 to 5 runs left to right, then down: index 3 gives x = 1 * 530 - 265 = 265 and y =
    /// 570 - 1 * 570 = 0. The clip on the panel keeps particles from spilling into neighbouring
    /// cells.
    /// </summary>
    static ParticleEmitter Cell(Transform page, int index, string title, ParticleStyle style)
    {
        var cell = Sketch.Box(page, index % 2 * 530 - 265, 570 - index / 2 * 570, 510, 550, Sketch.Panel).Transform;
        cell.SceneObject.AddComponent<RectClip>();
        Sketch.Text(cell, title, 0, -235, 490);
        return Sketch.Place(cell, new ParticleEmitter(style), 0, 30, 0, 0);
    }
}
