/*
 * Builds the racing duck as one rig: a tree of picture bones, a skin for the player and one for
 * rivals, and the motion clips. Build is the way in and calls the clip methods; two of them, the
 * cruise and the sprint, share Paddle. Clip and skin names come from ActivityBoatPlayer, so both
 * sides refer to them by the same constants. Clips address bones by the names given in Build, and
 * several one-off clips end on the pose where a loop begins, so a change to one of those poses has
 * to be made in both.
 */
using Lane = Quillary.Game.Activities.BoatRace.ActivityBoatPlayer;

namespace Quillary.Templates.Activities.BoatRace;

/// <summary>
/// A racing duck on the water, facing the finish. Its origin is the waterline under its middle, and the water's edge
/// hides its belly. The player's duck is yellow in a red scarf, a rival white in a sailor's cap and collar; the scarf
/// or the collar covers the neck. It bobs while it waits, leans into the stroke and paddles, leans further with a
/// spray when it sprints for the line, sits back when it stops, and hangs its head with a tear when it loses.
/// </summary>
static class DuckRig
{
    /// <summary>
    /// Measured from the duck bone. The eyes and cap hang from the head and follow a change here;
    /// the scarf hangs from the duck and has to be moved by hand.
    /// </summary>
    const float HeadX = 56, HeadY = 104;

    /// <summary>
    /// Ripple, splash and water have no parent, so they stay level while the duck bone tilts and
    /// bobs. Both eyes are on the head with the sad one hidden, and clips swap them. The player
    /// skin blanks the cap and the rival skin turns the scarf into a collar.
    /// </summary>
    public static Rig Build() => new Rig()
        .Bone("ripple", Art.Get("duck_ripple"), y: -4, order: -2)
        .Bone("splash", Art.Get("duck_splash"), x: -96, y: 22, order: -1, hidden: true)
        .Bone("duck")
        .Bone("body", Art.Get("duck_body_player"), y: 30, parent: "duck")
        .Bone("wing", Art.Get("duck_wing_player"), x: -12, y: 40, parent: "duck", order: 1)
        .Bone("head", Art.Get("duck_head_player"), x: HeadX, y: HeadY, parent: "duck", order: 2)
        .Bone("eye", Art.Get("duck_eye"), x: 0, y: 10, parent: "head", order: 3)
        .Bone("eye_sad", Art.Get("duck_eye_sad"), x: 2, y: 4, parent: "head", order: 3, hidden: true)
        .Bone("cap", Art.Get("duck_cap"), x: -10, y: 40, parent: "head", order: 4)
        .Bone("scarf", Art.Get("duck_scarf"), x: 34, y: 64, parent: "duck", order: 3)
        .Bone("water", Art.Get("duck_water"), y: -6, order: 10)
        .Skin(Lane.PlayerSkin, ("body", Art.Get("duck_body_player")), ("wing", Art.Get("duck_wing_player")), ("head", Art.Get("duck_head_player")), ("cap", null))
        .Skin(Lane.NpcSkin, ("body", Art.Get("duck_body_npc")), ("wing", Art.Get("duck_wing_npc")), ("head", Art.Get("duck_head_npc")), ("scarf", Art.Get("duck_collar")))
        .Clip(Idle(), Lose(), LoseIdle(), SwimStart(), SwimStartSpeedUp(), SwimIdle(), SwimSpeedUp(), SwimStop());

    /// <summary>
    /// Every track closes at 1.6 seconds, so the loop has no seam. The quarter phase keeps the tilt
    /// from peaking together with the bob.
    /// </summary>
    static MotionClip Idle() => new MotionClip(Lane.Idle, 1.6f).Looping()
        .On("duck").Wave(Channel.Y, 4, 1.6f).Wave(Channel.Angle, 2.5f, 1.6f, phase: 0.25f)
        .On("head").Angle((0, 0), (0.5f, 4, Ease.InOutSine), (1.1f, -2, Ease.InOutSine), (1.6f, 0, Ease.InOutSine))
        .On("ripple").Scale((0, 0.9f), (0.8f, 1.05f, Ease.InOutSine), (1.6f, 0.9f, Ease.InOutSine)).Alpha((0, 0.9f), (0.8f, 0.5f), (1.6f, 0.9f));

