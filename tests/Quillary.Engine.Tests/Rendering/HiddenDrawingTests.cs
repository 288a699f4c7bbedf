using Quillary.Tests.UI;
using SkiaSharp;

namespace Quillary.Tests.Rendering;

public sealed class HiddenDrawingTests : CanvasFixture
{
    [Theory]
    [InlineData("opaque", 1)]
    [InlineData("see-through", 2)]
    [InlineData("smaller", 2)]
    [InlineData("faded", 2)]
    [InlineData("tinted", 2)]
    public void Only_an_opaque_picture_over_the_whole_screen_spares_the_drawing_of_what_lies_below(string cover, int drawn)
    {
        Add(Root, new Image { Color = Color.Red }, 1080, 1920);
        var pixel = cover == "see-through" ? Color.Blue.WithAlpha(0.5f) : Color.Blue;
        var picture = Texture.Decode(new Texture(2, 2, [pixel, pixel, pixel, pixel]).EncodePng())!;
        var top = Add(Root, new Image { Sprite = new Sprite(picture) }, cover == "smaller" ? 1000 : 1200, 2000);
        if (cover == "faded") top.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.99f });
        if (cover == "tinted") top.Color = Color.White.WithAlpha(0.99f);

        Assert.Equal(drawn, CountDrawn());
        if (cover == "opaque") Assert.Equal("0000FF", ColorAt(Middle));
    }

    [Theory]
    [InlineData("colour", true)]
    [InlineData("opaque", true)]
    [InlineData("see-through", false)]
    [InlineData("faded", false)]
    [InlineData("turned", false)]
    public void An_opaque_rectangle_over_part_of_the_screen_spares_what_lies_wholly_under_it_and_the_screen_looks_the_same(string cover, bool leavesOut)
    {
        // Tiles down the screen, one row of them across the cover's lower edge; and strips drawn by one drawable of no
        // known extent, which the painter tests one by one.
        var tiles = new List<Image>();
        for (var row = 0; row < 8; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var tile = Add(Root, new Image { Color = Color.Rgb((uint)(0x305070 + row * 0x100806 + column * 0x0A0300)).WithAlpha(0.8f) }, 200, 150);
                tile.Transform.LocalPosition = new Vector3(-390 + column * 260, 840 - row * 240, 0);
                tiles.Add(tile);
            }
        }
        var strips = Add(Root, new Strips(), 1080, 1920);
        var pixel = Color.Blue;
        var pixels = Enumerable.Repeat(pixel, 16).ToArray();
        if (cover == "see-through") pixels[5] = pixel.WithAlpha(0.5f);
        var top = Add(Root, cover == "colour" ? new Image { Color = Color.Blue } : new Image { Sprite = new Sprite(Texture.Decode(new Texture(4, 4, pixels).EncodePng())!) }, 1200, 1120);
        top.Transform.LocalPosition = new Vector3(0, 440, 0);
        if (cover == "faded") top.Color = Color.White.WithAlpha(0.99f);
        if (cover == "turned") top.Transform.LocalRotation = 3;

        var drawn = new HashSet<Drawable>();
        FrameWatch.Drawn = drawable => drawn.Add(drawable);
        Texture shown;
        byte[] touched;
        try
        {
            shown = SceneRenderer.Capture(108, 192);
            touched = TimesTouched();
        }
        finally
        {
            FrameWatch.Drawn = null;
        }
        AssertSameAsDrawnWhole(shown.GetPixels());

        // The cover's lower edge runs across the fifth row: the four above it lie wholly under the cover.
        var spared = leavesOut ? tiles.Take(16).ToList() : [];
        Assert.Equal(tiles.Except(spared), tiles.Where(drawn.Contains));
        Assert.Contains(strips, drawn);

        // Under the cover, down to the tenth pixel above its edge, each pixel is drawn as often as the next: the strips
        // there are left out too, and the tiles.
        var under = touched.AsSpan(0, 108 * 98).ToArray();
        Assert.Equal(leavesOut, under.All(count => count == under[0]));
        Assert.True(touched.AsSpan(108 * 120).ToArray().Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_comes_after_an_opaque_cover_in_the_order_and_lies_within_it_is_drawn_straight_and_from_the_still_ground(bool keepsGround)
    {
        // A band over the lower half of the screen, a page over the whole of it that hides the band, and a badge on the
        // page within the band: the band hides only what comes before it, so the page and the badge are shown whole.
        Root.GetComponent<Canvas>()!.Camera!.Background = Color.Black;
        Add(Root, new Image { Color = Color.Red }, 100, 100).Transform.LocalPosition = new Vector3(0, 600, 0);
        Add(Root, new Image { Color = Color.Green }, 1080, 960).Transform.LocalPosition = new Vector3(0, -480, 0);
        Add(Root, new Image { Color = Color.Blue }, 1080, 1920);
        Add(Root, new Image { Color = Color.Rgb(0xFFFF00) }, 200, 200).Transform.LocalPosition = new Vector3(0, -480, 0);

        using var window = SKSurface.Create(new SKImageInfo(108, 192));
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step();
            SceneRenderer.Render(window.Canvas, SKRect.Create(108, 192), keepsGround);
        }
        var shown = new Texture(window.Snapshot()).GetPixels();

        // Rows run from the bottom up.
        Assert.Equal("FFFF00", shown[48 * 108 + 54].ToHex());
        Assert.Equal("0000FF", shown[10 * 108 + 10].ToHex());
        Assert.Equal("0000FF", shown[150 * 108 + 54].ToHex());
        AssertSameAsDrawnWhole(shown);
    }

    [Theory]
    [InlineData("disc", 0, 2)]
    [InlineData("disc", 17, 3)]
    [InlineData("faded", 0, 4)]
    [InlineData("turned", 0, 4)]
    [InlineData("opaque at no middle", 0, 4)]
    public void A_discs_opaque_middle_spares_the_middle_of_the_large_pictures_below_it_and_the_screen_looks_the_same(string cover, float raysTurn, int middleDrawn)
    {
        // Rays and a see-through ground under a disc with soft edges, as the shutter's emblem has them. Turned rays are
        // drawn whole.
        Add(Root, new Image { Color = Color.Green.WithAlpha(0.6f) }, 1000, 1000);
        var rays = Add(Root, new Image { Sprite = new Sprite(Rays(64)) }, 1100, 1100);
        rays.Transform.LocalRotation = raysTurn;
        var disc = Add(Root, new Image { Sprite = new Sprite(Disc(128, cover == "opaque at no middle")), Color = Color.Rgb(0xF0C040) }, 800, 800);
        if (cover == "faded") disc.Color = disc.Color.WithAlpha(0.99f);
        if (cover == "turned") disc.Transform.LocalRotation = 3;

        // Large enough on the screen for the cut to pay.
        const int Width = 540, Height = 960;
        var touched = TimesTouched(Width, Height);
        var shown = SceneRenderer.Capture(Width, Height).GetPixels();
        AssertSameAsDrawnWhole(shown, Width, Height);

        // Past the screen's clearing, the middle of the screen is the disc's alone; its edge, and the ground beyond it,
        // are drawn as before.
        int At(int x, int y) => touched[y * Width + x];
        Assert.Equal(middleDrawn, At(270, 480));
        Assert.Equal(4, At(270 - 195, 480));
        Assert.Equal(3, At(270 - 240, 480));
        Assert.Equal(1, At(25, 25));
    }

    [Theory]
    [InlineData("rectangle")]
    [InlineData("picture")]
    public void A_large_box_beyond_the_screens_edges_is_not_drawn_where_a_cover_hides_all_that_the_screen_shows_of_it(string kind)
    {
        // Wider than the screen, so that a cover within the screen never holds all of it.
        var wide = Add(Root, new Image { Color = Color.Red.WithAlpha(0.5f) }, 2400, 600);
        if (kind == "picture") wide.Sprite = new Sprite(Texture.Decode(new Texture(2, 2, [.. Enumerable.Repeat(Color.Red.WithAlpha(0.5f), 4)]).EncodePng())!);
        Add(Root, new Image { Color = Color.Blue }, 1080, 800);

        const int Width = 540, Height = 960;
        var touched = TimesTouched(Width, Height);
        var shown = SceneRenderer.Capture(Width, Height).GetPixels();
        AssertSameAsDrawnWhole(shown, Width, Height);

        // Within the box, the cover alone, as beside it.
        int At(int x, int y) => touched[y * Width + x];
        Assert.Equal(At(270, 480 - 180), At(270, 480));
        Assert.Equal(At(5, 480 - 180), At(5, 480));
    }

    // A white disc with a smoothed edge; or a ring whose middle is clear.
    static Texture Disc(int side, bool ring)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawCircle(side / 2f, side / 2f, side / 2f - 1, paint);
        if (ring)
        {
            paint.BlendMode = SKBlendMode.Clear;
            surface.Canvas.DrawCircle(side / 2f, side / 2f, side / 4f, paint);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(png.ToArray())!;
    }

    // Soft white wedges about the middle, fading out.
    static Texture Rays(int side)
    {
        var pixels = new Color[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i % side - side / 2f + 0.5f, i / side - side / 2f + 0.5f);
            var wedge = MathF.Cos(8 * MathF.Atan2(y, x)) > 0.3f;
            pixels[i] = Color.White.WithAlpha(wedge ? Maths.Clamp01(1 - MathF.Sqrt(x * x + y * y) / (side / 2f)) : 0);
        }
        return Texture.Decode(new Texture(side, side, pixels).EncodePng())!;
    }

    // A capture drawn with nothing left out under covers shows the very same pixels.
    static void AssertSameAsDrawnWhole(Color[] shown, int width = 108, int height = 192)
    {
        SceneRenderer.LeavesOutCovered = false;
        try
        {
            Assert.Equal(SceneRenderer.Capture(width, height).GetPixels(), shown);
        }
        finally
        {
            SceneRenderer.LeavesOutCovered = true;
        }
    }

    // How many times the screen's drawing touches each pixel.
    static byte[] TimesTouched(int width = 108, int height = 192)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var counting = new SKOverdrawCanvas(surface.Canvas)) SceneRenderer.Render(counting, SKRect.Create(width, height), keepsGround: false);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>Strips across the screen, drawn one by one, in a drawable that says nothing of its extent.</summary>
    sealed class Strips : Graphic
    {
        public override Rect LocalBounds => default;

        protected override void Draw(Painter painter)
        {
            for (var i = 0; i < 9; i++) painter.DrawRect(new Rect(-500, 900 - i * 220 - 60, 1000, 60), Color.Green.WithAlpha(0.5f));
        }
    }

    [Fact]
    public void A_picture_that_a_cover_hides_is_decoded_while_the_frames_go_on_and_one_in_sight_within_its_frame()
    {
        static Texture Packaged(int side) => new(side, side, () => new Texture(side, side, Enumerable.Repeat(Color.Green, side * side).ToArray()).EncodePng());
        var under = Add(Root, new Image { Sprite = new Sprite(Packaged(2)) }, 1080, 1920);
        Add(Root, new Image { Sprite = new Sprite(Packaged(2)) }, 1200, 2000);
        var inSight = Add(Root, new Image { Sprite = new Sprite(Packaged(2)) }, 100, 100);

        // The cover, being packaged too, is not known to be opaque until the first frame has decoded it.
        SceneRenderer.Capture(108, 192);
        var before = Texture.DecodedBytes;

        under.Sprite = new Sprite(Packaged(8));
        inSight.Sprite = new Sprite(Packaged(4));
        SceneRenderer.Capture(108, 192);
        Assert.Equal(4 * 4 * 4, Texture.DecodedBytes - before);

        SceneRenderer.Capture(108, 192);
        Host.WaitUntil(() => Texture.DecodedBytes - before > 4 * 4 * 4);
        Assert.Equal((4 * 4 + 8 * 8) * 4, Texture.DecodedBytes - before);
    }

    [Fact]
    public void The_pictures_of_a_lists_next_rows_are_decoded_on_other_threads_before_a_scroll_brings_them_into_its_clip()
    {
        static Texture Packaged(int side) => new(side, side, () => new Texture(side, side, Enumerable.Repeat(Color.Green, side * side).ToArray()).EncodePng());
        var viewport = Add(Root, new RectClip(), 400, 400);
        var next = Add(viewport.Transform, new Image { Sprite = new Sprite(Packaged(2)) }, 400, 100);
        var far = Add(viewport.Transform, new Image { Sprite = new Sprite(Packaged(3)) }, 400, 100);
        var culled = Add(viewport.Transform, new Image(), 400, 100);
        culled.SceneObject.AddComponent(new ClipCulling());
        var inCulled = Add(culled.Transform, new Image { Sprite = new Sprite(Packaged(4)) }, 100, 100);
        var drawnBesides = new Sprite(Packaged(5));
        Add(culled.Transform, new DrawsBesides { Besides = drawnBesides }, 100, 100);
        (next.Transform.LocalPosition, far.Transform.LocalPosition, culled.Transform.LocalPosition) = (new(0, -300, 0), new(0, -700, 0), new(0, -300, 0));

        // The next row lies below the clip, within its height; the far one beyond that, and the culled row is not drawn at all.
        SceneRenderer.Capture(108, 192);
        Host.WaitUntil(() => next.Sprite!.Texture.IsDecoded);
        Host.Step(3);
        Assert.False(far.Sprite!.Texture.IsDecoded);
        Assert.False(inCulled.Sprite!.Texture.IsDecoded);

        // What a list makes ahead of its scroll and culls until then it asks for by name.
        SceneRenderer.DecodeAhead(culled.SceneObject);
        Host.WaitUntil(() => inCulled.Sprite!.Texture.IsDecoded && drawnBesides.Texture.IsDecoded);
        Assert.False(far.Sprite!.Texture.IsDecoded);
    }

    /// <summary>Draws a picture of its own besides none of an image's, and names it.</summary>
    sealed class DrawsBesides : Graphic
    {
        public Sprite? Besides { get; set; }

        readonly Sprite?[] pictures = new Sprite?[1];

        protected override ReadOnlySpan<Sprite?> Pictures
        {
            get
            {
                pictures[0] = Besides;
                return pictures;
            }
        }

        protected override void Draw(Painter painter)
        {
            if (Besides is { } sprite) painter.DrawSprite(sprite, Transform.Rect, Color);
        }
    }

    [Fact]
    public void A_culled_row_outside_its_clip_is_neither_drawn_nor_hit_until_it_scrolls_into_its_margin()
    {
        var viewport = Add(Root, new RectClip(), 400, 400);
        var row = Add(viewport.Transform, new Image(), 400, 100);
        row.SceneObject.AddComponent(new ClipCulling { Margin = 50 });
        var reach = Add(row.Transform, new Image(), 400, 300);

        row.Transform.LocalPosition = new(0, 320, 0);
        Assert.Equal(0, CountDrawn());

        // Within the margin its own rectangle is still outside, but what it holds reaches into view and is drawn.
        row.Transform.LocalPosition = new(0, 280, 0);
        Assert.Equal(1, CountDrawn());
        var inReach = Middle + new Vector2(0, 150);
        Assert.Same(reach, HitTest.Top(inReach)!.Value.Graphic);

        row.Transform.LocalPosition = new(0, 320, 0);
        Assert.Null(HitTest.Top(inReach));
    }

    static int CountDrawn()
    {
        var count = 0;
        FrameWatch.Drawn = _ => count++;
        try
        {
            SceneRenderer.Capture(108, 192);
        }
        finally
        {
            FrameWatch.Drawn = null;
        }
        return count;
    }
}
