/*
 * Builds the one-shot particle effects played at icons. The asset methods differ only in the
 * sprite, particle count and colour they hand to Burst, which makes a new UI-layer object on each
 * call and puts a ring and a spray on it.
 */
using Quillary.Game.Home.Icons;
using Quillary.Game.Rewards.TopBar;

namespace Quillary.Templates.Rewards;

/// <summary>The small bursts on a counter's icon as a piece lands. Ten of them overlap in one flight.</summary>
static class LandingEffects
{
    [Asset(CurrencyTopItem.HeartEffect)]
    static SceneObject Heart() => Burst("particle_heart", count: 10, Tone.Red.Bright);

    [Asset(CurrencyTopItem.CoinEffect)]
    static SceneObject Coin() => Burst("particle_spark", count: 4, Palette.Sunlight);

    [Asset(CurrencyTopItem.StarEffect)]
    static SceneObject Star() => Burst("particle_star", count: 3, Tone.Gold.Bright);

    [Asset(BaseAlertWindow.LandingEffect)]
    static SceneObject EntryIcon() => Burst("particle_spark", count: 7, Palette.Sunlight);

    static SceneObject Burst(string sprite, int count, Color color)
    {
        var effect = new SceneObject("Landing") { Layer = Layers.UI };
        // The with expression copies the shared style, leaving Sprays.Ring unchanged. This ring
        // lives 0.3, so it is gone before the shortest-lived particle of the spray, at 0.35.
        effect.Particles(Sprays.Ring with { Size = 150, Life = 0.3f, Color = color.WithAlpha(0.7f) });
        effect.Particles(new ParticleStyle(Art.Get(sprite))
        {
            Burst = count,
            Life = (0.35f, 0.6f),
            Radius = 30,
            Speed = (220, 460),
            Drag = 4,
            Size = (24, 42),
            Spin = (-120, 120),
            Color = ParticleColor.Between(color, Color.Lerp(color, Color.White, 0.6f)),
            SizeOverLife = ParticleStyle.Shrink,
        });
        return effect;
    }
}
