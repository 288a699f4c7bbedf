using Quillary.Game.Meta.PiggyBank;

namespace Quillary.Templates.Meta.PiggyBank;

/// <summary>
/// The pig of the piggy bank, standing on the rig's origin. While it fills it hops and swallows a coin; once full it
/// rocks in a glow with its coins heaped up, and coins spring out of its slot.
/// </summary>
static class PiggyRig
{
    // The pictures' centre above the pig's feet, and the slot on its back from there. The clips move the bones
    // from these places.
    const float Centre = 140;
    const float SlotX = -20, SlotY = Centre + 85;

    public static Rig Build() => new Rig()
        .Bone("pig")
        .Bone("glow", Art.Get("glow"), y: Centre, parent: "pig", scale: 2.4f, tint: Palette.Sunlight, hidden: true)
        .Bone("dropping", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.55f, hidden: true)
        .Bone("body", Art.Get("piggy_bank"), y: Centre, parent: "pig")
        .Bone(Window_PigBank.SavingsBone, Art.Get("piggy_bank_fill"), x: -14, y: Centre - 24, parent: "pig")
        .Bone("full", Art.Get("piggy_bank_full"), y: Centre, parent: "pig", hidden: true)
        .Bone("coin1", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.5f, hidden: true)
        .Bone("coin2", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.5f, hidden: true)
        .Bone("coin3", Art.Get(Icons.Coin), x: SlotX, y: SlotY, parent: "pig", scale: 0.5f, hidden: true)
        .Clip(Filling(), Full());

    static MotionClip Filling() => new MotionClip(Window_PigBank.IdleClip, 1.6f)
        .On("pig")
        .Squash((0, 1), (0.12f, 0.9f), (0.3f, 1.06f), (0.5f, 1), (1.02f, 1), (1.1f, 0.93f), (1.26f, 1.03f), (1.4f, 1))
        .Y((0.12f, 0), (0.3f, 26, Ease.OutQuad), (0.48f, 0, Ease.InQuad))
        .Angle((0.14f, 0), (0.26f, 4), (0.4f, -3), (0.5f, 0))
        .On("dropping", after: 0.6f).Shown(0, 0.42f)
        .Y((0, 170), (0.42f, -10, Ease.InQuad))
        .Angle((0, -30), (0.42f, 0));

    static MotionClip Full()
    {
        var clip = new MotionClip(Window_PigBank.FullClip, 1.2f)
            .On("body").Hidden()
            .On(Window_PigBank.SavingsBone).Hidden()
            .On("full").Shown()
            .On("pig").Angle((0, 0), (0.15f, 5), (0.3f, -5), (0.45f, 4), (0.6f, 0)).Squash((0, 1), (0.6f, 1), (0.72f, 0.94f), (0.9f, 1.04f), (1.05f, 1))
            .On("glow").Shown().Scale((0, 1), (0.6f, 1.15f), (1.2f, 1)).Alpha((0, 0.8f), (0.6f, 0.5f), (1.2f, 0.8f));

        var throws = new (string Bone, float At, float X)[] { ("coin1", 0.05f, -130), ("coin2", 0.45f, 115), ("coin3", 0.8f, -50) };
        foreach (var (bone, at, x) in throws)
        {
            clip.On(bone, after: at).Shown(0, 0.4f)
                .X((0, 0), (0.4f, x, Ease.Linear))
                .Y((0, 0), (0.2f, 105, Ease.OutQuad), (0.4f, 30, Ease.InQuad))
                .Alpha((0, 1), (0.3f, 1), (0.4f, 0))
                .Angle((0, 0), (0.4f, x > 0 ? -200 : 200));
        }
        return clip;
    }
}
