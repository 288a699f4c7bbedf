using Quillary.Game.Level.Hud;

namespace Quillary.Templates.Level.Hud;

/// <summary>The effects that the combo table names: a twinkle for the first clear, then ever louder words.</summary>
static class ComboPraise
{
    static readonly (string Name, string Key, Tone Tone)[] words =
    [
        ("Nice", "praise_nice", Tone.Green),
        ("Great", "praise_great", Tone.Blue),
        ("Super", "praise_super", Tone.Purple),
        ("Amazing", "praise_amazing", Tone.Red),
        ("Perfect", "praise_perfect", Tone.Gold),
    ];

    public static Transform PraiseTemplates(this Transform parent)
    {
        var templates = parent.Node("PraiseTemplates");
        Effect(templates, "Twinkle", 0).Particles(Sprays.Twinkles with { Loop = false, Prewarm = false, Rate = 0, Burst = 6, Life = (0.4f, 0.7f), Box = new(260, 120) });

        // A loop: numbering these tuples with a query would have its code compiled at its first use, in the level's load.
        for (var rank = 0; rank < words.Length; rank++)
        {
            var (name, key, tone) = words[rank];
            var width = 380 + 30 * rank;
            var word = Effect(templates, name, width + 50);
            if (rank >= 2) word.Rays(width, tone.Bright);
            word.Glow(width, tone.Bright);
            word.Particles(Sprays.Stars with { Burst = 4 + 3 * rank, Speed = (400, 800), Life = (0.4f, 0.7f), Size = (26, 52) });
            word.Text(key, 80 + 5 * rank, new TextStyle(tone.Bright, tone.Dark), width).Turned(6).OutlineWidth = 15;
            word.Text(key, 80 + 5 * rank, new TextStyle(Color.White, tone.Bright), width).Turned(6).OutlineWidth = 5;
        }

        return templates;
    }

    static Transform Effect(Transform parent, string name, float width)
    {
        var effect = parent.Node(name, width, 120).Hidden().With<LevelComboItem>();
        effect.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("Idle").State(new MotionClip("Show").On("Body")
            .Scale((0, 0.2f), (0.22f, 1, Ease.OutBack), (0.75f, 1), (0.98f, 0.7f))
            .Y((0, 0), (0.98f, 110, Ease.OutQuad))
            .Alpha((0, 0), (0.08f, 1), (0.75f, 1), (0.98f, 0)))

            // Where a newer word sends it: up and out, from wherever it has got to.
            .State(new MotionClip("Hide").On("Body").Scale((0, 0.6f), (0.15f, 0.6f)).Y((0, 130), (0.15f, 130)).Alpha((0, 0), (0.15f, 0)))));
        return effect.Node("Body");
    }
}
