/*
 * Builds two windows along with the templates for their contents: an item and a plus sign for the
 * package's bubble, one toast for the tips. The bubble hangs from an anchor, so the anchor can
 * place it while the opening clip scales the bubble alone.
 */
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Clips;
using Quillary.Game.Rewards.Bubbles;

namespace Quillary.Templates.Rewards;

/// <summary>The contents bubble of a package, and the floating tips.</summary>
static class BubbleTemplates
{
    [Asset(Window_FloatingPackage.TemplatePath)]
    static SceneObject ContentsBubble() => Kit.Window<Window_FloatingPackage>((window, root) =>
    {
        window.rect_bubbleAnchor = root.Node("Anchor");
        var bubble = window.rect_bubbleAnchor.Node("Bubble");
        window.rect_bubbleBg = bubble.Node("Background", 300, 200);
        // The picture reaches beyond the background at the sides and the top. Its lower margin is
        // arrowOffset.Y, from which the tail's height is also taken, so the two move together when
        // the offset changes.
        window.rect_bubbleBg.Picture("bubble").Stretched(-12, -8, -12, window.arrowOffset.Y);
        bubble.Picture("bubble_tail").At(0, window.arrowOffset.Y - 5);
        window.rect_spawn = bubble.Node("Items");

        var item = root.ItemView(160).Sized(176, 190).Hidden();
        item.Part<Transform>("Item").At(0, 6);
        window.itemTemplate = item.SceneObject;
        window.plusTemplate = root.Label("+", 48, TextStyle.Note, 36).SceneObject;
        (window.space, window.heightSpace) = (2, 2);

        // Growing to 1.06 takes 0.14 and settling 0.08, together 0.22, which fits the clip's span
        // of 0.25.
        var opening = new AniClip_Transform_CurveScaleEnter
        {
            obj_star = bubble.SceneObject,
            beginRatio = 0.3f,
            biggestRatio = 1.06f,
            enterTime = 0.14f,
            exiTime = 0.08f,
            easeType_extend = Ease.OutQuad,
        };
        window.aniCtrl = root.With<CAnimationClip_Mono_Ctrl>().Add(opening, begin: 0, end: 0.25f);
        window.aniCtrl.AutoOpenTopMask = false;
    });

    [Asset(Window_Tips.TemplatePath)]
    static SceneObject Tips() => Kit.Window<Window_Tips>((window, root) =>
    {
        window.rect_spawn = root.Node("Tips").At(0, 200);
        var tip = window.rect_spawn.Node("Tip", 600, 130);
        tip.Picture("toast").Stretched(-32, 0, -32, 0);
        tip.Paragraph(null, 600, 110, 44, TextStyle.Light);
        window.tipTemplate = tip.SceneObject;
    });
}
