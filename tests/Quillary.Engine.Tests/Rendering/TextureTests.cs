/*
 * Checks the alpha type and colours of pictures that go through PNG and back, and when a texture
 * given a byte source reads and decodes it. Two tests encode a generated picture and decode it
 * again. The third starts decoding ahead, steps the headless host until an async local function
 * sets a flag, then counts reads and looks at the logged errors.
 */
using SkiaSharp;

namespace Quillary.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_decoded_picture_without_a_see_through_pixel_is_known_to_be_opaque_and_keeps_its_colours()
    {
        // The factor gives each of the 185 pixels its own colour, so a swapped row or channel
        // breaks the comparison.
        Color[] pixels = [.. Enumerable.Range(0, 37 * 5).Select(i => Color.Rgb((uint)(i * 0x010203)))];
        var decoded = Texture.Decode(new Texture(37, 5, pixels).EncodePng())!;

        Assert.Equal(SKAlphaType.Opaque, decoded.Image.AlphaType);
        Assert.Equal(pixels, decoded.GetPixels());
    }

    [Fact]
    public void A_decoded_picture_with_one_see_through_pixel_is_blended()
    {
        var pixels = Enumerable.Repeat(Color.Red, 37 * 5).ToArray();
        // Index 36 ends the first row of 37, and 254/255 is the smallest step below opaque in
        // eight bits.
        pixels[36] = Color.Red.WithAlpha(254 / 255f);
        var decoded = Texture.Decode(new Texture(37, 5, pixels).EncodePng())!;

        Assert.Equal(SKAlphaType.Premul, decoded.Image.AlphaType);
    }

    [Fact]
    public void Pictures_decoded_ahead_on_other_threads_are_drawn_without_decoding_again_and_one_that_fails_reports_when_drawn()
    {
        Color[] pixels = [Color.Red, Color.Blue, Color.Green.WithAlpha(128 / 255f), Color.White];
        var encoded = new Texture(2, 2, pixels).EncodePng();
        var reads = 0;
        var packaged = new Texture(2, 2, () =>
        {
            reads++;
            return encoded;
        });
        var broken = new Texture(2, 2, () => [1, 2, 3]) { Name = "broken" };
        var made = new Texture(1, 1, [Color.Black]);

        var done = false;
        DecodeAhead().Forget();
        host.WaitUntil(() => done);

        Assert.Equal(1, reads);
        Assert.Equal(pixels, packaged.GetPixels());
        Assert.Equal(1, reads);
        Assert.Empty(host.Errors);
        // The failure surfaces on this access: the error list was still empty above, and the width
        // is 1, not the declared 2.
        Assert.Equal(1, broken.Image.Width);
        Assert.Contains(host.Errors, entry => entry.Message.Contains("broken", StringComparison.Ordinal));

        async Task DecodeAhead()
        {
            await Texture.DecodeAheadAsync([packaged, broken, made, packaged]);
            done = true;
        }
    }
}
