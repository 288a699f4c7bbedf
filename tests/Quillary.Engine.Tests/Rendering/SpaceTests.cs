/*
 * Pins down how world units, screen pixels, canvas units and a sprite's own pixels map onto each
 * other, with y pointing up in all of them. The tests set a camera's orthographic size, which is
 * half the height of its view, and compare converted points or single pixels of a small capture
 * with values worked out by hand. Captures of 9 by 16 with a size of 8 make one pixel one world
 * unit, so a pixel's row and column give its place in the world.
 */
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

        // The view is 16 units high on a screen of 1920, so a unit is 120 pixels: y 6 lies 4 above
        // the camera's 2, and 960 + 480 = 1440. Half the width is 8 * 9 / 16 = 4.5.
        Assert.Equal(new Vector2(540, 1440), camera.WorldToScreen(new(1, 6, 0)));
        Assert.Equal(new Vector3(1 - 4.5f, -6, 0), camera.ScreenToWorld(Vector2.Zero));
        var picture = SceneRenderer.Capture(9, 16).GetPixels(); // rows from the bottom up
        // The view starts at y = 2 - 8 = -6, so row 13 covers 7 to 8, inside the line's 7 to 9.
        // Row 2 covers -4 to -3 and stays background.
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
        // Corner 2 is the upper right one: half the height is 5 and half the width 5 * 9 / 16 =
        // 2.8125.
        Assert.Equal(new Vector2(2.8125f, 5), corners[2].XY(), (a, b) => Vector2.Distance(a, b) < 1e-4f);
        Assert.Equal(new Vector2(980, 1820), camera.WorldToScreen(corners[0]), (a, b) => Vector2.Distance(a, b) < 0.01f);
        // Local points count from the canvas's middle: 1030 - 540 = 490 and 1870 - 960 = 910.
        Assert.Equal(new Vector2(490, 910), camera.ScreenToLocal(new(1030, 1870), canvas.Transform), (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void A_sprite_hangs_from_its_pivot_and_a_turned_box_picks_along_its_own_axes()
    {
        new SceneObject().AddComponent(new Camera { OrthographicSize = 8, Background = Color.Black });
        var white = new Texture(1, 1, [Color.White]);
        var corner = new Sprite(white) { Pivot = Vector2.Zero, PixelsPerUnit = 1 / 4f };
        new SceneObject().AddComponent(new SpriteRenderer { Sprite = corner, Color = Color.Red, SortingOrder = 2 });
        new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(white) { PixelsPerUnit = 1 / 16f }, Color = Color.Blue, SortingOrder = 1 });
        var picture = SceneRenderer.Capture(9, 16).GetPixels(); // rows from the bottom up
        static string Tone(Color color) => color.R > 0.9f ? "red" : color.B > 0.9f ? "blue" : "dark";
        // The red sprite is 4 units wide and reaches right and up from the origin, the blue one is
        // centred and fills the height. Column 5 of row 9 is inside the red; column 3 is left of
        // it and row 6 below it.
        Assert.Equal(("red", "blue", "blue"), (Tone(picture[9 * 9 + 5]), Tone(picture[9 * 9 + 3]), Tone(picture[6 * 9 + 5])));

        var box = new SceneObject().AddComponent(new HitBox { Size = new(4, 1) });
        (box.Transform.Position, box.Transform.LocalRotation) = (new(5, 5, 0), 90);
        // Turned by 90 degrees, the box reaches 2 units up and down but only 0.5 sideways, so the
        // same distance of 1.9 is inside one way and outside the other.
        Assert.Equal((true, false), (box.Contains(new(5, 6.9f)), box.Contains(new(6.9f, 5))));
        box.Enabled = false;
        Assert.False(box.Contains(new(5, 5)));
    }

    [Fact]
    public void A_black_tint_darkens_only_where_the_picture_has_ink_and_follows_new_pixels()
    {
        new SceneObject().AddComponent(new Camera { OrthographicSize = 8, Background = Color.White });
        Color[] Halves(Color left, Color right) => [.. Enumerable.Repeat(left, 4), .. Enumerable.Repeat(right, 4), .. Enumerable.Repeat(left, 4), .. Enumerable.Repeat(right, 4)];
        var halves = new Texture(8, 2, Halves(Color.Red, Color.Blue.WithAlpha(0)));
        new SceneObject().AddComponent(new SpriteRenderer { Sprite = new Sprite(halves) { PixelsPerUnit = 1 }, Color = Color.Black.WithAlpha(0.5f) });
        string Tones() => SceneRenderer.Capture(9, 16).GetPixels() is var picture ? $"{picture[8 * 9 + 1].ToHex()} {picture[8 * 9 + 7].ToHex()}" : "";

        // Half black over white is 127.5, which may round to 7F or 80. Column 1 samples the left
        // half of the sprite and column 7 the right.
        Assert.Matches("^(7F|80){3} FFFFFF$", Tones());
        halves.SetPixels(Halves(Color.Red.WithAlpha(0), Color.Blue));
        Assert.Matches("^FFFFFF (7F|80){3}$", Tones());
    }
}
