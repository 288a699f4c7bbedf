using static Quillary.Game.Activities.Rush.Window_ActivityRush;

namespace Quillary.Templates.Activities.Rush;

/// <summary>
/// The rush's islands on the sea. Each rises from the water with a splash of foam (Start), breathes with its palm
/// swaying (Idle, long enough to be entered at any island's offset), stands still while players jump (Idle_Static),
/// presses down as they push off (Jump_early), bounces as they land (Jump), settles back into breathing
/// (Jump_To_Idle), sinks once everyone has left (Dissapear), or is simply gone (Hide). The start island flies a
/// pennant; the treasure island is larger and holds the open chest. The top rig is the chest over the title, which
/// springs up with a new run and then glints.
/// </summary>
static class IslandRigs
{
    /// <summary>Idle's length: three slow breaths, longer than the latest offset at which the rest view enters it.</summary>
    public const float IdleLength = 7.2f;

    public static Rig Island(int index, bool treasure)
    {
        var rig = new Rig()
            .Bone("ripple", Art.Get("rush_ripple"), y: -14, order: -2, scale: treasure ? 1.2f : 1)
            .Bone("island")
            .Bone("body", Art.Get(treasure ? "rush_island_treasure" : "rush_island"), parent: "island")
            .Bone("palm", Art.Get("rush_palm"), x: treasure ? -150 : -120, y: 14, parent: "island", order: -1, scale: treasure ? 1 : 0.8f);
        if (treasure) rig.Bone("chest", Art.Get("rush_chest"), x: 70, y: 40, parent: "island", order: 1, scale: 0.85f);
        if (index == 0) rig.Bone("flag", Art.Get("rush_flag"), x: 118, y: 10, parent: "island", order: 1, scale: 0.8f);
        return rig.Clip(Hide(), Start(), Idle(index, treasure), IdleStatic(), JumpEarly(), Jump(), JumpToIdle(), Disappear());
    }

    public static Rig Top() => new Rig()
        .Bone("rays", Art.Get("rays"), scale: 0.42f, tint: Tone.Gold.Bright.WithAlpha(0.6f), order: -1)
        .Bone("chest", Art.Get("rush_chest"), scale: 0.75f)
        .Clip(new MotionClip(TopStart, 1.1f)
                .On("chest").Scale((0, 0), (0.2f, 0), (0.55f, 1.25f, Ease.OutBack), (0.8f, 0.9f), (1.1f, 1)).Angle((0.2f, -30), (0.6f, 10), (1.1f, 0))
                .On("rays").Scale((0, 0), (0.5f, 0), (0.9f, 0.5f, Ease.OutBack), (1.1f, 0.42f)),
            new MotionClip(TopIdle, 6).Looping()
                .On("rays").Angle((0, 0), (6, 360, Ease.Linear))
                .On("chest").Wave(Channel.Y, 5, 2, waves: 3).Wave(Channel.Angle, 3, 3, waves: 2));

    static MotionClip Hide() => new MotionClip(Clip_Hide, 0.3f)
        .On("island").Scale((0, 1), (0.3f, 0, Ease.InBack)).Alpha((0, 1), (0.3f, 0))
        .On("ripple").Alpha((0, 1), (0.2f, 0));

    static MotionClip Start() => new MotionClip(Clip_Start, 0.7f)
        .On("island").Y((0, -60), (0.4f, 10, Ease.OutQuad), (0.7f, 0, Ease.InOutSine))
        .Scale((0, 0.3f), (0.4f, 1.08f, Ease.OutBack), (0.7f, 1)).Alpha((0, 0), (0.15f, 1))
        .On("ripple").Scale((0, 0.4f), (0.5f, 1.25f, Ease.OutQuad), (0.7f, 1)).Alpha((0, 1), (0.5f, 0.5f), (0.7f, 0.8f))
        .On("palm").Angle((0, -30), (0.45f, 8, Ease.OutBack), (0.7f, 0));

    /// <summary>Each island breathes a little out of step with the next, as if the swell passed along the chain.</summary>
    static MotionClip Idle(int index, bool treasure)
    {
        var clip = new MotionClip(Clip_Idle, IdleLength).Looping()
            .On("island").Wave(Channel.Y, 5, IdleLength, waves: 3, phase: index * 0.13f)
            .On("ripple").Scale((0, 1), (1.2f, 1.08f, Ease.InOutSine), (2.4f, 1, Ease.InOutSine), (3.6f, 1.08f, Ease.InOutSine), (4.8f, 1, Ease.InOutSine), (6, 1.08f, Ease.InOutSine), (IdleLength, 1, Ease.InOutSine))
            .Alpha((0, 0.8f), (3.6f, 0.55f, Ease.InOutSine), (IdleLength, 0.8f, Ease.InOutSine))
            .On("palm").Wave(Channel.Angle, 4, IdleLength, waves: 2);
        if (treasure) clip.On("chest").Scale((0, 1), (3.4f, 1), (3.6f, 1.08f, Ease.OutQuad), (3.9f, 1, Ease.InOutSine), (IdleLength, 1));
        return clip;
    }

    static MotionClip IdleStatic() => new MotionClip(Clip_IdleStatic, 2).Looping()
        .On("island").Y((0, 0), (2, 0))
        .On("ripple").Alpha((0, 0.8f), (1, 0.6f, Ease.InOutSine), (2, 0.8f, Ease.InOutSine));

    static MotionClip JumpEarly() => new MotionClip(Clip_JumpEarly, 0.35f)
        .On("island").Squash((0, 1), (0.12f, 0.9f, Ease.OutQuad), (0.25f, 1.05f), (0.35f, 1)).Y((0, 0), (0.12f, -8), (0.35f, 0))
        .On("ripple").Scale((0, 1), (0.12f, 1.12f), (0.35f, 1));

    static MotionClip Jump() => new MotionClip(Clip_Jump, 0.4f)
        .On("island").Y((0, 0), (0.1f, -12, Ease.OutQuad), (0.28f, 4), (0.4f, 0)).Squash((0, 1), (0.1f, 0.92f), (0.28f, 1.04f), (0.4f, 1))
        .On("ripple").Scale((0, 1), (0.15f, 1.2f, Ease.OutQuad), (0.4f, 1)).Alpha((0, 1), (0.4f, 0.8f));

    static MotionClip JumpToIdle() => new MotionClip(Clip_JumpToIdle, 0.5f)
        .On("island").Y((0, 0), (0.2f, 6, Ease.OutQuad), (0.5f, 0, Ease.InOutSine)).Squash((0, 1), (0.2f, 1.03f), (0.5f, 1))
        .On("palm").Angle((0, 0), (0.2f, -6), (0.5f, 0));

    static MotionClip Disappear() => new MotionClip(Clip_Disappear, 0.9f)
        .On("island").Y((0, 0), (0.15f, 6), (0.9f, -70, Ease.InQuad)).Scale((0, 1), (0.9f, 0.75f)).Alpha((0, 1), (0.5f, 1), (0.9f, 0))
        .On("palm").Angle((0, 0), (0.6f, -24, Ease.InQuad))
        .On("ripple").Scale((0, 1), (0.9f, 1.6f, Ease.OutQuad)).Alpha((0, 1), (0.9f, 0));
}
