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
        Color At(Texture texture, Color[] of, int x, int y) => of[y * texture.Width + x];
        for (var i = 0; i < sprites.Length; i++)
        {
            var (original, copy) = (sprites[i], packed[i]);
            Assert.Same(atlas, copy.Texture);
            Assert.Equal((original.Name, original.Area.Size, original.Pivot, original.Density, original.Border, original.PixelsPerUnit),
                (copy.Name, copy.Area.Size, copy.Pivot, copy.Density, copy.Border, copy.PixelsPerUnit));
            var source = original.Texture.GetPixels();
            for (var y = -1; y <= original.Area.Height; y++)
            {
                for (var x = -1; x <= original.Area.Width; x++)
                {
                    var inside = x >= 0 && y >= 0 && x < original.Area.Width && y < original.Area.Height;
                    var expected = inside ? At(original.Texture, source, (int)original.Area.X + x, (int)original.Area.Y + y) : Color.Black.WithAlpha(0);
                    Assert.Equal(expected, At(atlas, pixels, (int)copy.Area.X + x, (int)copy.Area.Y + y));
                }
            }
        }
        Assert.Null(SpriteAtlas.Pack([]));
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
        Assert.Equal((new Vector2(2, 1), 1f, picture.Size, picture.Pivot), (silhouette.Area.Size, silhouette.Density, silhouette.Size, silhouette.Pivot));
        var source = seeThrough.GetPixels();
        Assert.Equal(source[0], At(picture, 0, 0));
        Assert.Equal(source[7], At(picture, 3, 1));

        // Each pixel of the copy is the black of the four below it: half of them see-through, half opaque.
        Assert.Equal([Color.Black.WithAlpha(0.75f), Color.Black.WithAlpha(0.75f)], [At(silhouette, 0, 0), At(silhouette, 1, 0)], ColorsClose);
        Assert.Equal(0, At(silhouette, 2, 0).A);
    }

    static readonly IEqualityComparer<Color> ColorsClose = EqualityComparer<Color>.Create(
        (a, b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.03f);
}
