using SkiaSharp;

namespace Quillary.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_decoded_picture_without_a_see_through_pixel_is_known_to_be_opaque_and_keeps_its_colours()
    {
        Color[] pixels = [.. Enumerable.Range(0, 37 * 5).Select(i => Color.Rgb((uint)(i * 0x010203)))];
        var decoded = Texture.Decode(new Texture(37, 5, pixels).EncodePng())!;

        Assert.Equal(SKAlphaType.Opaque, decoded.Image.AlphaType);
        Assert.Equal(pixels, decoded.GetPixels());
    }

    [Fact]
    public void A_decoded_picture_with_one_see_through_pixel_is_blended()
    {
        var pixels = Enumerable.Repeat(Color.Red, 37 * 5).ToArray();
        pixels[36] = Color.Red.WithAlpha(254 / 255f);
        var decoded = Texture.Decode(new Texture(37, 5, pixels).EncodePng())!;

        Assert.Equal(SKAlphaType.Premul, decoded.Image.AlphaType);
    }
}
