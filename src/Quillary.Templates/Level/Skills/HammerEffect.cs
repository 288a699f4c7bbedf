/*
 * Builds two assets of one hammer skill that differ in their sprite alone. Both go through Build,
 * which hangs the streaks, the blow and the skeleton under one anchor, while Swing shapes the
 * motion. The skill's hit time is the shared clock: the blow's delay and the clip's last keys both
 * come from it, so they land together.
 */
using Quillary.Game.Level.Skills;
using static Quillary.Templates.Level.Skills.SkillPieces;

namespace Quillary.Templates.Level.Skills;

/// <summary>The hammer tumbles in, takes aim while the goods gather, rears back and strikes.</summary>
static class HammerEffect
{
    [Asset(Folder + "SkillHammer")]
    static SceneObject Tool() => Build("skill_hammer");

    [Asset(Folder + "SkillHammerBooster")]
    static SceneObject Booster() => Build("skill_hammer_gold");

    static SceneObject Build(string sprite) => Kit.Widget<LevelSkillItemHammer>(0, 0, skill =>
    {
        (skill.curve, skill.groupInterval) = (Rush, 0.06f);
        (skill.startAudio, skill.hitAudio) = ("hammer_start", "hammer_hit");

        var anvil = skill.Node("Anvil").At(0, GatheringHeight);
        anvil.Particles(Inrush(Palette.Sunlight, seconds: 0.7f) with { Delay = 0.25f });
        anvil.Smash(delay: skill.hammerHitTime);
        skill.hammer = anvil.FrontLayer("Front").Skeleton("Hammer", new Rig()
            .Bone("hammer", Art.Get(sprite), x: 380, y: 110)
            .Clip(Swing(skill.hammerHitTime)));
    });

    /// <summary>
    /// Keys up to 0.68 are fixed seconds and the later ones count from hit. They stay in order only
    /// while hit is above 0.98, since the angle's key at hit - 0.3 must follow the one at 0.68.
    /// </summary>
    static MotionClip Swing(float hit) => new MotionClip("animation").On("hammer")
        .Scale((0, 0), (0.3f, 1, Ease.OutBack), (hit - 0.4f, 1), (hit - 0.12f, 1.12f), (hit, 1), (hit + 0.22f, 1), (hit + 0.45f, 0, Ease.InBack))
        .X((0, 0), (0.35f, -110), (0.68f, -60), (hit - 0.14f, -265), (hit, 0, Ease.InQuad), (hit + 0.1f, 0), (hit + 0.45f, -80))
        .Y((0, -420), (0.35f, -90, Ease.OutCubic), (0.68f, -30), (hit - 0.14f, 20), (hit, 0, Ease.InQuad), (hit + 0.1f, 0), (hit + 0.45f, 110))
        .Angle((0, -200), (0.35f, 14, Ease.OutCubic), (0.5f, 8), (0.68f, 46), (hit - 0.3f, -18), (hit - 0.11f, -24), (hit, 90, Ease.InCubic), (hit + 0.08f, 92), (hit + 0.24f, 52, Ease.OutQuad), (hit + 0.45f, 30));
}