    /// <summary>
    /// One period is one stroke. Duck, wing and head return to their first keys, so strokes join
    /// up; at mid-stroke the duck leans 2 further and rises by bob, so a lean of -6 reaches -8. The
    /// ripple widens and fades, then starts afresh with each stroke.
    /// </summary>
    static MotionClip Paddle(string name, float period, float lean, float bob, bool spray)
    {
        var clip = new MotionClip(name, period).Looping()
            .On("duck").Angle((0, lean), (period / 2, lean - 2, Ease.InOutSine), (period, lean, Ease.InOutSine))
            .Y((0, 0), (period / 2, bob, Ease.OutQuad), (period, 0, Ease.InQuad))
            .On("wing").Angle((0, 0), (period / 2, -24, Ease.OutQuad), (period, 0, Ease.InQuad))
            .On("head").Angle((0, -4), (period / 2, 2), (period, -4))
            .On("ripple").Scale((0, 1.1f), (period, 1.25f)).Alpha((0, 0.9f), (period, 0.4f));
        // Build hides the splash, so Shown has to come along with its scale and alpha tracks or
        // they would move an invisible bone.
        if (spray) clip.On("splash").Shown().Scale((0, 0.8f), (period / 2, 1.15f), (period, 0.8f)).Alpha((0, 1), (period / 2, 0.7f), (period, 1));
        return clip;
    }

    static MotionClip SwimIdle() => Paddle(Lane.SwimIdle, 0.5f, -6, 6, spray: false);

    static MotionClip SwimSpeedUp() => Paddle(Lane.SwimSpeedUp, 0.3f, -11, 9, spray: true);

    /// <summary>
    /// Ends with the duck at -6 and the head at -4, the first keys of SwimIdle, so the cruise takes
    /// over without a jump.
    /// </summary>
    static MotionClip SwimStart() => new MotionClip(Lane.SwimStart, 0.67f)
        .On("duck").Squash((0, 1), (0.2f, 0.9f), (0.4f, 1.06f), (0.67f, 1))
        .Angle((0, 0), (0.25f, 6, Ease.OutQuad), (0.67f, -6, Ease.InOutSine))
        .On("head").Angle((0, 0), (0.25f, 10), (0.67f, -4))
        .On("wing").Angle((0, 0), (0.3f, 30, Ease.OutBack), (0.67f, 0));

    /// <summary>
    /// Ends on the sprint's lean of -11. The splash keys count from its delay: 0.2 plus 0.3 brings
    /// it to full size just as the clip ends.
    /// </summary>
    static MotionClip SwimStartSpeedUp() => new MotionClip(Lane.SwimStartSpeedUp, 0.5f)
        .On("duck").Squash((0, 1), (0.15f, 0.86f), (0.32f, 1.1f), (0.5f, 1))
        .Angle((0, 0), (0.15f, 8, Ease.OutQuad), (0.5f, -11, Ease.InOutSine))
        .On("wing").Angle((0, 0), (0.2f, 40, Ease.OutBack), (0.5f, -10))
        .On("splash", after: 0.2f).Shown().Scale((0, 0.2f), (0.3f, 1.2f, Ease.OutBack));

    static MotionClip SwimStop() => new MotionClip(Lane.SwimStop, 0.5f)
        .On("duck").Angle((0, -6), (0.18f, 10, Ease.OutQuad), (0.5f, 0, Ease.InOutSine))
        .Squash((0, 1), (0.18f, 1.06f), (0.34f, 0.95f), (0.5f, 1))
        .On("ripple").Scale((0, 1), (0.5f, 1.4f)).Alpha((0, 1), (0.5f, 0.3f));

    /// <summary>
    /// The eyes change at 0.3 seconds, while the head is still raised, before it drops. The last
    /// keys (head -22 and -10, duck -8, squash 0.96, wing 12) are the pose LoseIdle opens with.
    /// </summary>
    static MotionClip Lose() => new MotionClip(Lane.Lose, 1.5f)
        .On("eye").Hidden(0.3f)
        .On("eye_sad").Shown(0.3f)
        .On("head").Angle((0, 0), (0.3f, 8, Ease.OutQuad), (0.8f, -26, Ease.InOutSine), (1.5f, -22))
        .Y((0, 0), (0.8f, -12, Ease.InOutSine), (1.5f, -10))
        .On("duck").Y((0, 0), (0.3f, 10, Ease.OutQuad), (0.8f, -10, Ease.InQuad), (1.5f, -8))
        .Squash((0, 1), (0.3f, 1.05f), (0.8f, 0.92f), (1.5f, 0.96f))
        .On("wing").Angle((0, 0), (0.8f, 16), (1.5f, 12));

    /// <summary>
    /// Tracks with equal first and last keys hold the pose Lose ended on, while the head and body
    /// sway slowly. The eye swap is repeated because Build's default is the open eye.
    /// </summary>
    static MotionClip LoseIdle() => new MotionClip(Lane.LoseIdle, 2.4f).Looping()
        .On("eye").Hidden()
        .On("eye_sad").Shown()
        .On("head").Angle((0, -22), (1.2f, -16, Ease.InOutSine), (2.4f, -22, Ease.InOutSine)).Y((0, -10), (2.4f, -10))
        .On("duck").Y((0, -8), (1.2f, -5, Ease.InOutSine), (2.4f, -8, Ease.InOutSine)).Squash((0, 0.96f), (2.4f, 0.96f))
        .On("wing").Angle((0, 12), (2.4f, 12));
}
