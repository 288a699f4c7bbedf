/*
 * Renders debug overlays on a headless host and checks them by pixel or by state. Changes show
 * only after host.Step has drawn a frame; the picture is then saved as a PNG in App.DataFolder and
 * decoded again. Saved at 540 wide it is half the screen's size, and its y runs down from the top.
 * FaintMarker gives the marker test access to the base drawer's rectangle and material.
 */
using Quillary.Framework.DebugDrawing;
using SkiaSharp;

namespace Quillary.Tests.DebugDrawing;

public class DebugDrawingTests
{
    [Theory]
    [InlineData(60, 0, 1)]
    [InlineData(20, 1, 0.92f)]
    [InlineData(10, 1, 0)]
    public void Frame_rate_is_shown_in_its_colour_in_a_window_that_can_be_dragged(int rate, float red, float green)
    {
        using var host = new HeadlessHost();
        var display = new SceneObject().AddComponent<FPSDisplay>();
        // As many frames as the rate, each 1 / rate long, add up to one second: 20 frames of 0.05
        // must read 20 FPS.
        host.Step(frames: rate, seconds: 1f / rate);
        Assert.Equal(($"{rate} FPS", red, green), (World.Find<Label>()!.Text, display.color.R, display.color.G));

        host.Drag(new(50, 1880), new(650, 980));
        Assert.True(display.startRect is { X: > 150, Y: > 250 }, display.startRect.ToString());
    }

    [Fact]
    public void Shapes_are_drawn_in_each_kind_of_coordinates_and_a_forgotten_batch_is_closed()
    {
        using var host = new HeadlessHost();
        new SceneObject().AddComponent(new Camera { Background = Color.Black });
        GLDrawer.Init();
        GLDrawer.onDraw += () =>
        {
            GLDrawer.DrawLine(new(0, 100), new(1080, 100), width: 20);
            // Nothing in this callback ends the batch, so the drawer has to close it, with the one
            // warning expected below.
            GLDrawer.BeginBatch();
            GLDrawer.SetCoordsType(CoordsType.World);
            GLDrawer.SetColor(Color.Red);
            GLDrawer.DrawCircle(Vector2.Zero, 1);
            GLDrawer.SetCoordsType(CoordsType.Ortho);
            GLDrawer.SetColor(Color.Blue);
            GLDrawer.DrawBox(new(0.5f, 0.9f), 0.1f, 0.1f);
        };
        DebugShapeDrawer_World.ShowRect(4, 4, Vector3.Zero);
        host.Step();

        var path = Path.Combine(App.DataFolder, "shapes.png");
        host.SavePng(path, width: 540);
        using var picture = SKBitmap.Decode(path);
        // The line at screen height 100 lands at 960 - 50 = 910. With 96 pixels to a world unit,
        // the rectangle's edge lies at 270 + 2 * 96 = 462, and 400 falls between the circle's rim
        // at 366 and that edge, where only background shows.
        Assert.Equal(
            [SKColors.White, SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Black],
            new[] { (270, 910), (300, 450), (270, 96), (462, 480), (400, 480) }.Select(at => picture.GetPixel(at.Item1, at.Item2)));
        Assert.Single(host.Logged, line => line.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_press_marker_frames_its_place_through_the_drawers_material_and_only_while_drawing()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject().AddComponent(new Camera { Background = Color.Black });
        var marker = camera.SceneObject.AddComponent<FaintMarker>();
        marker.Draw(Vector3.Zero, new Vector2(2));
        host.Step();

        // A world unit is 96 pixels of this picture: the box reaches 96 pixels from the middle, its frame 48 further.
        (int, int)[] inside = [(270, 480), (270 + 90, 480)], frame = [(270 - 108, 480), (270, 480 + 108)], outside = [(270 + 160, 480)];
        // An offset of 108 falls within the frame, between 96 and 144 pixels from the middle; 160
        // lies past it.
        Assert.Equal([SKColors.Black, SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Black], Pixels(host, [.. inside, .. frame, .. outside]));

        marker.Fade(0.5f);
        host.Step();
        // Half alpha over black brings red from 255 to 128. Draw is not called again, so the
        // marker persists between frames.
        Assert.Equal([SKColors.Black, new SKColor(128, 0, 0), new SKColor(128, 0, 0)], Pixels(host, [inside[0], .. frame]));

        marker.draw = false;
        host.Step();
        Assert.Equal([SKColors.Black, SKColors.Black], Pixels(host, frame));
    }

    static SKColor[] Pixels(HeadlessHost host, (int X, int Y)[] places)
    {
        var path = Path.Combine(App.DataFolder, "marker.png");
        host.SavePng(path, width: 540);
        using var picture = SKBitmap.Decode(path);
        return [.. places.Select(at => picture.GetPixel(at.X, at.Y))];
    }

    sealed class FaintMarker : Quillary.Framework.DebugDrawing.Markers.cBaseMarkDrawer<FaintMarker>
    {
        public void Draw(Vector3 centre, Vector2 size)
        {
            // Without this flag the marker is not drawn, as the test shows by clearing it.
            draw = true;
            DrawRect(centre, size, 0.5f);
        }

        /// <summary>
        /// White leaves the marker's red as it is, so only the alpha changes the result.
        /// </summary>
        public void Fade(float alpha) => drawMat.Set("_Color", Color.White.WithAlpha(alpha));
    }
}
