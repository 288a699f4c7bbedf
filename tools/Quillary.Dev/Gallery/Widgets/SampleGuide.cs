/*
 * Leads the player through two moving targets, found by the names in FirstTarget and SecondTarget.
 * SetStages lists the steps, OnInit builds the mask, hand and hint and hooks the hint to the
 * guide's callbacks, and OnLateUpdate keeps the hand on the hole.
 */
using Quillary.Framework.Widgets.Guides;
using Quillary.Framework.Windows;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>A guide of two steps whose hand stays on the hole.</summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
sealed class SampleGuide : BasicGuidePanel
{
    public const string FirstTarget = "Wandering coin";
    public const string SecondTarget = "Wandering heart";

    const int RimSize = 96;
    /// <summary>
    /// Serves both as the mask's slice border and as the radius where the rim turns opaque. Alpha
    /// climbs from 0 at 22 pixels from the centre to 1 at 44, so 33 gives a half.
    /// </summary>
    const float RimBorder = 44;

    static readonly Texture softRim = MakeSoftRim();

    Transform hand = null!;
    Label hint = null!;

    protected override void SetStages()
    {
        // The order matters: the hint in OnInit takes step 0 for the coin and any other for the
        // heart.
        AddStep(softRim, FirstTarget);
        AddStep(null, SecondTarget);
    }

    protected override void OnInit()
    {
        guideMask = Transform.Group("Mask").With<GuideMask>().Tinted(Palette.Night.WithAlpha(0.8f));
        (guideMask.rayStop, guideMask.allowSliced, guideMask.slicedPara) = (false, true, new(RimBorder));
        hand = Transform.Node("Pointer");
        hand.Hand();
        hint = Transform.Label("", 60, TextStyle.Outlined, 960).At(0, -320);
        guideBeginAct = step => hint.Text = step == 0 ? "Tap the coin" : "Now the heart";
        guideFailedAct = _ => hint.Text = "Only the hole takes taps";
    }

    /// <summary>
    /// The targets keep moving, so the hand is placed anew in each late update and not once per
    /// step.
    /// </summary>
    protected override void OnLateUpdate() => hand.AnchoredPosition = GetBounds().Center;

    /// <summary>Clear in the middle and opaque at the edges, with round corners.</summary>
    static Texture MakeSoftRim() => new(RimSize, RimSize, [..
        from y in Enumerable.Range(0, RimSize)
        from x in Enumerable.Range(0, RimSize)
        let distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(RimSize / 2f))
        select Color.White.WithAlpha(Maths.InverseLerp(RimBorder / 2, RimBorder, distance))]);
}
