/*
 * Builds the two character skills and the small burst for cleared Bobs. Each skill first makes its
 * lights and effects and stores them in the fields by which the skill switches them, then calls
 * Cast, which adds the character, its figure and an animator with three flights. The wake is
 * attached after Cast, because only Cast sets skill.character. Keys in the flights and the lights
 * are absolute seconds, so a change of timing in one has to be matched in the other.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Level.Skills;
using Quillary.Templates.Characters;
using static Quillary.Templates.Level.Skills.SkillPieces;

namespace Quillary.Templates.Level.Skills;

/// <summary>Peter's and Bob's turns on the board. The skill moves the character, the animator sizes and banks it, and the rig acts.</summary>
static class CharacterEffects
{
    const float CenterHeight = 150;

    /// <summary>From the point that the skill moves down to the figure's feet.</summary>
    const float FeetDepth = 220;

    [Asset(Folder + "SkillPeter")]
    static SceneObject Peter() => Kit.Widget<LevelSkillItemPeter>(0, 0, skill =>
    {
        var light = skill.Node("Light");
        // Swells to 0.6, dips to 0.5 at 0.64 s, bursts to full size by 0.8 s, holds until 1.6 and
        // is gone at 1.9.
        var halo = light.Node("Halo").Playing(new MotionClip("shine").Scale((0, 0), (0.3f, 0.6f), (0.64f, 0.5f), (0.8f, 1, Ease.OutBack), (1.6f, 1), (1.9f, 0)));
        halo.Rays(1250);
        halo.Glow(800);
        light.Particles(Inrush(Palette.Sunlight, seconds: 0.45f));
        skill.lightEffect = light.SceneObject;
        skill.birthEffect = skill.Pop("Birth", Palette.Sunlight, size: 2.2f).SceneObject;
        skill.explosionEffect = skill.Smash().Scaled(1.15f).SceneObject;

        Cast(skill, body => body.Peter("idle"), PeterFlight);
        skill.character.Particles(Wake(Palette.Sunlight));
    });

    [Asset(Folder + "SkillBob")]
    static SceneObject Bob() => Kit.Widget<LevelSkillItemBob>(0, 0, skill =>
    {
        // Nozzle height is measured from the feet, which hang 220 below the character's point, so
        // the difference is relative to that point. A nozzle at 300, say, would give 80.
        const float nozzle = BobRig.NozzleHeight - FeetDepth;
        var charge = skill.Node("Charge").At(0, CenterHeight);
        var halo = charge.Node("Halo").Playing(new MotionClip("shine").Between(0, 1.9f));
        halo.Rays(1150, Mint);
        halo.Glow(800, Mint);
        charge.Particles(Inrush(Mint, seconds: 1.1f)).At(0, nozzle);
        charge.Particles(Sprays.Ring with { Loop = true, Duration = 0.4f, Size = 360, Color = Mint }).At(0, nozzle);
        skill.showEffect1 = charge.SceneObject;

        // Not a child of the charge node, so it must add CenterHeight itself to reach the same
        // spot.
        var muzzle = skill.FrontLayer("Muzzle").At(0, CenterHeight + nozzle);
        muzzle.Node("Ball").PopIn().Glow(380, Mint).Pulse(0.2f, 0.12f).Glow(260, Color.White);
        muzzle.Pop("Ignition", Mint, size: 1.5f, delay: 0.25f);
        (skill.showEffect2, skill.launcher) = (muzzle.SceneObject, muzzle);

        skill.endEffect = skill.Pop("Farewell", Mint, size: 1.8f).At(0, CenterHeight).SceneObject;
        skill.lineRoot = skill.Node("Beams");
        // Only a template: the skill gets it through lineTemplate, with lineRoot as the place for
        // its beams.
        var beam = skill.Beam<SkillItemBobLine>("skill_beam_laser", 60, Sprays.Stars with
        {
            Burst = 9,
            Life = (0.3f, 0.5f),
            Speed = (250, 650),
            Size = (44, 90),
            Color = ParticleColor.Between(Mint, Color.White),
        });
        (beam.lineRoot, skill.lineTemplate) = (beam.Part<LineRenderer>("Line").SceneObject, beam.SceneObject);

        Cast(skill, body => body.Bob("idle"), BobFlight);
        skill.trailEffect = skill.character.Particles(Wake(Mint)).SceneObject;
    });

    /// <summary>At each good of a cleared triple of Bobs.</summary>
    [Asset(Folder + "BobBurst")]
    static SceneObject BobBurst()
    {
        var burst = new SceneObject();
        burst.Pop("Pop", Mint, size: 0.55f);
        return burst;
    }

    /// <param name="flight">Makes a state's clip from its name and the way the character travels at first: 1 is to the right.</param>
    static void Cast(CharacterSkill skill, Func<Transform, CSkeletonPlayer> figure, Func<string, float, MotionClip> flight)
    {
        // Character itself gets no position here, since the skill moves it; this node marks the
        // middle of the board for it.
        skill.centerTarget = skill.Node("Center").At(0, CenterHeight);
        skill.character = skill.FrontLayer("Character");
        // Lowering the figure inside "Body" puts the pivot 220 above its feet, so the clips scale
        // and bank it about that point and not about its soles.
        skill.figure = figure(skill.character.Node("Body")).At(0, -FeetDepth);
        // Ties the rig to game time. The figure must already have its UIAnimPlayer, or this line
        // throws.
        skill.figure.UIAnimPlayer!.Playback.Unscaled = false;
        // "Left" sets out towards the right and "Right" towards the left; "Mid" passes 0, which
        // cancels every key multiplied by the way.
        skill.animator = skill.character.SceneObject.AddComponent(new Animator(new(flight("Mid", 0), flight("Left", 1), flight("Right", -1))));
    }

    static MotionClip PeterFlight(string name, float way)
    {
        // Several keys are counted from the impact while earlier ones are fixed, the latest at 2.4
        // s. The impact has to come after that for the keys to stay in order.
        const float impact = LevelSkillItemPeter.ImpactTime;
        return new MotionClip(name).On("Body")
            .Scale((0, 0.25f), (0.33f, 0.8f), (0.92f, 0.72f), (1.15f, 1.15f, Ease.OutBack), (2.3f, 1.15f), (impact, 0.72f), (impact + 0.4f, 0.72f), (impact + 0.65f, 0, Ease.InBack))
            .Y((2.4f, 0), (impact, 50), (impact + 0.08f, 50), (impact + 0.4f, 190, Ease.OutQuad), (impact + 0.65f, 170))
            .Angle((0, way * 40), (0.33f, way * -14), (0.6f, 0), (2, 0), (2.35f, way * -22), (impact - 0.05f, way * 26), (impact + 0.1f, 0));
    }

    /// <summary>
    /// Only the arrival depends on the way. Every flight leaves alike: a dip of 60 at 4.52 s, then
    /// up by 1150 and right by 520 while shrinking to 0.4 at 5 s.
    /// </summary>
    static MotionClip BobFlight(string name, float way) => new MotionClip(name).On("Body")
        .Scale((0, 0.25f), (0.5f, 1, Ease.OutBack), (4.5f, 1), (5, 0.4f))
        .Angle((0, 0), (0.2f, way * -26), (0.5f, way * 18), (0.75f, way * -6), (0.95f, 0), (4.35f, 0), (4.7f, -20))
        .X((4.5f, 0), (5, 520, Ease.InQuad))
        .Y((4.3f, 0), (4.52f, -60), (5, 1150, Ease.InQuad));
}
