/*
 * Builds four window templates in code; each method fills its window's fields inside Kit.Window
 * and is tied to that window's path by the Asset attribute. The level start and use item guides
 * share PointAtButton, which makes the mask, the target and the tapping hand, so it has to run
 * before anything that touches those fields. The booster window does without it and lays out three
 * cards through Booster, and the circle mask window needs just a dim graphic and a curve.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.Guides;
using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Game.Guides;

namespace Quillary.Templates.Guides;

/// <summary>The windows that teach something once.</summary>
static class GuideTemplates
{
    const float Dimness = 0.82f;

    [Asset(Window_Guide_LevelStart.TemplatePath)]
    static SceneObject WinStreak() => Kit.Window<Window_Guide_LevelStart>((window, root) =>
    {
        PointAtButton(window, root, tapsReachButton: true);
        window.rect_hand.Mirrored();
        var note = root.Card(900, 250).At(0, -200).PopIn(0.15f);
        note.Icon("sand_clock", 180).Left(130, 4).Sway();
        note.Paragraph("guide_win_streak", 620, 200, 48).At(95, 4);
    });

    [Asset(Window_Guide_UseItem.TemplatePath)]
    static SceneObject Tool() => Kit.Window<Window_Guide_UseItem>((window, root) =>
    {
        PointAtButton(window, root, tapsReachButton: false);
        // A child of the target that PointAtButton has just made, so the stage and the card stay
        // 420 above the target wherever it is moved.
        window.rect_content = window.rect_target.Node("Content").At(0, 420);

        var stage = window.rect_content.Node("Stage").At(0, 470).PopIn();
        stage.Rays(760);
        stage.Glow(560);
        window.toolIcon = stage.Icon("item_hammer_big", 340).Bob();
        stage.Sparkles(520, 440);

        var box = window.rect_content.Card(900, 290).PopIn(0.12f);
        box.Ribbon("guide_new_tool", Tone.Red, 700, 160).Top(-14);
        window.description = box.Paragraph("guide_tap_tool", 800, 170, 52).At(0, -24);
    });

    [Asset(Window_Guide_UseOuterItem.TemplatePath)]
    static SceneObject Boosters() => Kit.Window<Window_Guide_UseOuterItem>((window, root) =>
    {
        window.root = root.Group("Panel");
        window.root.Dim(0.9f);
        window.root.Rays(1300).At(0, 20);
        window.root.Ribbon("guide_boosters", Tone.Red, 880, 190).At(0, 470).PopIn();
        window.root.Paragraph("guide_pick_booster", 760, 160, 56, TextStyle.Outlined).At(0, -570);

        var offers = window.root.Node("Offers", 1040, 520).Row(18);
        window.btnHammer = Booster(offers, "item_booster_hammer");
        window.btnClock = Booster(offers, "item_booster_clock");
        window.btnMultiPoints = Booster(offers, "item_booster_double");
        window.btnHammer.Hand().Bottom(26, 70);
    });

    [Asset(Window_CircleMask.TemplatePath)]
    static SceneObject Spotlight() => Kit.Window<Window_CircleMask>((window, root) =>
    {
        window.m_graphic = root.Dim(1);

        // It lingers on the middle of the screen before it shuts.
        window.curvel = Curve.Smooth((0, 0), (0.45f, 0.76f), (0.7f, 0.72f), (0.92f, 1), (1, 1));
    });

    static ScaleButton Booster(SceneNode row, string icon)
    {
        // The sprite's name also names the card, and the large picture is looked up by adding
        // "_big": item_booster_clock shows item_booster_clock_big. A new booster needs a sprite
        // under that longer name.
        var card = row.Card(330, 520, Tone.Gold).Named(icon).Clickable();
        card.Glow(330, Color.White).Top(160);
        card.Icon($"{icon}_big", 240).Top(156).Bob(8);
        card.Paragraph(null, 286, 170, 36).Bottom(146);
        return card;
    }

    /// <summary>
    /// The mask's rayStop is the reverse of tapsReachButton: the level start guide passes true and
    /// its mask does not stop taps, while the use item guide passes false.
    /// </summary>
    static void PointAtButton(ButtonGuidePanel window, Transform root, bool tapsReachButton)
    {
        // The mask's texSize and the window's tex must come from the same sprite, so both are read
        // from this one.
        var rim = Art.Get("guide_rim")!;
        var mask = window.guideMask = root.Group("Mask").With<GuideMask>().Tinted(Palette.Night.WithAlpha(Dimness));
        (mask.rayStop, mask.allowSliced, mask.texSize, mask.slicedPara, mask.paddingOffsetRatio) = (!tapsReachButton, true, rim.Size, new(76), 0.35f);
        window.tex = rim.Texture;

        // The hand and its ripple hang under the target, so moving the target alone carries them
        // along.
        window.rect_target = root.Node("Target");
        var hand = window.rect_hand = window.rect_target.Node("Hand");

        // The button is lifted above the mask, and the hand must lie above the button.
        hand.With<Canvas>();
        hand.With<UICanvasRenderOrder>();
        window.obj_effect = hand.TapRipple().SceneObject;
        // The clip's name must equal the one handed to UISkeleton below. The clip raises "fx" at
        // 0.32 seconds, and since the ripple spreads once per showing, it has to be hidden and
        // shown again for each touch.
        var rig = new Rig().Bone("Glove", Art.Get(Icons.Hand), angle: 50).Clip(GuideHand.Tap("tap"));
        window.skeletonPlayer = hand.Node("Figure").At(26, -14).SceneObject.AddComponent(new UISkeleton(rig, "tap") { Playback = { Unscaled = true } }).With<CSkeletonPlayer>();
    }
}
