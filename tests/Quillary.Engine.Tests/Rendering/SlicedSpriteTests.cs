using SkiaSharp;

namespace Quillary.Tests.Rendering;

/// <summary>A sliced sprite whose middle is clear, such as a glow along the screen's edges, leaves its middle undrawn and looks the same.</summary>
public sealed class SlicedSpriteTests : IDisposable
{
    const int Side = 12, Border = 4;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(-1, -1, false)]
    [InlineData(5, 6, true)] // in the middle
    [InlineData(3, 6, true)] // beside it, where smooth sampling reaches
    [InlineData(6, 8, true)]
    [InlineData(2, 6, false)] // further out
    public void The_middle_is_drawn_only_where_a_pixel_in_or_next_to_it_shows(int x, int y, bool middleDrawn)
    {
        var filled = Draw(Frame(Side / 2, Side / 2));
        var frame = Draw(Frame(x, y));

        Assert.Equal(filled.Operations - (middleDrawn ? 0 : 1), frame.Operations);
        Assert.Equal(Color.White, frame.Edge);
        if (!middleDrawn) Assert.Equal(Color.Red, frame.Middle);
    }

    [Fact]
    public void Drawn_smaller_than_its_pixels_the_middle_is_drawn_for_a_pixel_that_its_coarser_sampling_reaches()
    {
        var near = Frame(4 * Border - 3, 2 * Side, side: 4 * Side, border: 4 * Border);
        var filled = Frame(Side * 2, Side * 2, side: 4 * Side, border: 4 * Border);

        // Drawn large, the pixel three beyond the middle is out of reach; drawn at a tenth, it is not.
        Assert.Equal(Draw(filled).Operations - 1, Draw(near).Operations);
        Assert.Equal(Draw(filled, 0.1f).Operations, Draw(near, 0.1f).Operations);
    }

    [Fact]
    public void One_sprite_drawn_at_two_sizes_looks_at_its_pixels_no_more_once_it_has_seen_both()
    {
        var (texture, border) = Frame(4 * Border - 3, 2 * Side, side: 4 * Side, border: 4 * Border);
        var camera = new SceneObject().AddComponent(new Camera { Background = Color.Red });
        var sprite = new Sprite(texture) { Border = new Insets(border), PixelsPerUnit = border };
        new SceneObject().AddComponent(new SpriteRenderer { Sprite = sprite, SlicedSize = camera.View.Size });
        var small = new SceneObject();
        small.Transform.LocalScale = new Vector3(0.1f);
        small.AddComponent(new SpriteRenderer { Sprite = sprite, SlicedSize = camera.View.Size });
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        var area = SKRect.Create(90, 160);
        for (var i = 0; i < 3; i++) SceneRenderer.Render(surface.Canvas, area, keepsGround: false);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        SceneRenderer.Render(surface.Canvas, area, keepsGround: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    // A ring of white two pixels wide around a clear inside, and one dim blue pixel there unless it is placed outside the picture.
    static (Texture, int Border) Frame(int x, int y, int side = Side, int border = Border)
    {
        var pixels = new Color[side * side];
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var ring = Math.Min(Math.Min(row, column), Math.Min(side - 1 - row, side - 1 - column)) < 2;
                pixels[row * side + column] = ring ? Color.White : Color.White.WithAlpha(0);
            }
        }
        if (x >= 0) pixels[(side - 1 - y) * side + x] = Color.Blue.WithAlpha(0.02f);
        return (new Texture(side, side, pixels), border);
    }

    /// <summary>The frame sliced to fill the screen, or a part of its height, with its border a quarter of a unit to the pixel.</summary>
    static (int Operations, Color Middle, Color Edge) Draw((Texture Texture, int Border) frame, float part = 1)
    {
        var (texture, border) = frame;
        foreach (var root in World.Roots.ToArray()) root.DestroyNow();
        var camera = new SceneObject().AddComponent(new Camera { Background = Color.Red });
        var sprite = new Sprite(texture) { Border = new Insets(border), PixelsPerUnit = border / part };
        new SceneObject().AddComponent(new SpriteRenderer { Sprite = sprite, SlicedSize = camera.View.Size * part });

        using var recorder = new SKPictureRecorder();
        var area = SKRect.Create(90, 160);
        SceneRenderer.Render(recorder.BeginRecording(area), area, keepsGround: false);
        using var picture = recorder.EndRecording();
        var pixels = SceneRenderer.Capture(90, 160).GetPixels();
        return (picture.ApproximateOperationCount, pixels[80 * 90 + 45], pixels[80 * 90 + 1]);
    }
}
