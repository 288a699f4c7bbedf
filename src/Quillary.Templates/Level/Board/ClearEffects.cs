namespace Quillary.Templates.Level.Board;

/// <summary>What a cleared triple leaves behind. These play on the level's UI layer, so they are measured in pixels.</summary>
static class ClearEffects
{
    static ParticleStyle Flash => new(Art.Get("particle_glow"))
    {
        Burst = 1,
        Life = 0.28f,
        Size = 280,
        Color = Color.Rgb(0xfff6c8),
        AlphaOverLife = Curve.Smooth((0, 1), (1, 0)),
    };

    /// <summary>At each good.</summary>
    [Asset(BoardPieces.Folder + "GoodBurst")]
    static SceneObject GoodBurst()
    {
        var burst = new SceneObject();
        burst.Particles(Flash);
        burst.Particles(Sprays.Puff with { Burst = 6, Life = (0.22f, 0.36f), Speed = (160, 320), Size = (56, 90), Color = Palette.Cream });
        burst.Particles(Sprays.Stars with { Burst = 8, Life = (0.4f, 0.7f), Speed = (350, 850), Gravity = 700, Size = (30, 60) });
        return burst;
    }

    /// <summary>At the shelf, as the goods begin to shake.</summary>
    [Asset(BoardPieces.Folder + "ShelfBurst")]
    static SceneObject ShelfBurst()
    {
        var burst = new SceneObject();
        burst.Particles(Sprays.Twinkles with { Loop = false, Prewarm = false, Rate = 0, Burst = 7, Box = new(290, 150), Life = (0.25f, 0.45f) });
        burst.Particles(Sprays.Ring with { Delay = 0.22f, Size = 440, Life = 0.35f });
        return burst;
    }

    /// <summary>At the shelf, when the triple is of a character.</summary>
    [Asset(BoardPieces.Folder + "CharacterBurst")]
    static SceneObject CharacterBurst()
    {
        var burst = ShelfBurst();
        foreach (var tone in new[] { Tone.Red, Tone.Blue, Tone.Green })
        {
            burst.Particles(Sprays.Confetti(tone) with { Delay = 0.22f, Burst = 8, Life = (0.7f, 1.1f), Direction = (20, 160), Speed = (500, 1200) });
        }

        return burst;
    }
}
