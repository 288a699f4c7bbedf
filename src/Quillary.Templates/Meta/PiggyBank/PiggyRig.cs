using Quillary.Game.Meta.PiggyBank;

namespace Quillary.Templates.Meta.PiggyBank;

/// <summary>
/// The pig of the piggy bank. While it fills it hops and swallows a coin; once full it rocks in a glow and coins
/// spring out of its slot.
/// </summary>
static class PiggyRig
{
    /// <summary>The pig's height, from its trotters to the tips of its ears.</summary>
    public const float Height = 260;

    // Where the coins go in: the slot on its back, above its feet. The clips move the bones from there.
    const float SlotX = -9, SlotY = 190;

    public static Rig Build() => new Rig()
        .Bone("pig")
        .Bone("glow", Art.Get("glow"), y: 120, parent: "pig", scale: 2.1f, tint: Palette.Sunlight, hidden: true)
        .Bone("dropping", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.5f, hidden: true)
        .Bone("body", Art.Get("piggy_bank"), parent: "pig")
        .Bone("coin1", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.42f, hidden: true)
        .Bone("coin2", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.42f, hidden: true)
        .Bone("coin3", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.42f, hidden: true)
        .Clip(Filling(), Full());

    static MotionClip Filling() => new MotionClip(Window_PigBank.IdleClip, 1.6f)
        .On("pig")
        .Squash((0, 1), (0.12f, 0.9f), (0.3f, 1.06f), (0.5f, 1), (1.02f, 1), (1.1f, 0.93f), (1.26f, 1.03f), (1.4f, 1))
        .Y((0.12f, 0), (0.3f, 22, Ease.OutQuad), (0.48f, 0, Ease.InQuad))
        .Angle((0.14f, 0), (0.26f, 4), (0.4f, -3), (0.5f, 0))
        .On("dropping", after: 0.6f).Shown(0, 0.42f)
        .Y((0, 140), (0.42f, -10, Ease.InQuad))
        .Angle((0, -30), (0.42f, 0));

    static MotionClip Full()
    {
        var clip = new MotionClip(Window_PigBank.FullClip, 1.2f)
            .On("pig").Angle((0, 0), (0.15f, 5), (0.3f, -5), (0.45f, 4), (0.6f, 0)).Squash((0, 1), (0.6f, 1), (0.72f, 0.94f), (0.9f, 1.04f), (1.05f, 1))
            .On("glow").Shown().Scale((0, 1), (0.6f, 1.15f), (1.2f, 1)).Alpha((0, 0.75f), (0.6f, 0.45f), (1.2f, 0.75f));

        var throws = new (string Bone, float At, float X)[] { ("coin1", 0.05f, -110), ("coin2", 0.45f, 95), ("coin3", 0.8f, -40) };
        foreach (var (bone, at, x) in throws)
        {
            clip.On(bone, after: at).Shown(0, 0.4f)
                .X((0, 0), (0.4f, x, Ease.Linear))
                .Y((0, 0), (0.2f, 120, Ease.OutQuad), (0.4f, 40, Ease.InQuad))
                .Alpha((0, 1), (0.3f, 1), (0.4f, 0))
                .Angle((0, 0), (0.4f, x > 0 ? -200 : 200));
        }
        return clip;
    }
}
