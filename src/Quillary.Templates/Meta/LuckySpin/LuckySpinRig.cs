using Quillary.Game.Meta.LuckySpin;

namespace Quillary.Templates.Meta.LuckySpin;

/// <summary>
/// The hub in the middle of the wheel: a golden drum with a smiling star. The star bobs while the wheel idles, spins
/// while the light races, and jumps in a burst of rays when the prize is picked.
/// </summary>
static class LuckySpinRig
{
    public static Rig Build() => new Rig()
        .Bone("hub", Art.Get("spin_hub"))
        .Bone("rays", Art.Get("rays"), parent: "hub", scale: 0.5f, tint: Palette.Sunlight, hidden: true)
        .Bone("star", Art.Get("spin_hub_star"), parent: "hub")
        .Clip(Idle(), Spin(), Celebrate());

    static MotionClip Idle() => new MotionClip(Window_LuckySpin.IdleClip, 2.4f)
        .On("star").Wave(Channel.Y, 8, 2.4f).Angle((0, -6), (1.2f, 6, Ease.InOutSine), (2.4f, -6, Ease.InOutSine))
        .On("hub").Squash((0, 1), (1.2f, 1.02f, Ease.InOutSine), (2.4f, 1, Ease.InOutSine));

    static MotionClip Spin() => new MotionClip(Window_LuckySpin.SpinClip, 0.6f)
        .On("star").Spin(0.6f, -360)
        .On("hub").Squash((0, 1), (0.15f, 1.04f), (0.3f, 1), (0.45f, 1.04f), (0.6f, 1));

    static MotionClip Celebrate() => new MotionClip(Window_LuckySpin.CelebrateClip, 1.2f)
        .On("star").Y((0, 0), (0.25f, 60, Ease.OutQuad), (0.5f, 0, Ease.InQuad)).Scale((0, 1), (0.25f, 1.35f), (0.5f, 0.9f), (0.7f, 1.05f), (0.9f, 1))
        .Angle((0, 0), (0.5f, 360, Ease.OutCubic))
        .On("rays").Shown(0, 1.1f).Scale((0, 0.2f), (0.3f, 0.9f, Ease.OutBack), (1.1f, 1.1f)).Alpha((0, 0), (0.2f, 0.9f), (0.8f, 0.7f), (1.1f, 0));
}
