/*
 * Builds two assets: the wand skill, with a hidden beam pattern, a moving tip and the wand on a
 * front layer, and a separate puff of dust and stars. Cast makes the clip that moves the nodes
 * under Tip by their paths. BeamTime and ChangeTime time both the pops made in Build and the
 * clip's sounds and turns, so changing either shifts them together.
 */
using Quillary.Game.Level.Skills;
using static Quillary.Game.Level.Skills.LevelSKillItemWand;
using static Quillary.Templates.Level.Skills.SkillPieces;

namespace Quillary.Templates.Level.Skills;

/// <summary>The wand draws a loop of sparks, holds its star still while the beams work, and flicks.</summary>
static class WandEffect
{
    [Asset(Folder + "SkillWand")]
    static SceneObject Build() => Kit.Widget<LevelSKillItemWand>(0, 0, skill =>
    {
        skill.lineRoot = skill.Node("Beams");
        skill.lineTemplate = skill.Beam<SkillItemWandLine>("skill_beam_magic", 54, Sprays.Twinkles with
        {
            Rate = 22,
            Box = new(80, 120),
            Life = (0.25f, 0.5f),
            Size = (44, 100),
            Color = ParticleColor.Between(Pink, Color.White),
        }).SceneObject;

        skill.tip = skill.Node("Tip").At(0, 260);
        // These sparks are spaced by distance and stay where they were emitted, so it is Tip's
        // path in Cast that draws the loop.
        skill.tip.Particles(Wake(Pink));
        skill.tip.Pop("Ignition", Pink, size: 0.8f, delay: BeamTime);
        skill.tip.Pop("Flick", Palette.Sunlight, size: 1.4f, delay: ChangeTime);
        var front = skill.tip.FrontLayer("Front");
        var halo = front.Node("Halo");
        halo.Rays(620, Pink);
        halo.Glow(460, Color.White).Pulse(0.14f, 0.2f);
        front.Prop("skill_wand").Named("Wand").Turned(28);
        skill.animator = skill.Animated(new AnimatorGraph().State("Reset").State(Cast()));
    });

    /// <summary>At each good that the wand has changed.</summary>
    [Asset(Folder + "WandPuff")]
    static SceneObject Puff()
    {
        var puff = new SceneObject();
        puff.Particles(Sprays.Puff with { Burst = 7, Life = (0.25f, 0.45f), Color = ParticleColor.Between(Pink, Color.White) });
        puff.Particles(Sprays.Stars with { Burst = 6, Life = (0.35f, 0.6f), Speed = (300, 700), Size = (28, 54) });
        return puff;
    }

    /// <summary>
    /// The wand shrinks from 2.75 and is gone at 3, whatever the other times are. The flick ends at
    /// ChangeTime + 0.6, so a ChangeTime above 2.4 would let it outlast the wand. BeamTime has to
    /// stay above 1.15, the angle key before it.
    /// </summary>
    static MotionClip Cast() => new MotionClip("Start").Sound(0, "wand_start").Sound(BeamTime, "wand_start").Sound(ChangeTime, "wand_hit")
        .On("Tip")
        .X((0, 220), (0.3f, -300, Ease.OutSine), (0.8f, 300), (1.2f, 0))
        .Y((0, -760), (0.55f, 260), (1, -150), (1.28f, 0))
        .On("Tip/Front/Halo").Between(BeamTime - 0.15f, ChangeTime + 0.2f)
        .On("Tip/Front/Wand").Between(0, 3)
        .Angle((0, -10), (0.3f, 26), (0.8f, -46), (1.15f, 18), (BeamTime, 0))
        .On("Tip/Front/Wand", after: BeamTime).Wave(Channel.Angle, 3, 0.1f, waves: 8)
        .On("Tip/Front/Wand", after: ChangeTime).Angle((-0.1f, -26), (0, 30, Ease.InQuad), (0.25f, 0), (0.6f, -160, Ease.InQuad));
}
