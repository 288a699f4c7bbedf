/*
 * Assembles a saucer and its pilot as a tree of sprite bones and gives it four motion clips. Build
 * adds the fixed bones, then a lamp bone per entry of lamps, then the clips, which address bones
 * by name, so a renamed bone must be renamed in the clips as well. Idle, Cheer and Skill start
 * from Running, which supplies flame and lamp motion; Sad starts from a bare clip.
 */
namespace Quillary.Templates.Characters;

/// <summary>Bob, who makes the shop's deliveries by saucer.</summary>
static class BobRig
{
    /// <summary>How far above the ground the nozzle's mouth hovers.</summary>
    public const float NozzleHeight = 56;

    /// <summary>
    /// Offsets from the hull. Build and Running both loop over this array, so a further entry gets
    /// its bone and its share of the running light together.
    /// </summary>
    static readonly Vector2[] lamps = [new(-126, -8), new(-66, -21), new(0, -25), new(66, -21), new(126, -8)];

    public static Rig Build()
    {
        // Positions are relative to the parent, which is added first: the saucer's origin is at 56
        // + 100 = 156, so the nozzle's, 78 lower, is 78 above the ground.
        var rig = new Rig()
            .Bone("shadow", Art.Get("mascot_shadow"), y: 2, scale: 0.9f)
            .Bone("saucer", y: NozzleHeight + 100)
            .Bone("arm_left", Art.Get("bob_arm"), -132, -14, "saucer", angle: 42, flip: true)
            .Bone("arm_right", Art.Get("bob_arm"), 132, -14, "saucer", angle: -42)
            .Bone("dome_back", Art.Get("bob_dome_back"), 0, 18, "saucer")
            .Bone("head", Art.Get("bob_pilot"), 0, 16, "saucer")
            .Bone("antenna", Art.Get("bob_antenna"), 0, 180, "head")
            .Face("bob", eyesY: 118, mouthY: 72, mouthScale: 0.66f, tearX: 52)
            .Bone("dome", Art.Get("bob_dome"), 0, 18, "saucer")
            .Bone("nozzle", Art.Get("bob_nozzle"), 0, -78, "saucer")
            .Bone("flame", Art.Get("bob_flame"), 0, -24, "nozzle", scale: 0.8f)
            .Bone("hull", Art.Get("bob_hull"), parent: "saucer");
        for (var i = 0; i < lamps.Length; i++) rig.Bone($"lamp{i}", Art.Get("bob_lamp"), lamps[i].X, lamps[i].Y, "hull");
        return rig.Clip(Idle(), Cheer(), Sad(), Skill());
    }

    /// <summary>
    /// Period times count gives 4 s for the waves (2 x 2 for the bob, 1 x 4 for the antenna), so
    /// the loop closes without a jump.
    /// </summary>
    static MotionClip Idle() => Running("idle", 4, laps: 3)
        .On("saucer").Wave(Channel.Y, 10, 2, waves: 2).Wave(Channel.Angle, 3, 4)
        .On("head").Wave(Channel.Angle, 4, 4, phase: 0.4f)
        .On("antenna").Wave(Channel.Angle, 16, 1, waves: 4)
        .On("arm_left").Angle((0.4f, 0), (0.7f, -104), (0.9f, -74), (1.1f, -104), (1.3f, -74), (1.5f, -100), (1.9f, 0))
        .On("arm_right").Wave(Channel.Angle, 6, 2, waves: 2)
        .Blinks(2.3f).Blinks(2.6f);

    static MotionClip Cheer() => Running("cheer", 1.2f, laps: 3).Laughs()
        .On("saucer").Wave(Channel.Angle, 11, 1.2f).Y((0, 0), (0.3f, 50), (0.6f, 0), (0.9f, 50), (1.2f, 0))
        .On("head").Wave(Channel.ScaleY, 0.05f, 0.6f, waves: 2)
        .On("antenna").Wave(Channel.Angle, 26, 0.6f, waves: 2)
        .Both("arm", (0, 60), (0.3f, 108), (0.6f, 60), (0.9f, 108), (1.2f, 60));

    /// <summary>
    /// Lamps stay still here. At its lowest key the saucer sinks by 40, which leaves the nozzle's
    /// mouth 56 - 40 = 16 above the ground.
    /// </summary>
    static MotionClip Sad() => new MotionClip("sad", 2.4f).Weeps()
        .On("saucer").Y((0, -34), (0.8f, -22), (1.4f, -40), (2.4f, -34)).Angle((0, -6), (1.2f, -9), (2.4f, -6))
        .On("head").Squash((0, 0.95f), (0.8f, 1), (1.4f, 0.92f), (2.4f, 0.95f))
        .On("antenna").Angle((0, -70), (0.8f, -56), (2.4f, -70))
        .On("flame").Scale((0, 0.3f), (0.6f, 0.6f), (0.9f, 0.1f), (1.1f, 0.4f), (2.4f, 0.3f))
        .Both("arm", (0, -22), (0.8f, -12), (2.4f, -22));

    /// <summary>Swoops in, charges from 1 s, fires from 2.6 s with the nozzle held still, and waves goodbye.</summary>
    static MotionClip Skill() => Running("skill", 5, laps: 12).Strains(1.3f, 2.6f).Laughs(2.6f)
        .On("shadow").Hidden()
        .On("flame").Hidden(1, 4.3f)
        .On("saucer", after: 1.4f).Wave(Channel.X, 4, 0.1f, waves: 12)
        .On("saucer").Squash((2.2f, 1), (2.52f, 0.86f), (2.66f, 1.08f), (2.85f, 1))
        .On("nozzle").Scale((1, 1), (2.5f, 1.4f), (4.1f, 1.4f), (4.3f, 1))
        .On("head", after: 2.6f).Wave(Channel.Angle, 7, 0.4f, waves: 4)
        .On("antenna").Wave(Channel.Angle, 24, 0.25f, waves: 20)
        .Both("arm", (0, 0), (0.6f, 60), (1, 100), (1.4f, 20), (2.5f, -20), (2.7f, 105), (3.1f, 70), (3.5f, 105), (3.9f, 70), (4.3f, 105));

    /// <summary>A clip in which the flame flickers and a light runs round the lamps.</summary>
    static MotionClip Running(string name, float length, int laps)
    {
        // Five flickers per lap, with the period derived from the count so that whole waves fill
        // the clip: idle gets 15 of 4 / 15 s.
        var clip = new MotionClip(name, length).On("flame").Wave(Channel.ScaleY, 0.18f, length / (laps * 5), waves: laps * 5);
        for (var i = 0; i < lamps.Length; i++)
        {
            // Each lamp trails the one before by a fifth of a lap. Without the cast, integer
            // division would give 0 throughout and the lamps would pulse together.
            var phase = -i / (float)lamps.Length;
            clip.On($"lamp{i}").Wave(Channel.ScaleX, 0.2f, length / laps, laps, phase).Wave(Channel.ScaleY, 0.2f, length / laps, laps, phase);
        }

        return clip;
    }
}
