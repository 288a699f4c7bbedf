using Quillary.Tests.UI;

namespace Quillary.Tests.Rendering;

/// <summary>The pixels of the screen that a frame asks the renderer to blend, as a watching benchmark counts them.</summary>
public sealed class FillCountTests : CanvasFixture
{
    [Fact]
    public void Each_picture_and_rectangle_counts_its_whole_area_on_the_screen_turned_or_not_and_only_while_watched()
    {
        // The screen is drawn at a tenth of the canvas: 960 units are 96 pixels.
        var clearAroundADot = new Texture(4, 4, [.. Enumerable.Repeat(Color.Black.WithAlpha(0), 15), Color.Red]);
        Add(Root, new Image { Color = Color.Rgb(0x3366AA) }, 1080, 1920);
        Add(Root, new Image { Sprite = new Sprite(clearAroundADot) }, 960, 480);
        var turned = Add(Root, new Image { Sprite = new Sprite(clearAroundADot) }, 400, 400);
        turned.Transform.LocalRotation = 30;
        double Counted()
        {
            FrameWatch.Fill = 0;
            SceneRenderer.Capture(108, 192);
            return FrameWatch.Fill;
        }

        Assert.Equal(0, Counted());
        FrameWatch.CountsFill = true;
        try
        {
            Assert.Equal(108 * 192 + 96 * 48 + 40 * 40, Counted(), 0.5);
        }
        finally
        {
            FrameWatch.CountsFill = false;
        }
    }
}
