/*
 * Checks that packing sprites into one shared texture keeps their pixels and measures, and that
 * the black half-resolution silhouettes packed beside them match their pictures. Pack does the
 * work at once, while PackAsync spreads it over frames; PackInFrames drives the latter by stepping
 * the host until the result arrives. The result of one is compared with the other. Further tests
 * count how often encoded pictures are read and watch when decoded images are released, since the
 * packing borrows images that a clean-up on the main thread may want to drop.
 */
using SkiaSharp;

namespace Quillary.Tests.Rendering;

public sealed class SpriteAtlasTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Packed_sprites_keep_their_pixels_and_placing_with_clear_pixels_between_them()
    {
        var red = new Texture(3, 2, [.. Enumerable.Repeat(Color.Red, 6)]);
        var striped = new Texture(2, 3, [Color.Blue, Color.Blue, Color.Blue, Color.Blue, Color.Green, Color.Green]); // rows from the bottom up
        Sprite[] sprites =
        [
            new(red) { Name = "red", Pivot = new(0, 1), PixelsPerUnit = 50 },
            new(striped) { Name = "striped", Density = 2 },
            new(striped) { Name = "top", Area = new(0, 2, 2, 1), Border = new(1) },
        ];

        var (atlas, packed) = SpriteAtlas.Pack(sprites)!.Value;

        var pixels = atlas.GetPixels();
        // Pixels are stored row by row from the bottom, so y counts upwards both in the source and
        // in the atlas.
        Color At(Texture texture, Color[] of, int x, int y) => of[y * texture.Width + x];
        for (var i = 0; i < sprites.Length; i++)
        {
            var (original, copy) = (sprites[i], packed[i]);
            Assert.Same(atlas, copy.Texture);
            Assert.Equal((original.Name, original.Area.Size, original.Pivot, original.Density, original.Border, original.PixelsPerUnit),
                (copy.Name, copy.Area.Size, copy.Pivot, copy.Density, copy.Border, copy.PixelsPerUnit));
            var source = original.Texture.GetPixels();
            // Running from -1 up to and including the size also visits a frame one pixel wide
            // around the copy. That frame has to be clear, or smooth sampling at a sprite's edge
            // would pick up its neighbour's colour.
            for (var y = -1; y <= original.Area.Height; y++)
            {
                for (var x = -1; x <= original.Area.Width; x++)
                {
                    var inside = x >= 0 && y >= 0 && x < original.Area.Width && y < original.Area.Height;
                    // The area's corner is added to reach the right part of the source: for "top"
                    // it starts at row 2, the green row of the striped texture.
                    var expected = inside ? At(original.Texture, source, (int)original.Area.X + x, (int)original.Area.Y + y) : Color.Black.WithAlpha(0);
                    Assert.Equal(expected, At(atlas, pixels, (int)copy.Area.X + x, (int)copy.Area.Y + y));
                }
            }
        }
        Assert.Null(SpriteAtlas.Pack([]));
    }

    [Fact]
    public void A_packed_picture_knows_the_clear_rows_above_what_it_draws_in_canvas_units()
    {
        // Rows from the bottom up: a drawn row, one that smoothing barely touches, and two clear ones.
        var clear = Color.Black.WithAlpha(0);
        var tall = new Texture(2, 4, [Color.Red, Color.Red, clear, Color.Red.WithAlpha(0.02f), clear, clear, clear, clear]);
        var blank = new Texture(2, 2, [clear, clear, clear, clear]);
        Sprite[] pictures = [new(tall) { Name = "tall", Density = 2 }, new(tall) { Name = "plain", Area = new(0, 0, 2, 2) }, new(blank) { Name = "blank" }];

        var (_, packed, silhouettes) = SpriteAtlas.Pack(pictures, pictures)!.Value;

        // "tall" has two clear rows at density 2, so 2 / 2 = 1 unit; counting the faint row as
        // clear would give 1.5. "plain" ends with that faint row, and a picture with nothing drawn
        // reports 0 as well.
        Assert.Equal([1f, 0, 0], packed.Select(sprite => sprite.ClearAbove));
        Assert.All(silhouettes, silhouette => Assert.Equal(0, silhouette.ClearAbove));
        Assert.All(pictures, picture => Assert.Equal(0, picture.ClearAbove));
    }

    [Fact]
    public void Silhouettes_are_black_copies_at_half_resolution_with_the_pictures_own_transparency_on_the_same_texture()
    {
        var seeThrough = new Texture(4, 2, [.. Enumerable.Repeat(Color.Red.WithAlpha(0.5f), 4), Color.Blue, Color.Blue, Color.Green, Color.Green]);
        Sprite[] pictures = [new(seeThrough) { Name = "picture", Density = 2, Pivot = new(0.25f, 0) }];

        var (atlas, packed, silhouettes) = SpriteAtlas.Pack(pictures, pictures)!.Value;

        var pixels = atlas.GetPixels();
        Color At(Sprite sprite, int x, int y) => pixels[((int)sprite.Area.Y + y) * atlas.Width + (int)sprite.Area.X + x];
        var (picture, silhouette) = (packed[0], silhouettes.Single());
        Assert.Same(atlas, silhouette.Texture);
        Assert.NotEqual(picture.Area.Min, silhouette.Area.Min);
        // The picture's 4 by 2 pixels at density 2 and the silhouette's 2 by 1 at density 1 both
        // measure 2 by 1 units, so the two cover the same place when drawn.
        Assert.Equal((new Vector2(2, 1), 1f, picture.Size, picture.Pivot), (silhouette.Area.Size, silhouette.Density, silhouette.Size, silhouette.Pivot));
        var source = seeThrough.GetPixels();
        Assert.Equal(source[0], At(picture, 0, 0));
        Assert.Equal(source[7], At(picture, 3, 1));

        // Each pixel of the copy is the black of the four below it: half of them see-through, half opaque.
        Assert.Equal([Color.Black.WithAlpha(0.75f), Color.Black.WithAlpha(0.75f)], [At(silhouette, 0, 0), At(silhouette, 1, 0)], ColorsClose);
        // Column 2 is one past the silhouette's right edge, so it belongs to the clear gap.
        Assert.Equal(0, At(silhouette, 2, 0).A);
    }

    [Fact]
    public void Packed_on_other_threads_the_pictures_are_as_packed_at_once_and_their_own_stay_encoded()
    {
        // Packaged pictures, as the goods are, beside one made in code, and one that is not a picture at all.
        var reads = new Dictionary<string, int>();
        // Wraps the pixels as an encoded picture whose reader counts its calls, which shows how
        // often the texture had to be decoded.
        Texture Packaged(string name, int width, int height, Color[] pixels)
        {
            var encoded = new Texture(width, height, pixels).EncodePng();
            return new Texture(width, height, () =>
            {
                reads[name] = reads.GetValueOrDefault(name) + 1;
                return encoded;
            })
            { Name = name };
        }
        var red = Packaged("red", 3, 2, [.. Enumerable.Repeat(Color.Red.WithAlpha(0.5f), 6)]);
        var striped = Packaged("striped", 2, 3, [Color.Blue, Color.Blue, Color.Blue, Color.Blue, Color.Green, Color.Green]);
        var drawn = new Texture(2, 2, [Color.White, Color.Black, Color.Black, Color.White]);
        var broken = new Texture(2, 2, () => [1, 2, 3]) { Name = "broken" };
        Sprite[] pictures = [new(red) { Name = "red" }, new(striped) { Name = "striped", Density = 2 }, new(drawn) { Name = "drawn" }, new(striped) { Name = "top", Area = new(0, 2, 2, 1) }];

        var (atlas, packed, silhouettes) = PackInFrames(pictures, pictures[..2]);
        // The striped texture serves two pictures and a silhouette, yet one pack reads it a single
        // time.
        Assert.Equal((1, 1), (reads["red"], reads["striped"]));

        // Packed at once, each is decoded again: the pack on other threads left them as they were.
        var (expected, expectedPacked, expectedSilhouettes) = SpriteAtlas.Pack(pictures, pictures[..2])!.Value;
        Assert.Equal((2, 2), (reads["red"], reads["striped"]));

        Assert.Equal(expected.GetPixels(), atlas.GetPixels());
        Assert.Equal(expectedPacked.Concat(expectedSilhouettes).Select(sprite => (sprite.Name, sprite.Area, sprite.Density)),
            packed.Concat(silhouettes).Select(sprite => (sprite.Name, sprite.Area, sprite.Density)));
        Assert.Empty(host.Errors);

        // A picture that will not decode leaves its place clear and says which it was.
        var (brokenAtlas, brokenPacked, _) = PackInFrames([new(broken) { Name = "broken" }, pictures[0]], []);
        var brokenPixels = brokenAtlas.GetPixels();
        var place = brokenPacked[0].Area;
        // Walks the four pixels of the 2 by 2 place: i / 2 is the row and i % 2 the column.
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0, brokenPixels[((int)place.Y + i / 2) * brokenAtlas.Width + (int)place.X + i % 2].A));
        Assert.Contains(host.Errors, entry => entry.Message.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_decoded_picture_lent_to_the_packing_keeps_its_pixels_through_a_clean_up_until_it_is_given_back()
    {
        var bytes = new Texture(3, 2, [.. Enumerable.Repeat(Color.Red, 6)]).EncodePng();
        var packaged = new Texture(3, 2, () => bytes);
        host.Step(3);

        // Let go while lent, as a clean-up or the card's upload would do on this thread: the other thread still reads it.
        var lent = packaged.Lend();
        // The clean-up finds the image lent, so it must neither destroy the texture nor free the
        // image. SkiaSharp sets Handle to zero on disposal, which is how the test tells a freed
        // image from a live one.
        Texture.UnloadUnused();
        Assert.False(packaged.IsDestroyed);
        Assert.NotEqual(IntPtr.Zero, lent.Handle);
        using (var bitmap = SKBitmap.FromImage(lent)) Assert.Equal(SKColors.Red, bitmap.GetPixel(0, 0));
        // The release that the loan held back happens here, without another clean-up.
        packaged.GiveBack();
        Assert.Equal(IntPtr.Zero, lent.Handle);

        // The packing lends what it finds decoded and gives it back, so the next clean-up lets it go.
        var decoded = packaged.Image;
        var (atlas, packed, _) = PackInFrames([new(packaged) { Name = "red" }], []);
        var place = packed[0].Area;
        Assert.Equal(Color.Red, atlas.GetPixels()[(int)place.Y * atlas.Width + (int)place.X]);
        host.Step(2);
        Texture.UnloadUnused();
        Assert.Equal(IntPtr.Zero, decoded.Handle);
    }

    /// <summary>Packs on other threads while the frames go on, as a level's loading does.</summary>
    (Texture Texture, Sprite[] Sprites, Sprite[] Silhouettes) PackInFrames(Sprite[] pictures, Sprite[] silhouettes)
    {
        (Texture, Sprite[], Sprite[])? packed = null;
        var framesBefore = FrameTime.Count;
        // Started without being awaited, so this method can go on stepping frames; the local
        // function sets the captured variable once the pack is done, and that ends the wait.
        Pack().Forget();
        host.WaitUntil(() => packed is not null);
        // A pack that did all its work inside the first call would be finished before any frame
        // had passed, and the count would not have grown.
        Assert.True(FrameTime.Count > framesBefore, "the pack held up the frame that began it");
        return packed!.Value;

        async Task Pack() => packed = await SpriteAtlas.PackAsync(pictures, silhouettes);
    }

    /// <summary>
    /// Sums the differences of the four channels, which leaves room for the rounding to eight bits:
    /// 0.75 is stored as 191 / 255, about 0.749. It has no hash function, so it suits pairwise
    /// comparison only, not sets or dictionaries.
    /// </summary>
    static readonly IEqualityComparer<Color> ColorsClose = EqualityComparer<Color>.Create(
        (a, b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.03f);
}
