using Quillary.Framework.Skeletons;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Templates.Characters;

namespace Quillary.Templates.Activities.ColorWar;

/// <summary>
/// Peter and Bob as fighters of a duel: each breathes in "Idle" and reels from a ball in "Hit", both for the left side
/// of the screen ("_Left") and, mirrored, for the right ("_Right"). They run on game time, so they stand still with the duel.
/// </summary>
static class DuelFigures
{
    const float HitSeconds = 0.55f;

    static readonly string[] sides = ["_Left", "_Right"];

    extension(SceneNode parent)
    {
        public CSkeletonPlayer DuelPeter(bool right) => Figure(parent, "Peter", PeterRig.Build(), PeterIdle, PeterHit, right);

        public CSkeletonPlayer DuelBob(bool right) => Figure(parent, "Bob", BobRig.Build(), BobIdle, BobHit, right);
    }

    static CSkeletonPlayer Figure(SceneNode parent, string name, Rig rig, Func<string, MotionClip> idle, Func<string, MotionClip> hit, bool right)
    {
        foreach (var side in sides) rig.Clip(idle(LevelColorWarCharacter.IdleAnim + side), hit(LevelColorWarCharacter.HitAnim + side));
        var node = parent.Node(name);
        if (right) node.Mirrored();
        var side0 = right ? sides[1] : sides[0];
        return node.SceneObject.AddComponent(new UISkeleton(rig, LevelColorWarCharacter.IdleAnim + side0)).With<CSkeletonPlayer>();
    }

    /// <summary>Stands ready, bouncing on its toes, fists up.</summary>
    static MotionClip PeterIdle(string name) => new MotionClip(name, 1.2f)
        .On("figure").Y((0, 0), (0.3f, 14, Ease.OutQuad), (0.6f, 0, Ease.InQuad), (0.9f, 14, Ease.OutQuad), (1.2f, 0, Ease.InQuad))
        .Squash((0, 1.04f), (0.12f, 0.98f), (0.6f, 1.04f), (0.72f, 0.98f), (1.2f, 1.04f))
        .On("shadow").Scale((0, 1), (0.3f, 0.88f), (0.6f, 1), (0.9f, 0.88f), (1.2f, 1))
        .On("arm_left").Angle((0, -118), (0.6f, -108), (1.2f, -118))
        .On("arm_right").Angle((0, 124), (0.6f, 112), (1.2f, 124))
        .On("tail").Wave(Channel.Angle, 14, 0.6f, waves: 2)
        .Both("ear", (0, -6), (0.6f, 6), (1.2f, -6))
        .Blinks(0.9f);

    /// <summary>Knocked back and squashed by the paint, tears springing, then back on guard.</summary>
    static MotionClip PeterHit(string name) => new MotionClip(name, HitSeconds).Strains(0, HitSeconds)
        .On("figure").X((0, 0), (0.06f, -70, Ease.OutQuad), (HitSeconds, 0, Ease.InOutQuad)).Angle((0, 0), (0.06f, 16), (0.3f, -4), (HitSeconds, 0))
        .Squash((0, 1), (0.06f, 0.78f), (0.2f, 1.1f), (0.36f, 0.96f), (HitSeconds, 1))
        .On("head").Angle((0, 0), (0.08f, 20), (0.3f, -6), (HitSeconds, 0))
        .On("hat").Y((0, 0), (0.1f, 46, Ease.OutQuad), (0.32f, 0, Ease.InQuad)).Angle((0, -5), (0.1f, 28), (0.32f, -5))
        .Both("arm", (0, 60), (0.08f, 150), (0.3f, 40), (HitSeconds, 110))
        .Both("ear", (0, 0), (0.08f, 40), (0.3f, -20), (HitSeconds, 0));

    static MotionClip BobIdle(string name) => new MotionClip(name, 1.6f)
        .On("saucer").Y((0, 0), (0.8f, 18, Ease.InOutQuad), (1.6f, 0, Ease.InOutQuad)).Wave(Channel.Angle, 4, 1.6f)
        .On("shadow").Scale((0, 0.9f), (0.8f, 0.78f), (1.6f, 0.9f))
        .On("antenna").Wave(Channel.Angle, 14, 0.8f, waves: 2)
        .On("flame").Wave(Channel.ScaleY, 0.2f, 0.2f, waves: 8)
        .Both("arm", (0, 96), (0.8f, 84), (1.6f, 96))
        .Blinks(1.1f);

    /// <summary>The saucer is flung back and spins, its flame sputtering, then rights itself.</summary>
    static MotionClip BobHit(string name) => new MotionClip(name, HitSeconds).Strains(0, HitSeconds)
        .On("saucer").X((0, 0), (0.06f, -80, Ease.OutQuad), (HitSeconds, 0, Ease.InOutQuad)).Angle((0, 0), (0.08f, 26), (0.3f, -8), (HitSeconds, 0))
        .Squash((0, 1), (0.06f, 0.8f), (0.22f, 1.08f), (HitSeconds, 1))
        .On("antenna").Angle((0, 0), (0.08f, -60), (0.3f, 30), (HitSeconds, 0))
        .On("flame").Scale((0, 1), (0.06f, 0.1f), (0.3f, 1.3f), (HitSeconds, 1))
        .Both("arm", (0, 20), (0.08f, 150), (0.3f, 60), (HitSeconds, 96));
}
