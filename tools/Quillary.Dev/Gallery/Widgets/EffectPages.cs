/*
 * Builds two gallery pages, one of text effects and one of image materials, masks and clips. Both
 * page methods call SetUp first and then lay out their samples from the top down. Texts keeps its
 * typewriters in an array so that one button can run them again, while Materials moves its masks,
 * ring and two shader offsets from a single looping tween. Tile, Sample and ClipSample build the
 * parts that repeat, and hand back what the page still has to set or animate.
 */
using Quillary.Framework.Widgets.Clipping;
using Quillary.Framework.Widgets.Materials;
using Quillary.Framework.Widgets.Texts;
using Quillary.Templates.UIKit;
using static Quillary.Dev.Gallery.Widgets.WindowStage;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>The framework's text effects, material widgets and clips.</summary>
static class EffectPages
{
    [GalleryPage("Widget texts")]
    static void Texts(Transform page)
    {
        SetUp(page);
        var card = page.Card(980, 1440).Top(780);
        card.Label("Bent over an arc", 84, TextStyle.On(Tone.Red)).Top(170).With<Text_Bend>().mBend = 0.2f;
        card.Label("and under one", 84, TextStyle.On(Tone.Blue)).Top(330).With<Text_Bend>().mBend = -0.2f;
        // The array has the type of the plain typewriter, which the bending one converts to, so
        // the button can restart both in one loop.
        Text_TypeWriter[] writers =
        [
            card.Label("One letter at a time", 72).Top(580).With<Text_TypeWriter>(),
            card.Label("Well done!", 120, TextStyle.Gold).Top(840).With<Text_TypeWriterAndBend>(),
        ];
        card.Label("Aligned left, centred by its ink", 44).Aligned(Alignment.Left).Top(1060).With<Text_AutoMiddle>();

        var underlined = card.Node<MyText>(860, 80).Tinted(Tone.Blue.Dark).Top(1240);
        underlined.Text = "The line follows the text";
        underlined.Plate(10, 6, Tone.Blue.Dark, 3).Bottom(0).With<MyUnderLine>().myText = underlined;
        ActionButton(page, "Write again", () =>
        {
            // The length tells which text is showing: the long one has 25 characters and gives way
            // to "Shorter", whose 7 fail the test on the next press and bring the long one back.
            underlined.Text = underlined.Text.Length > 10 ? "Shorter" : "The line follows the text";
            foreach (var writer in writers) writer.StartAni();
        }, Tone.Green).Bottom(140);
    }

    [GalleryPage("Widget materials")]
    static void Materials(Transform page)
    {
        SetUp(page);
        var grid = page.Grid(3, 320, 380).Top(640);
        Sample<UIGray>(grid, "Grey", Icons.Gift);
        Sample<UIGray_Diy>(grid, "Pale grey", Icons.Gift);
        var ring = Tile(grid, "Round fill").Node<Image>(220, 220).Tinted(Tone.Green.Bright).At(0, 40).With<UIFillAmount_RoundCorner>();
        ring.innerRadius = 0.62f;
        // The three masks share the base type AmountMask, so the tween below can set them without
        // knowing their kinds.
        AmountMask[] masks = [Sample<UIWaveMask>(grid, "Wave", Icons.Heart), Sample<UILoadingMask>(grid, "Loading", Icons.Star), Sample<UIScanLine>(grid, "Scan line", Icons.Ticket)];
        var flash = Sample<UIShaderEffect_MaskFlash>(grid, "Flash", Icons.Trophy);
        flash.mat = new(MaterialEffects.Flash);
        var shine = Sample<UIShaderEffect_ScanLine_Img>(grid, "Shine", Icons.Coin);
        (shine.mat, shine.m_rotation) = (new(MaterialEffects.Shine), -30);
        var unseen = Tile(grid, "Empty image");
        // The button sits on the inner image, but the click punches the whole tile, so the answer
        // shows on the card and its caption as well.
        unseen.Node<EmptyImage>(300, 360).With<Button>().Clicked.AddListener(() => unseen.Transform.PunchScale(0.1f, 0.3f));

        // One value drives the whole grid. The flash offset falls from 1 to -1 while the shine
        // offset climbs from -1 to 1: at an amount of 0.25 they are 0.5 and -0.5. Linear easing
        // keeps the speed even across the loop.
        Tween.Value(0, 1, 2.6f, amount =>
        {
            foreach (var mask in masks) mask.Amount = amount;
            (ring.fillAmount, flash.m_offset, shine.m_offset) = (amount, 1 - 2 * amount, 2 * amount - 1);
        }).Eased(Ease.Linear).Looped().OwnedBy(ring);

        page.Label("Own sorting order: unclipped, and clipped", 40, TextStyle.Outlined).Bottom(450);
        ClipSample(page, -260, optsIn: false);
        ClipSample(page, 260, optsIn: true);
    }

    static Image Tile(SceneNode grid, string caption)
    {
        var card = grid.Card(320, 380);
        card.Label(caption, 42).Bottom(65);
        return card;
    }

    /// <summary>
    /// With comes last in the chain, so the caller gets the new component and not the icon it sits
    /// on.
    /// </summary>
    static T Sample<T>(SceneNode grid, string caption, string icon) where T : Component, new() => Tile(grid, caption).Icon(icon, 230).At(0, 40).With<T>();

    static void ClipSample(Transform page, float x, bool optsIn)
    {
        // The well is 360 by 200, while the crown is 310 and the sparkles 480 by 320, so both
        // reach past its edges and show whether they are clipped.
        var clip = page.Well(360, 200, dark: true).Bottom(220, x).With<RectClip>();
        var container = clip.Group("Container");
        container.Icon(Icons.Crown, 310).SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        var sparks = clip.Sparkles(480, 320);
        sparks.SortingOrder = 2;
        // Up to here the two samples are alike. The one that opts in also gets a component for the
        // canvas with its own sorting order and another for the particles.
        if (!optsIn) return;
        container.With<RectClip_Canvas_Container>();
        sparks.With<UIEffectRenderMask_RectClip>();
    }
}
