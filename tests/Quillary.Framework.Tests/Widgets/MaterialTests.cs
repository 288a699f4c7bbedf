/*
 * Checks material and clipping effects by the colours that end up on the stage, sampled at offsets
 * from its middle. Each test reads a pixel, changes a property and reads again, so an effect has
 * to follow changes made after it was first drawn. Sample points are chosen inside or just outside
 * the shape concerned, and they depend on the sizes given to the nodes.
 */
using Quillary.Framework.Widgets.Clipping;
using Quillary.Framework.Widgets.Materials;
using Quillary.Tests.Windows;

namespace Quillary.Tests.Widgets;

public sealed class MaterialTests : IDisposable
{
    readonly UIStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_graphic_is_grey_only_while_the_switch_is_on_and_the_component_enabled()
    {
        var grey = stage.Box(new UIGray());
        grey.m_Graphic!.Color = Color.Red;
        // Grey is weighted by how bright a colour looks: pure red counts 0.3, where a plain
        // average would give 0.33.
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), stage.ColorAt(0, 0));
        grey.useGray = false;
        Assert.Equal(Color.Red, stage.ColorAt(0, 0));
        (grey.Enabled, grey.useGray) = (false, true);
        Assert.Equal(Color.Red, stage.ColorAt(0, 0));
    }

    [Fact]
    public void A_wave_mask_uncovers_from_below_and_catches_up_on_changes_made_while_disabled()
    {
        var mask = stage.Box(new UIWaveMask { Amount = 0.5f }, 400, 400);
        Assert.Equal((Color.White, Color.Black), (stage.ColorAt(0, -100), stage.ColorAt(0, 100)));
        (mask.Enabled, mask.Amount) = (false, 1);
        // At y = 190, near the upper edge of the 400 high image, the picture is still covered: the
        // new amount waits until the mask is enabled.
        Assert.Equal(Color.Black, stage.ColorAt(0, 190));
        mask.Enabled = true;
        Assert.Equal(Color.White, stage.ColorAt(0, 190));
    }

    [Fact]
    public void A_ring_fills_clockwise_and_a_second_animation_starts_from_the_first_ones_target()
    {
        var ring = stage.Box(new UIFillAmount_RoundCorner { fillAmount = -0.2f, innerRadius = 0.5f }, 400, 400);
        ring.DOFillAmount = 0.8f;
        stage.Host.Wait(0.1);
        ring.DOFillAmount = 0.3f;
        // Starting the second animation first completes the running one, so the ring stands at 0.8
        // although that animation had just begun.
        Assert.Equal(0.8f, ring.fillAmount);
        stage.Host.Wait(0.6);
        // The band lies between radius 100 and 200, so 150 hits its middle. Clockwise from the
        // top, 0.3 passes the right side at 0.25 but not the left at 0.75.
        Assert.Equal((Color.White, Color.Black), (stage.ColorAt(150, 0), stage.ColorAt(-150, 0)));
    }

    [Fact]
    public void Renderers_and_nested_canvases_are_clipped_once_they_opt_in()
    {
        var clip = stage.Node(200, 1000).SceneObject.AddComponent<RectClip>();
        var line = stage.Node(0, 0, parent: clip).SceneObject.AddComponent(new LineRenderer { SortingOrder = 1, Width = 0.5f, Points = [new(-2, 0, 0), new(2, 0, 0)] });
        var container = stage.Node(0, 0, parent: clip).SceneObject;
        stage.Node(800, 100, 0, 300, container).SceneObject.AddComponent<Image>().SceneObject.AddComponent(new Canvas { OverrideSorting = true });
        // The clip reaches 100 to either side, while line and image extend past 300. Both show
        // there because neither takes part in the clipping yet.
        Assert.Equal((Color.White, Color.White), (stage.ColorAt(300, 0), stage.ColorAt(300, 300)));

        line.SceneObject.AddComponent<UIEffectRenderMask_RectClip>();
        container.AddComponent<RectClip_Canvas_Container>();
        Assert.Equal((Color.Black, Color.Black), (stage.ColorAt(300, 0), stage.ColorAt(300, 300)));
        // The middle must stay visible; otherwise hiding both objects entirely would pass the
        // check above.
        Assert.Equal((Color.White, Color.White), (stage.ColorAt(0, 0), stage.ColorAt(0, 300)));
    }

    [Fact]
    public void With_post_processing_the_UI_goes_into_a_texture_instead_of_on_the_screen()
    {
        stage.Box(new Button());
        RenderTexture? picture = null;
        stage.Manager.UICamera.onPostprocessCallback += texture => picture = texture;
        stage.Manager.UICamera.usePostprocessRT = true;
        // Reading the pixel renders a frame, and that is what hands the texture to the callback.
        // The next line relies on this order.
        Assert.Equal(Color.Black, stage.ColorAt(0, 0));
        // Row 960, column 540 of a picture 1080 wide: its centre, where the button is.
        Assert.Equal(Color.White, picture!.GetPixels()[960 * 1080 + 540]);

        stage.Manager.UICamera.usePostprocessRT = false;
        Assert.Equal(Color.White, stage.ColorAt(0, 0));
    }
}
