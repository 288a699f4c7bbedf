/*
 * Checks StaticTool's conversions between canvas, world and scene against rectangles really placed
 * on a UIStage, which the tests dispose through using.
 */
using Quillary.Framework.Tools;

namespace Quillary.Tests.Windows;

public sealed class CanvasSpaceTests
{
    [Theory]
    [InlineData(1080, 1920, 1080, 1920, false)]
    [InlineData(540, 1200, 1080, 2400, false)]
    [InlineData(1536, 2048, 1440, 1920, true)]
    public void On_any_screen_the_design_area_fits_and_canvas_lengths_match_the_world(int width, int height, float canvasWidth, float canvasHeight, bool isPad)
    {
        // The canvas scales by the smaller of width / 1080 and height / 1920: 540 by 1200 gives
        // 0.5 and so 1080 by 2400, while 1536 by 2048 gives 1.0667 and so 1440 by 1920.
        using var stage = new UIStage(width, height);
        var box = stage.Node(300, 100, 200, -400);

        Assert.Equal(canvasWidth, StaticTool.GetUICanvasSize().X, 0.01f);
        Assert.Equal(canvasHeight, StaticTool.GetUICanvasSize().Y, 0.01f);
        Assert.Equal(isPad, StaticTool.IsPadByAspect());
        Assert.Equal(box.WorldRect.Width, StaticTool.CanvasLengthToWorldLength(300), 0.001f);
        Assert.Equal(0, Vector3.Distance(box.Position, StaticTool.CanvasToWorld(new(200, -400))), 0.001f);
    }

    [Fact]
    public void A_point_of_the_scene_maps_to_the_UI_that_covers_it()
    {
        using var stage = new UIStage();
        new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = 10 }).Transform.Position = new(0, 2, 0);
        var panel = stage.Node(100, 100, 40, 0);

        // The point lies (1, 5) from the camera. At size 10 the half height of 960 makes 96 canvas
        // units to one of the scene, so (96, 480), less the panel's own 40.
        Assert.Equal(0, Vector2.Distance(new(56, 480), StaticTool.World2UIAnchorPos(new(1, 7, 0), panel)), 0.01f);
        Assert.Equal(0, Vector3.Distance(new(0.5f, 2.5f, 0), StaticTool.World2UIWorldPos(new(1, 7, 0))), 0.001f);
    }
}
