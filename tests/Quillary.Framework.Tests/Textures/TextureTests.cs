/*
 * Checks texture cutting, stamping, scaling and material rendering by reading pixels back, and the
 * reference-counted texture cache by following four entries through release. Picture builds the
 * inputs from a function of column and row, so the expected colours can be worked out by hand.
 */
using Quillary.Framework.Textures;

namespace Quillary.Tests.Textures;

public class TextureTests
{
    static readonly Color Red = new(1, 0, 0, 1);
    static readonly Color Blue = new(0, 0, 1, 1);

    [Fact]
    public void Cuts_and_stamps_are_placed_from_the_bottom_left()
    {
        using var host = new HeadlessHost();
        // The stamp's rectangle is in pixels, whereas CutTexture below takes fractions: half of
        // 100 by 60 is the same 50 by 30 area.
        var stamped = TextureHelper.PaintOnTexture2D(Picture(100, 60, (_, _) => default), Picture(2, 2, (_, _) => Red), new Rect(0, 0, 50, 30))!;
        // The background went in with alpha 0 and comes back opaque outside the stamp.
        Assert.Equal(new Color(0, 0, 0, 1), stamped.GetPixels()[^1]);

        var cut = TextureHelper.CutTexture(stamped, new Rect(0, 0, 0.5f, 0.5f))!;
        Assert.Equal((50, 30), (cut.Width, cut.Height));
        Assert.All(cut.GetPixels(), pixel => Assert.Equal(Red, pixel));
    }

    [Fact]
    public void Stepping_down_keeps_the_fine_detail_that_one_blit_skips()
    {
        using var host = new HeadlessHost();
        // Two of every eight columns are red. One blit to 8 pixels samples near the middle of each
        // group and sees blue; stepping down averages the group to about 0.25 red.
        var stripes = Picture(64, 64, (x, _) => x % 8 < 2 ? Red : Blue);

        Assert.Equal(0, TextureHelper.RenderTextureToTexture2D(stripes, 8, 8)!.GetPixels()[0].R);
        Assert.InRange(TextureHelper.RenderTextureToTexture2D_UseSizeMip(stripes, 8, 8)!.GetPixels()[0].R, 0.2f, 0.3f);
    }

    [Fact]
    public void A_material_is_rendered_over_the_whole_texture()
    {
        using var host = new HeadlessHost();
        var pixels = TextureHelper.RenderToTexture2D(new Material(MaterialEffects.CircleMask), 32, 32)!.GetPixels();
        // Index 16 * 32 + 16 is row 16, column 16, the middle of the circle; index 0 is a corner
        // outside it.
        Assert.Equal((0, 1), (pixels[0].A, pixels[16 * 32 + 16].A));
    }

    [Fact]
    public void A_cached_texture_dies_only_after_its_last_release_and_its_protection()
    {
        using var host = new HeadlessHost();
        var manager = TextureCacheManager.Instance;
        var (untouched, retaken, released, guarded) = (Cache("untouched"), Cache("retaken"), Cache("released"), Cache("guarded"));
        // Taken before the release, so the texture itself can be checked once its entry is gone.
        var releasedTexture = released.GetTexture();
        guarded.SetProtectedTime(10);
        foreach (var cache in new[] { retaken, released, guarded })
        {
            cache.Retain();
            cache.Release();
        }

        // Taking a reference again before the wait rescues this entry from removal.
        Assert.Same(retaken, manager.GetTextureCache("retaken", isAddRef: true));
        host.Wait(2);
        Assert.False(releasedTexture.IsAlive());
        Assert.NotSame(released, Cache("released"));
        // Caching under an id that is still held returns the existing entry, not one for the new
        // picture.
        Assert.Same(guarded, Cache("guarded"));

        // This call overrides the protection time. The entry that was never retained does not
        // count as unused and survives along with the retaken one.
        manager.ReleaseAllUnusedTextures(false);
        Assert.Null(manager.GetTextureCache("guarded", false));
        Assert.True(untouched.GetTexture().IsAlive() && retaken.GetTexture().IsAlive());

        TextureCache Cache(string id) => manager.CacheTexture(Picture(1, 1, (_, _) => Red), id, "", TextureUseScene.Default)!;
    }

    /// <summary>
    /// Fills row by row: i % width is the column and i / width the row.
    /// </summary>
    static Texture Picture(int width, int height, Func<int, int, Color> colorAt) =>
        new(width, height, [.. Enumerable.Range(0, width * height).Select(i => colorAt(i % width, i / width))]);
}
