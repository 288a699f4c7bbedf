/*
 * Builds four skills whose token appears and then flies off: three clocks through AddTime, and the
 * double star. Both kinds call Stage for the nodes and Show for the common clip, then add their
 * own motion to the icon. Stage's node names are the paths that the clips address. The flight time
 * handed to Show has to match the skill's own, because the token is hidden when it runs out.
 */
using Quillary.Game.Level.Skills;
using Quillary.Game.Level.Widgets;
using static Quillary.Templates.Level.Skills.SkillPieces;

namespace Quillary.Templates.Level.Skills;

/// <summary>
/// The clocks and the star that show themselves and fly to the HUD. Those that can start a level together
/// each have a place of their own, clear of the hammer.
/// </summary>
static class TokenEffects
{
    /// <summary>
    /// Seconds into the clip at which the fly event is raised; the token's shrinking, its hiding
    /// and the arrival sound are all counted from here.
    /// </summary>
    const float TakeOff = 0.95f;
    const string Token = "Stage/Mover/Token";

    [Asset(Folder + "SkillTimeBooster")]
    static SceneObject Booster() => AddTime(-290, -190);

    [Asset(Folder + "SkillTimeStreak")]
    static SceneObject Streak() => AddTime(0, -350);

    [Asset(Folder + "SkillTimeRevive")]
    static SceneObject Revive() => AddTime(0, 60);

    [Asset(Folder + "SkillDoubleStar")]
    static SceneObject DoubleStar() => Kit.Widget<LevelSKillItemDoubleStar>(0, 0, skill =>
    {
        // The flight has two legs, so the spin, the hiding and the coin sound end at TakeOff plus
        // their sum.
        const float flight = LevelSKillItemDoubleStar.ArcSeconds + LevelSKillItemDoubleStar.DropSeconds;
        Stage(skill, 290, -190, "item_booster_double_big", Palette.Sunlight);
        skill.controlPoint = skill.Node("Control").At(500, 380);
        skill.animator = skill.Animated(new(Show("level_double_points", flight).Sound(TakeOff + flight, "level_getcoin")
            .On(Token + "/Icon").ScaleX((0.35f, 1), (0.5f, -1), (0.65f, 1)).Angle((TakeOff, 0), (TakeOff + flight, 360, Ease.InSine))));
    });

    static SceneObject AddTime(float x, float y) => Kit.Widget<LevelSkillItemAddTimeClock>(0, 0, skill =>
    {
        skill.icon = Stage(skill, x, y, "item_booster_clock_big", Mint);
        // The label hangs on the icon's parent, the Token layer, so it scales and vanishes with
        // the token but does not turn with the wobble, which is on Icon alone.
        skill.secondsLabel = skill.icon.Transform.Parent!.Label("", 96, TextStyle.On(Tone.Green), width: 320).At(0, -175);
        skill.animator = skill.Animated(new(Show("level_add_time", skill.flyAnimTime).Sound(TakeOff + skill.flyAnimTime, "level_getcoin")
            .On(Token + "/Icon", after: 0.35f).Wave(Channel.Angle, 11, 0.11f, waves: 4)));
    });

    /// <summary>Answers the token's picture.</summary>
    static Image Stage(FlyingSkill skill, float x, float y, string sprite, Color color)
    {
        skill.animationEventTrigger = skill.With<AnimationEventTrigger>();
        var stage = skill.Node("Stage").At(x, y);
        var halo = stage.Node("Halo");
        halo.Glow(620, Palette.Night.WithAlpha(0.9f));
        halo.Rays(560, color);
        stage.Particles(Sprays.Stars with { Delay = 0.1f, Color = ParticleColor.Between(color, Color.White) });
        // The skill gets Mover as its moving part, while the clip scales and lifts Token below it,
        // so flight and animation never write to the same node.
        skill.movingPart = stage.Node("Mover");
        skill.movingPart.Particles(Wake(color));
        skill.hitEffect = skill.Pop("Hit", color, size: 0.8f).Hidden().SceneObject;
        return skill.movingPart.FrontLayer("Token").Picture(sprite, 290, 290).Named("Icon");
    }

    /// <summary>
    /// The dip straddles the take-off: it starts at 0.77, is deepest at 0.99 and is over at 1.25,
    /// already in flight.
    /// </summary>
    static MotionClip Show(string sound, float flight) => new MotionClip("Start").Sound(0, sound).Event(TakeOff, "fly")
        .On("Stage/Halo").Between(0, TakeOff + 0.2f)
        .On(Token).Hidden(TakeOff + flight)
        .Scale((0, 0), (0.35f, 1, Ease.OutBack), (TakeOff, 1.08f), (TakeOff + flight, 0.35f, Ease.InQuad))
        .Y((TakeOff - 0.18f, 0), (TakeOff + 0.04f, -46), (TakeOff + 0.3f, 0));
}
