/*
 * Checks two rules of a rendered frame: a drawable or hook that throws does not spoil the rest,
 * and cameras paint in the order of their depth. Each test builds its own scene in the host, then
 * judges it by the one middle pixel that Capture renders on request.
 */
using SkiaSharp;

namespace Quillary.Tests.Rendering;

public sealed class SceneRendererTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drawable_or_a_camera_hook_that_throws_is_logged_and_the_rest_is_drawn()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        camera.PostRender += _ => throw new InvalidOperationException();
        new SceneObject().AddComponent<Faulty>();
        new SceneObject().AddComponent(new LineRenderer { Points = [new(0, -9, 0), new(0, 9, 0)], Width = 9, Color = Color.Red });

        // Faulty throws with an empty clip still saved on the canvas, so red shows here only if
        // the renderer undoes that clip before it draws the line.
        Assert.Equal(Color.Red, Middle());
        Assert.Equal(2, host.Errors.Count);
    }

    [Fact]
    public void A_running_camera_follows_a_change_of_its_depth()
    {
        var first = new SceneObject().AddComponent(new Camera { Background = Color.Red });
        new SceneObject().AddComponent(new Camera { Background = Color.Blue });
        // At equal depth the camera added later paints over the earlier one, so the change to 1
        // has to reverse an order already used for a frame.
        Assert.Equal(Color.Blue, Middle());

        first.Depth = 1;
        Assert.Equal(Color.Red, Middle());
    }

    static Color Middle() => SceneRenderer.Capture(9, 16).GetPixels()[8 * 9 + 4];

    sealed class Faulty : Renderer
    {
        protected override void Draw(Painter painter)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(SKRect.Empty);
            throw new InvalidOperationException();
        }
    }
}
