/*
 * Assembles a standing figure as a tree of sprite bones and gives it four motion clips that
 * address those bones by name. Build takes the eyes, mouths and tear from Faces, and the clips use
 * its expressions and the mirrored limb keys of Limbs. Idle, Cheer and Sad end in the pose they
 * begin with, so that they can loop. Angles are not wrapped at 360: in Skill the right arm runs
 * from 95 to 1200, about three turns, and later keys have to continue from there or the arm would
 * spin back.
 */
namespace Quillary.Templates.Characters;

/// <summary>Peter, the strong pig of the stock room.</summary>
static class PeterRig
{
    /// <summary>
    /// The bone "figure" has no sprite: it carries legs and body so that a clip can move or squash
    /// them together, while the shadow stays outside it and remains on the ground. Offsets add up
    /// through the parents, which puts the head's origin at 76 + 134 = 210 and the hat's at 210 +
    /// 156 = 366. Negative orders set the shadow, tail and ears apart from the parts left at the
    /// default.
    /// </summary>
    public static Rig Build() => new Rig()
        .Bone("shadow", Art.Get("mascot_shadow"), y: 2, order: -3)
        .Bone("figure")
        .Bone("leg_left", Art.Get("peter_leg"), -44, 76, "figure", flip: true)
        .Bone("leg_right", Art.Get("peter_leg"), 44, 76, "figure")
        .Bone("body", Art.Get("peter_body"), 0, 76, "figure")
        .Bone("tail", Art.Get("peter_tail"), 84, 6, "body", order: -2, scale: 0.8f)
        .Bone("head", Art.Get("peter_head"), 0, 134, "body")
        .Bone("ear_left", Art.Get("peter_ear"), -88, 136, "head", angle: 14, order: -1, flip: true)
        .Bone("ear_right", Art.Get("peter_ear"), 88, 136, "head", angle: -14, order: -1)
        .Face("peter", eyesY: 104, mouthY: 31, mouthScale: 1, tearX: 66)
        .Bone("snout", Art.Get("peter_snout"), 0, 66, "head")
        .Bone("hat", Art.Get("peter_hat"), 0, 156, "head", angle: -5)
        .Bone("arm_left", Art.Get("peter_arm"), -86, 116, "body", angle: -26, flip: true)
        .Bone("arm_right", Art.Get("peter_arm"), 86, 116, "body", angle: 26)
        .Clip(Idle(), Cheer(), Sad(), Skill());

    /// <summary>Breathes twice, and waves on the second breath.</summary>
    static MotionClip Idle() => new MotionClip("idle", 4)
        .On("body").Wave(Channel.ScaleY, 0.018f, 2, waves: 2)
        .On("head").Wave(Channel.Angle, 3, 4)
        .On("tail").Wave(Channel.Angle, 12, 0.8f, waves: 5)
        .On("snout").Scale((0.6f, 1), (0.7f, 1.1f), (0.8f, 1), (0.9f, 1.1f), (1, 1))
        .On("arm_left").Wave(Channel.Angle, 3, 2, waves: 2)
        .On("arm_right").Angle((2, 0), (2.3f, 108), (2.5f, 80), (2.7f, 108), (2.9f, 80), (3.1f, 104), (3.5f, 0))
        .Both("ear", (1.3f, 0), (1.42f, -16), (1.6f, 0))
        .Blinks(1.4f).Blinks(3.6f);

    /// <summary>
    /// One hop per loop: the figure crouches to 0.88 at 0.1 s, leaves the ground at 0.12 s, slows
    /// towards the top at 0.38 s and speeds up until it lands at 0.64 s. The shadow shrinks and
    /// recovers at those same times. The hat peaks at 0.52 s and settles at 0.72 s, later than the
    /// body, so it seems to fly loose; shift these times together.
    /// </summary>
    static MotionClip Cheer() => new MotionClip("cheer", 0.8f).Laughs()
        .On("figure").Y((0.12f, 0), (0.38f, 70, Ease.OutQuad), (0.64f, 0, Ease.InQuad))
        .Squash((0, 0.94f), (0.1f, 0.88f), (0.22f, 1.07f), (0.6f, 1.02f), (0.7f, 0.9f), (0.8f, 0.94f))
        .On("shadow").Scale((0.12f, 1), (0.38f, 0.7f), (0.64f, 1))
        .On("hat").Y((0.25f, 0), (0.52f, 30), (0.72f, 0)).Angle((0.25f, 0), (0.52f, 10), (0.72f, 0))
        .Both("arm", (0, 60), (0.34f, 112), (0.8f, 60))
        .Both("leg", (0.14f, 0), (0.38f, 24), (0.62f, 0))
        .Both("ear", (0, 0), (0.25f, -22), (0.6f, 14), (0.8f, 0));

    /// <summary>
    /// A single key, as on the hat and tail, holds a constant pose. Moving parts repeat their first
    /// value at 2.4 s, and the head sinks furthest at 1.4 s, just when the body is squashed most.
    /// </summary>
    static MotionClip Sad() => new MotionClip("sad", 2.4f).Weeps()
        .On("body").Squash((0, 0.96f), (0.8f, 1), (1.4f, 0.94f), (2.4f, 0.96f))
        .On("head").Y((0, -10), (0.8f, -4), (1.4f, -14), (2.4f, -10)).Angle((0, 5), (1.2f, 8), (2.4f, 5))
        .On("hat").Y((0, -4)).Angle((0, -6))
        .On("tail").Angle((0, -40))
        .Both("arm", (0, -16), (0.8f, -10), (2.4f, -16))
        .Both("ear", (0, -52), (0.8f, -42), (2.4f, -52));

    /// <summary>Leaps up, curls, swells with strength at 1 s, winds up a fist and brings it down at 2.73 s.</summary>
    static MotionClip Skill() => new MotionClip("skill", 3.3f).Strains(0.55f, 2.85f).Laughs(2.85f)
        .On("shadow").Hidden()
        .On("figure").Squash((0, 1.2f), (0.33f, 0.9f), (0.5f, 1), (0.92f, 0.8f), (1.04f, 1.16f), (1.25f, 1), (2.4f, 0.94f), (2.68f, 1.18f), (2.78f, 0.7f), (3, 1.08f), (3.15f, 1))
        .On("figure", after: 0.6f).Wave(Channel.X, 5, 0.08f, waves: 5)
        .On("hat").Y((1, 0), (1.18f, 70, Ease.OutQuad), (1.4f, 0, Ease.InQuad), (2.73f, 0), (2.9f, 50), (3.1f, 0))
        .On("arm_left").Angle((0, -110), (0.4f, -40), (0.9f, 50), (1.08f, -112), (1.4f, -95), (1.7f, -30), (2.4f, -70), (2.73f, -100))
        .On("arm_right").Angle((0, 110), (0.4f, 40), (0.9f, -50), (1.08f, 112), (1.4f, 95), (2.3f, 1200, Ease.InSine), (2.55f, 1215), (2.73f, 1030, Ease.InCubic), (2.9f, 1030), (3.1f, 1180))
        .Scale((1.4f, 1), (2.3f, 1.55f), (2.8f, 1.7f), (3.1f, 1))
        .Both("leg", (0, 0), (0.3f, 20), (0.9f, -8), (1.1f, 26), (2.4f, 34), (2.7f, 4))
        .Both("ear", (0, -30), (0.4f, 8), (0.9f, -30), (1.1f, 18), (2.4f, 0), (2.7f, 26), (2.85f, -30), (3.1f, 0));
}
