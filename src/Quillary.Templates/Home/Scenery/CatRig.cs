/*
 * Builds a rig from one table of parts, added once under each of two root bones, with two skins
 * that blank out the other figure's sprites. The idle clip moves both figures alike, so it suits
 * either skin. The hop clips move only the outer figure, so they need the Out skin from their
 * first moment to their last, on the way back into the box as well.
 */
using Quillary.Game.Home.Scenery;

namespace Quillary.Templates.Home.Scenery;

/// <summary>
/// The shop cat and her box, which stands on the origin. She is rigged twice, once in the box and once to its left,
/// and each skin shows one of the two. The hops carry the outer cat to and from the very place of the inner one.
/// </summary>
public static class CatRig
{
    const string Boxed = HomeScene_Store.BoxedSkin;
    const string Out = HomeScene_Store.OutSkin;
    const float HopLength = 180;
    const float HopHeight = 150;
    /// <summary>
    /// The inner cat's height above the origin, and also the height at which the hops start or end,
    /// so that changing skins there causes no jump.
    /// </summary>
    const float BoxFloor = 16;

    static readonly string[] figures = [Boxed, Out];

    /// <summary>
    /// A parent must stand above its children, since the bones are added in this order. The neck
    /// has no sprite and serves as a joint: turning it carries the ears, the head and the eyes.
    /// </summary>
    static readonly (string Name, string Sprite, string Parent, float X, float Y, float Angle, bool Flip)[] parts =
    [
        ("tail", "cat_tail", "", 16, 22, 6, false),
        ("body", "cat_body", "", 0, 0, 0, false),
        ("left_paw", "cat_paw", "body", -15, 50, 0, false),
        ("right_paw", "cat_paw", "body", 15, 50, 0, false),
        ("neck", "", "body", 0, 92, 0, false),
        ("left_ear", "cat_ear", "neck", -31, 54, 12, false),
        ("right_ear", "cat_ear", "neck", 31, 54, -12, true),
        ("head", "cat_head", "neck", 0, 28, 0, false),
        ("eyes", "cat_eyes", "head", 0, 1, 0, false),
    ];

    public static Rig Build()
    {
        // The front of the box gets order 1 to be drawn over the cat, whose bones are added later,
        // while the back stays behind her.
        var rig = new Rig()
            .Bone("box_shadow", Art.Get("cat_shadow"), y: 4)
            .Bone("shadow", Art.Get("cat_shadow"), x: -HopLength, y: 4, scale: 0.75f)
            .Bone("box")
            .Bone("box_back", Art.Get("cat_box_back"), parent: "box")
            .Bone("box_front", Art.Get("cat_box"), parent: "box", order: 1)
            .Bone(Boxed, y: BoxFloor)
            .Bone(Out, x: -HopLength);
        foreach (var figure in figures)
        {
            foreach (var part in parts)
            {
                var sprite = part.Sprite == "" ? null : Art.Get(part.Sprite);
                // The figure's name is put before both the part and its parent, which keeps the
                // two copies apart. A part without a parent hangs on the figure's root bone.
                rig.Bone(Part(figure, part.Name), sprite, part.X, part.Y, Part(figure, part.Parent), angle: part.Angle, flip: part.Flip);
            }
        }

        // The outer shadow is hidden along with the outer cat, while the box and its own shadow
        // show in both skins.
        return rig.Skin(Boxed, [.. Without(Out), ("shadow", null)]).Skin(Out, Without(Boxed)).Clip(Idle(), HopOut(), HopBack());
    }

    static string Part(string figure, string name) => name == "" ? figure : $"{figure}_{name}";

    /// <summary>
    /// The cast gives the null a type, without which the tuple's type could not be inferred.
    /// </summary>
    static (string, Sprite?)[] Without(string figure) => [.. parts.Select(part => (Part(figure, part.Name), (Sprite?)null))];

    /// <summary>
    /// Waves of three periods of 2 seconds fill 6 seconds, and the keyed turns and blinks end on
    /// the values they began with, so the clip can repeat without a jerk.
    /// </summary>
    static MotionClip Idle()
    {
        var clip = new MotionClip(HomeScene_Store.IdleClip);
        foreach (var figure in figures)
        {
            clip.On(Part(figure, "body")).Wave(Channel.ScaleY, 0.02f, period: 2, waves: 3)
                .On(Part(figure, "tail")).Wave(Channel.Angle, 9, period: 2, waves: 3)
                .On(Part(figure, "neck")).Angle((0, 0), (1.2f, 0), (1.6f, 9), (2.8f, 9), (3.4f, -6), (4.6f, -6), (5.2f, 0))
                .On(Part(figure, "left_ear")).Angle((0, 0), (3.8f, 0), (3.9f, 18), (4, 0), (4.1f, 14), (4.2f, 0))
                .On(Part(figure, "eyes")).ScaleY((0, 1), (0.8f, 1), (0.9f, 0.1f), (1, 1), (4.6f, 1), (4.75f, 0.1f), (5, 0.1f), (5.2f, 1));
        }

        return clip;
    }

    /// <summary>
    /// Positions are offsets from the outer bone's rest at -180: starting at 180 puts her at 0,
    /// inside the box, and ending at zero leaves her beside it. The shadow lies still at the
    /// landing place and is full at 1.1, as she touches down.
    /// </summary>
    static MotionClip HopOut() => Hop(HomeScene_Store.EnterClip, from: new(HopLength, BoxFloor), to: Vector2.Zero, boxRocksAt: 0.5f)
        .On("shadow").Alpha((0, 0), (0.7f, 0), (1.1f, 1))
        .On(Part(Out, "left_paw"), after: 1.5f).Angle((0, 0), (0.25f, -120), (0.45f, -85), (0.65f, -120), (0.85f, -85), (1.2f, 0))
        .X((0, 0), (0.25f, -16), (0.85f, -16), (1.2f, 0));

    /// <summary>
    /// The box rocks at 1.1, when she drops into it, whereas on the way out it rocks at 0.5, when
    /// she pushes off.
    /// </summary>
    static MotionClip HopBack() => Hop(HomeScene_Store.ExitClip, from: Vector2.Zero, to: new(HopLength, BoxFloor), boxRocksAt: 1.1f)
        .On("shadow").Alpha((0, 1), (0.5f, 1), (0.9f, 0));

    /// <summary>
    /// She crouches until 0.42, leaves the ground at 0.5, peaks at 0.8 and lands at 1.1, flattening
    /// just afterwards. The tilt takes its sign from the direction: 14 going left, -14 going right.
    /// </summary>
    static MotionClip Hop(string name, Vector2 from, Vector2 to, float boxRocksAt) => new MotionClip(name, 1.6f)
        .On(Out).X((0, from.X), (0.58f, from.X), (1.02f, to.X))
        .Y((0, from.Y), (0.5f, from.Y), (0.8f, HopHeight, Ease.OutQuad), (1.1f, to.Y, Ease.InQuad))
        .Squash((0, 1), (0.42f, 0.8f), (0.58f, 1.15f), (1.05f, 1.05f), (1.18f, 0.82f), (1.45f, 1, Ease.OutBack))
        .Angle((0, 0), (0.55f, 0), (0.75f, to.X < from.X ? 14 : -14), (1.05f, 0))
        .On(Part(Out, "tail")).Angle((0, 0), (0.5f, 0), (0.8f, -35), (1.2f, 12), (1.5f, 0))
        .On("box", after: boxRocksAt).Angle((0, 0), (0.1f, -5), (0.24f, 4), (0.36f, -2), (0.48f, 0));
}
