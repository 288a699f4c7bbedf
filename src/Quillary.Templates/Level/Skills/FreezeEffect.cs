/*
 * Builds the freeze skill from two rigs and some particles. The Frost rig covers the screen with
 * three clips: "star" spins up the snowflake and grows the rime, "idle" loops the snow, and "end"
 * thaws it all. The Block rig lays ice over the clock, with a clip to stamp it on and one to drop
 * it. Nothing links these parts but time: the flake's end, the burst, the flying flakes and the
 * ice all start from BurstTime.
 */
using Quillary.Game.Level.Skills;
using static Quillary.Templates.Level.Skills.SkillPieces;

namespace Quillary.Templates.Level.Skills;

/// <summary>A snowflake spins up and bursts; rime creeps in from the screen's edges, and the clock is caught in ice.</summary>
static class FreezeEffect
{
    /// <summary>
    /// The "star" clip lasts 1.03 s and has to outlast this, or the emblem's last keys would fall
    /// beyond its end.
    /// </summary>
    const float BurstTime = 0.95f;
    const float RimeWidth = 480;
    const float RimeScale = 0.55f;

    /// <summary>The skill aims at the clock's icon; the ice covers the whole pill.</summary>
    const float IconToPill = 96;

    const int Flakes = 10;
    const float SnowSeconds = 6;

    /// <summary>
    /// These names are also the bones' names: the clips and the parents of the rime strips look
    /// them up.
    /// </summary>
    static readonly string[] edges = ["left", "right", "top", "bottom"];

    [Asset(Folder + "SkillFreeze")]
    static SceneObject Build() => Kit.Widget<LevelSkillItemFreezeTime>(0, 0, skill =>
    {
        skill.fullScreenPicture = skill.Node("Screen");
        skill.frost = skill.fullScreenPicture.Skeleton("Frost", Frost());
        skill.uiTimeRoot = skill.Node("Clock");
        skill.clock = skill.uiTimeRoot.Skeleton("Ice", Block()).At(IconToPill, -4);
        // Cracks 0.2 s after the ice starts to stamp in, at 1.15 s.
        skill.uiTimeRoot.Pop("Crack", Ice, size: 0.7f, delay: BurstTime + 0.2f);

        var middle = skill.Node("Middle").At(0, GatheringHeight);
        middle.Particles(Inrush(Ice, seconds: 0.6f));
        middle.Pop("Burst", Ice, size: 3, BurstTime);
        middle.Particles(new(Art.Get("particle_snowflake"))
        {
            Delay = BurstTime,
            Burst = 46,
            Life = (0.8f, 1.5f),
            Speed = (500, 2200),
            Drag = 2.6f,
            Gravity = 240,
            Size = (36, 96),
            Spin = (-160, 160),
            Color = ParticleColor.Between(Ice, Color.White),
        });
    });

    static Rig Frost()
    {
        const float side = Kit.ScreenWidth / 2;
        const float end = Kit.ScreenHeight / 2;
        // Each edge bone is turned so that its own Y axis runs across its edge. One ScaleY key
        // therefore deepens the rime on all four sides alike.
        var rig = new Rig()
            .Bone("left", x: -side, angle: 90).Bone("right", x: side, angle: -90).Bone("top", y: end).Bone("bottom", y: -end, angle: 180)
            .Bone("snow")
            .Bone("emblem", y: GatheringHeight, hidden: true)
            .Bone("halo", Art.Get("skill_whirl"), parent: "emblem", scale: 1.3f, tint: Ice.WithAlpha(0.7f))
            .Bone("flake", Art.Get("item_freeze_big"), parent: "emblem", scale: 1.15f);
        var start = new MotionClip("star", 1.03f)
            .On("snow").Hidden()
            .On("emblem").Shown(0, BurstTime).Scale((0, 0), (0.35f, 1, Ease.OutBack), (0.7f, 1.05f), (0.86f, 0.75f), (BurstTime, 1.5f, Ease.InQuad))
            .On("flake").Angle((0, 240), (0.6f, 0, Ease.OutCubic))
            .On("halo").Spin(BurstTime, -500);
        var idle = new MotionClip("idle", SnowSeconds);
        var thaw = new MotionClip("end").On("snow").Hidden();

        foreach (var edge in edges)
        {
            // Eight strips stand 480 × 0.55 = 264 apart, centred on the edge: from -924 for the
            // first to 924 for the last.
            for (var i = 0; i < 8; i++) rig.Bone($"{edge}{i}", Art.Get("frost_edge"), (i - 3.5f) * RimeWidth * RimeScale, parent: edge, scale: RimeScale);
            // Rime shoots in to 2.6 times its depth and settles at 1, the value from which "idle"
            // sways and "end" shrinks.
            start.On(edge).ScaleY((0.1f, 0), (0.75f, 2.6f), (1.03f, 1));
            // Two waves of 3 s fill the 6 s clip exactly, so the loop has no seam.
            idle.On(edge).Wave(Channel.ScaleY, 0.08f, SnowSeconds / 2, waves: 2);
            thaw.On(edge).ScaleY((0, 1), (1.03f, 0)).Alpha((0.3f, 1), (1.03f, 0));
        }

        // The snow keeps to the two sides, where it hides no goods.
        for (var i = 0; i < Flakes; i++)
        {
            var flake = $"flake{i}";
            // Even flakes go left and odd ones right, in three columns and sizes. Flake 4 stands
            // 40 in from the left edge, 720 below the top, at scale 0.52.
            rig.Bone(flake, Art.Get("particle_snowflake"), (i % 2 == 0 ? -1 : 1) * (side - 26 - i % 3 * 14), end - 60 - i * 165, "snow", scale: 0.4f + i % 3 * 0.12f);
            // Each flake fades to nothing at both ends of the loop, which hides its jump back up
            // by 330. The phase keeps them from swaying in step.
            idle.On(flake).Y((0, 0), (SnowSeconds, -330, Ease.Linear)).Spin(SnowSeconds).Wave(Channel.X, 14, SnowSeconds / 2, waves: 2, phase: i * 0.3f)
                .Alpha((0, 0), (0.8f, 0.9f), (SnowSeconds - 0.8f, 0.9f), (SnowSeconds, 0));
        }

        return rig.Clip(start, idle, thaw);
    }

    /// <summary>
    /// On "end" the ice shakes for 5 × 0.12 = 0.6 s, and only then slides down 70 and fades by 1 s.
    /// </summary>
    static Rig Block() => new Rig().Bone("ice", Art.Get("frost_block")).Clip(
        new MotionClip("animation").On("ice", after: BurstTime).StampsIn(),
        new MotionClip("end").On("ice").Wave(Channel.Angle, 2.5f, 0.12f, waves: 5).Y((0.6f, 0), (1, -70, Ease.InQuad)).Alpha((0.6f, 1), (1, 0)));
}
