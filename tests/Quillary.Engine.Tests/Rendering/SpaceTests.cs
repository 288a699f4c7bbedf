namespace Quillary.Tests.Rendering;

public sealed class SpaceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Y_is_up_and_the_screen_starts_at_the_bottom_left()
    {
        var camera = new SceneObject().AddComponent(new Camera { OrthographicSize = 8, Background = Color.Black });
        camera.Transform.Position = new(1, 2, 0);
        new SceneObject().AddComponent(new LineRenderer { Points = [new(-9, 8, 0), new(9, 8, 0)], Width = 2, Color = Color.Red });

        Assert.Equal(new Vector2(540, 1440), camera.WorldToScreen(new(1, 6, 0)));
        Assert.Equal(new Vector3(1 - 4.5f, -6, 0), camera.ScreenToWorld(Vector2.Zero));
        var picture = SceneRenderer.Capture(9, 16).GetPixels(); // rows from the bottom up
        Assert.Equal((Color.Red, Color.Black), (picture[13 * 9 + 4], picture[2 * 9 + 4]));
    }

    [Fact]
    public void A_root_canvas_spans_its_camera_view_in_canvas_units()
    {
        var camera = new SceneObject().AddComponent(new Camera { OrthographicSize = 5 });
        var canvas = new SceneObject("Canvas").AddComponent(new Canvas { Camera = camera });
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var corner = new SceneObject("Corner", canvas.Transform).Transform;
        (corner.AnchorMin, corner.AnchorMax, corner.Pivot) = (Vector2.One, Vector2.One, Vector2.One);
        corner.Size = new(100, 100);

        Assert.Equal(new Vector2(1080, 1920), canvas.Transform.Size);
        Span<Vector3> corners = stackalloc Vector3[4];
        corner.GetWorldCorners(corners);
        Assert.Equal(new Vector2(2.8125f, 5), corners[2].XY(), (a, b) => Vector2.Distance(a, b) < 1e-4f);
        Assert.Equal(new Vector2(980, 1820), camera.WorldToScreen(corners[0]), (a, b) => Vector2.Distance(a, b) < 0.01f);
        Assert.Equal(new Vector2(490, 910), camera.ScreenToLocal(new(1030, 1870), canvas.Transform), (a, b) => Vector2.Distance(a, b) < 0.01f);
    }
}
