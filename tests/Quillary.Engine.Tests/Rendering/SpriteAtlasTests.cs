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
    public void Silhouettes_are_black_copies_with_the_pictures_own_transparency_on_the_same_texture()
    {
        var seeThrough = new Texture(2, 1, [Color.Red.WithAlpha(0.5f), Color.Blue]);
        Sprite[] pictures = [new(seeThrough) { Name = "picture" }];

        var (atlas, packed, silhouettes) = SpriteAtlas.Pack(pictures, pictures)!.Value;

        var pixels = atlas.GetPixels();
        Color At(Sprite sprite, int x) => pixels[(int)sprite.Area.Y * atlas.Width + (int)sprite.Area.X + x];
        Assert.Same(atlas, silhouettes.Single().Texture);
        Assert.NotEqual(packed[0].Area.Min, silhouettes[0].Area.Min);
        Assert.Equal(pictures[0].Area.Size, silhouettes[0].Area.Size);
        var source = seeThrough.GetPixels();
        Assert.Equal((source[0], source[1]), (At(packed[0], 0), At(packed[0], 1)));
        Assert.Equal((Color.Black.WithAlpha(source[0].A), Color.Black), (At(silhouettes[0], 0), At(silhouettes[0], 1)));
    }
}
