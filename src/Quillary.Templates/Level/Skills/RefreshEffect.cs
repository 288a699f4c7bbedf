/*
 * Builds the refresh skill: a whirl and streaks at the gathering point, a bag on a front layer,
 * and a pop with confetti. Shake makes the clip that moves whirl and bag by node path, so the
 * names given in Build must match its paths. Pop and confetti run on their own delays, and
 * DealTime ties them to the clip's hit sound and squash.
 */
using Quillary.Game.Level.Skills;
using static Quillary.Game.Level.Skills.LevelSkillItemRefresh;
using static Quillary.Templates.Level.Skills.SkillPieces;

namespace Quillary.Templates.Level.Skills;

/// <summary>A shopping bag swallows the goods, gives them a good shake and bursts them back onto the shelves.</summary>
static class RefreshEffect
{
    [Asset(Folder + "SkillRefresh")]
    static SceneObject Build() => Kit.Widget<LevelSkillItemRefresh>(0, 0, skill =>
    {
        skill.curve = Curve.Of(Ease.InQuad);
        var middle = skill.Node("Middle").At(0, GatheringHeight);
        middle.Node("Whirl").Picture("skill_whirl", 900, 900).Tinted(Ice.WithAlpha(0.75f)).Spinning(0.6f);
        middle.Particles(Inrush(Ice, seconds: 0.7f));

        // Front takes the swelling and Bag the shaking and squashing, so the two scales multiply
        // instead of overwriting each other.
        var bag = middle.FrontLayer("Front").Prop("skill_bag").Named("Bag").At(0, -170);
        bag.Picture("item_refresh").Bottom(132).Spinning(0.5f);

        middle.Pop("Burst", Palette.Sunlight, size: 2.4f, DealTime);
        foreach (var tone in (Tone[])[Tone.Red, Tone.Blue, Tone.Green])
        {
            middle.TopParticles(Sprays.Confetti(tone) with { Delay = DealTime, Burst = 14, Direction = (0, 360), Speed = (700, 2000), Life = (0.6f, 0.95f) });
        }

        skill.animator = skill.Animated(new(Shake()));
    });

    /// <summary>
    /// Keys in a part with an offset count from that offset: the squash starts 0.24 before
    /// DealTime, is flattest 0.06 before it and stretches furthest 0.04 after.
    /// </summary>
    static MotionClip Shake() => new MotionClip("Start").Sound(0, "level_refresh").Sound(0.85f, "level_refresh").Sound(DealTime, "wand_hit")
        .On("Middle/Whirl").Between(0, DealTime - 0.1f)
        .On("Middle/Front").Scale((0, 0.3f), (0.18f, 0.95f, Ease.OutBack), (0.8f, 1.15f), (DealTime + 0.3f, 1.15f), (DealTime + 0.55f, 0, Ease.InBack))
        .On("Middle/Front/Bag", after: 0.15f).Wave(Channel.ScaleX, 0.06f, 0.15f, waves: 4)
        .On("Middle/Front/Bag", after: 0.8f).Wave(Channel.Angle, 14, 0.22f, waves: 3).Wave(Channel.X, 36, 0.22f, waves: 3)
        .Y((0, 0), (0.11f, 50), (0.22f, 0), (0.33f, 60), (0.44f, 0), (0.55f, 50), (0.66f, 0))
        .On("Middle/Front/Bag", after: DealTime).Squash((-0.24f, 1), (-0.06f, 0.68f), (0.04f, 1.28f), (0.18f, 0.92f), (0.3f, 1));
}
