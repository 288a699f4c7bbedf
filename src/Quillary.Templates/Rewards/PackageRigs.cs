/*
 * Assembles a package's bones and the motion clips that take it from closed through ready and open
 * to idle or emptied. For picks the art by skin and level of detail, then hands the chest-or-gift
 * choice to Opening and StandingOpen. Those two must agree: the pose in which the opening clip
 * ends is the one the standing clips hold, or the lid would jump between them.
 */
using Quillary.Game.Rewards.Displays;

namespace Quillary.Templates.Rewards;

/// <summary>The rigs of the packages. A chest's lid swings back on its hinges; a gift's lid is blown off and comes to lean on the box.</summary>
static class PackageRigs
{
    /// <summary>The side of the square that a closed package fills.</summary>
    public const float Size = 320;

    /// <summary>When the lid gives way, in the opening clip.</summary>
    const float Pop = 0.48f;

    // Everything squashes about the point that the package stands on.
    const float Foot = 126;

    /// <summary>
    /// Where a gift's lid comes to rest relative to the box. Opening ends here and StandingOpen
    /// starts here.
    /// </summary>
    static readonly (float X, float Y, float Angle) leaningLid = (128, -44, -62);

    public static Rig For(PackageSkinType skin, bool detailed)
    {
        // Relies on the enum's order: skins before Skin_4 are chests, the rest gifts.
        var isChest = skin < PackageSkinType.Skin_4;
        var (suffix, scale) = detailed ? ("_big", 0.5f) : ("", 1);
        var name = $"chest_{(int)skin}";

        // Offsets cancel out: box sits at -126 and body at +126, so the art stays centred while
        // scaling box squashes it about its foot. Likewise the hinge's +22 and the raised lid's
        // -22 make that lid stretch from the hinge line.
        return new Rig()
            .Bone("box", y: -Foot)
            .Bone("hinge", y: Foot + 22, parent: "box", hidden: true)
            .Bone("raisedLid", isChest ? Art.Get($"{name}_raised{suffix}") : null, y: -22, parent: "hinge", scale: scale)
            .Bone("body", Art.Get(name + suffix), y: Foot, parent: "box", scale: scale)
            .Bone("light", Art.Get("particle_glow"), y: Foot + 26, parent: "box", scale: 2.2f, tint: Palette.Sunlight, hidden: true)
            .Bone("lid", Art.Get($"{name}_lid{suffix}"), y: Foot, parent: "box", scale: scale)
            .Clip(
                new MotionClip(PackageClips.Closed, 1),
                Ready(),
                Opening(isChest),
                StandingOpen(PackageClips.OpenIdle, isChest)
                    .On("box").Wave(Channel.ScaleY, 0.015f, 1.6f)
                    .On("light").Shown().Alpha((0, 0.9f), (0.8f, 0.55f), (1.6f, 0.9f)),
                StandingOpen(PackageClips.Emptied, isChest));
    }

    static MotionClip Ready() => new MotionClip(PackageClips.Ready, 1.5f)
        .On("box")
        .Squash((0, 1), (0.14f, 0.88f), (0.28f, 1.08f), (0.52f, 1), (0.6f, 0.9f), (0.76f, 1))
        .Y((0.14f, 0), (0.35f, 44, Ease.OutQuad), (0.55f, 0, Ease.InQuad))
        .Angle((0.18f, 0), (0.3f, 6), (0.43f, -6), (0.55f, 0))
        .On("lid").Y((0.25f, 0), (0.44f, 20), (0.6f, 0, Ease.InQuad));

    /// <summary>
    /// Times after an On with after count from that moment. The light's last keys, scale 1 and
    /// alpha 0.9, match the start of the open idle.
    /// </summary>
    static MotionClip Opening(bool isChest)
    {
        var clip = new MotionClip(PackageClips.Open, Pop + 0.7f)
            .Event(Pop, PackageClips.OpenEvent)
            .On("box")
            .Squash((0, 1), (0.07f, 0.86f), (0.16f, 1.04f), (Pop - 0.06f, 0.78f), (Pop + 0.06f, 1.18f), (Pop + 0.22f, 0.94f), (Pop + 0.36f, 1))
            .Angle((0.1f, 0), (0.17f, 5), (0.24f, -6), (0.31f, 6), (0.38f, -4), (0.44f, 0))
            .On("light", after: Pop).Shown().Scale((0, 0.4f), (0.12f, 1.8f), (0.5f, 1)).Alpha((0, 1), (0.5f, 0.9f));

        // A chest swaps pictures: its lid rises and flattens from 0.43 and is hidden at 0.48, just
        // as the hinge with the raised lid appears. A gift's lid leaves at 0.45, lands at 0.95 and
        // settles from a small bounce at 1.11, inside the clip's 1.18.
        return isChest
            ? clip
                .On("lid", after: Pop - 0.05f).Y((0, 0), (0.05f, 40)).ScaleY((0, 1), (0.05f, 0.6f)).Hidden(0.05f)
                .On("hinge", after: Pop).Shown().ScaleY((0, 0.5f), (0.1f, 1.2f), (0.24f, 0.92f), (0.36f, 1))
            : clip
                .On("lid", after: Pop - 0.03f)
                .X((0, 0), (0.5f, leaningLid.X, Ease.Linear))
                .Y((0, 0), (0.22f, 190, Ease.OutQuad), (0.5f, leaningLid.Y, Ease.InQuad), (0.58f, leaningLid.Y + 14), (0.66f, leaningLid.Y))
                .Angle((0, 0), (0.5f, leaningLid.Angle));
    }

    static MotionClip StandingOpen(string name, bool isChest) => isChest
        ? new MotionClip(name, 1).On("lid").Hidden().On("hinge").Shown()
        : new MotionClip(name, 1).On("lid").X((0, leaningLid.X)).Y((0, leaningLid.Y)).Angle((0, leaningLid.Angle));
}
