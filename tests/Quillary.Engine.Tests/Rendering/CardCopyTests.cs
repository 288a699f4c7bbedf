/*
 * Checks textures whose pixels live only on the graphics card: when they are let go, read back or
 * decoded again, and that the picture stays the same byte for byte. Card sets up OpenGL without a
 * window and a Skia surface on it; its Draw renders the fixture's scene there and returns the
 * pixels. SceneRenderer's Capture gives the comparison drawn in the program's own memory. The last
 * test watches the size of Skia's cache instead of the pixels.
 */
using System.Runtime.InteropServices;
using Quillary.Tests.UI;
using SkiaSharp;

namespace Quillary.Tests.Rendering;

/// <summary>Pictures drawn on a graphics card's canvas: the software renderer of the machine's own OpenGL, without a window.</summary>
public sealed class CardCopyTests : CanvasFixture, IDisposable
{
    const int Side = 64, Width = 108, Height = 192;

    /// <summary>
    /// Colours that differ from pixel to pixel, every third one half transparent, so that a shifted
    /// picture or wrongly handled alpha would show.
    /// </summary>
    static readonly Color[] pixels = [.. Enumerable.Range(0, Side * Side).Select(i => Color.Rgb((uint)(i * 0x030507 % 0xFFFFFF), i % 3 == 0 ? 0.5f : 1))];

    readonly Card card = new();

    /// <summary>
    /// Hides the fixture's method. Naming IDisposable again on the class makes a call through the
    /// interface land here, so the card goes before the fixture does.
    /// </summary>
    public new void Dispose()
    {
        card.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_packaged_picture_drawn_on_the_card_lets_go_of_its_own_pixels_looks_the_same_and_is_decoded_again_only_when_they_are_needed()
    {
        var encoded = new Texture(Side, Side, pixels).EncodePng();
        // The expected pixels pass through the same encoding and decoding as the packaged ones, so
        // rounding cannot tell them apart.
        var expected = Texture.Decode(encoded)!.GetPixels();
        var reads = 0;
        var packaged = new Texture(Side, Side, () =>
        {
            reads++;
            return encoded;
        });
        var image = Add(Root, new Image { Sprite = new Sprite(packaged) }, 1080, 1920);
        // Taken before the first drawing. The same figure afterwards means the pixels decoded for
        // it are no longer held.
        var before = Texture.DecodedBytes;

        var drawn = card.Draw();
        Assert.True(packaged.IsOnlyOnCard);
        Assert.Equal(before, Texture.DecodedBytes);

        // A recording of the frame's calls holds the card's copy, and plays back the same on the card.
        using (var recorded = SceneRenderer.Record(SKRect.Create(Width, Height))) Assert.Equal(drawn, card.Play(recorded));
        Assert.True(packaged.IsOnlyOnCard);

        // Drawn shrunk, from its smaller versions, as the program's own copy of the same pixels is.
        image.Sprite = new Sprite(Texture.Decode(encoded)!);
        Assert.Equal(drawn, card.Draw());

        image.Sprite = new Sprite(packaged);
        Assert.Equal(drawn, card.Draw());
        // Three uses of the card's copy, one of them a played recording, cost a single read.
        // Asking for the pixels themselves costs the second.
        Assert.Equal(1, reads);
        Assert.Equal(expected, packaged.GetPixels());
        Assert.Equal(2, reads);

        // Let go as pictures not drawn are, the card's copy goes too, and the picture is decoded afresh for its next drawing.
        Host.Step(2);
        Texture.UnloadUnused();
        Assert.False(packaged.IsOnlyOnCard);
        Assert.Equal(before, Texture.DecodedBytes);
        Assert.Equal(drawn, card.Draw());
        Assert.Equal(3, reads);
        Assert.True(packaged.IsOnlyOnCard);
    }

    [Fact]
    public void A_packed_texture_kept_only_on_the_card_is_read_back_where_a_canvas_of_the_programs_own_memory_draws_it()
    {
        var packed = new Texture(Side, Side, pixels) { KeepsOnlyCardCopy = true };
        Add(Root, new Image { Sprite = new Sprite(packed) }, 1080, 1920);
        // Both references are taken while the texture still has its own pixels, before the card is
        // drawn on.
        var onScreen = SceneRenderer.Capture(Width, Height).GetPixels();
        var own = packed.GetPixels();

        card.Draw();
        Assert.True(packed.IsOnlyOnCard);

        Assert.Equal(onScreen, SceneRenderer.Capture(Width, Height).GetPixels());
        Assert.Equal(own, packed.GetPixels());
    }

    [Fact]
    public void The_warm_up_lets_go_of_what_a_templates_drawing_made_on_the_way_as_that_template_ends()
    {
        var drawn = Template("Drawn");
        var waiting = Template("Waiting");
        DrawWarmUp.Queue(drawn, Root.GetComponent<Canvas>()!.Camera!);

        // The next template waits for a camera that draws nothing yet, so that the warm-up is still under way.
        var later = new SceneObject("Later").AddComponent<Camera>();
        later.SceneObject.SetActive(false);
        DrawWarmUp.Queue(waiting, later);
        // Each drawing gives the warm-up a chance to go on; the limit of 100 ends the loop if it
        // never finishes.
        for (var frame = 0; frame < 100 && DrawWarmUp.Awaits(drawn); frame++) card.Draw();
        Assert.False(DrawWarmUp.Awaits(drawn));
        Assert.True(DrawWarmUp.Awaits(waiting));

        // Its fades' layers are not left on the card to add up with the next template's.
        var held = card.CacheBytes;
        card.LetGoOfScratch();
        // If purging scratch memory frees nothing, the finished template had left none behind.
        Assert.Equal(held, card.CacheBytes);
        // The waiting template would never be drawn, so the queue is emptied for whatever runs
        // next.
        DrawWarmUp.Cancel();

        static SceneObject Template(string name)
        {
            var template = new SceneObject(name);
            // Inactive, so the template is not part of the ordinary picture and only the warm-up
            // draws it.
            template.SetActive(false);
            var node = new SceneObject("Faded", template.Transform);
            node.Transform.Size = new(400, 400);
            node.AddComponent(new Image { Color = Color.Red, Material = new Material(MaterialEffects.Ring).Set("_FillAmount", 0.5f) });
            return template;
        }
    }

    /// <summary>An OpenGL context without a window, and Skia on it.</summary>
    internal sealed class Card : IDisposable
    {
        const uint SurfacelessPlatform = 0x31DD, OpenGlApi = 0x30A2;
        /// <summary>
        /// EGL takes attributes as a list of names and values in turn, closed by None.
        /// </summary>
        const int None = 0x3038, RenderableType = 0x3040, OpenGlBit = 0x0008, SurfaceType = 0x3033;

        readonly IntPtr display, context;
        readonly GRContext skia;
        readonly SKSurface surface;

        public Card()
        {
            display = eglGetPlatformDisplay(SurfacelessPlatform, IntPtr.Zero, IntPtr.Zero);
            Assert.True(display != IntPtr.Zero && eglInitialize(display, out _, out _), "no OpenGL without a window on this machine (libegl1, libegl-mesa0)");
            Assert.True(eglBindAPI(OpenGlApi));
            var configs = new IntPtr[1];
            // A surface type of 0 asks for no kind of surface, since nothing is shown and Skia
            // draws into a target of its own.
            Assert.True(eglChooseConfig(display, [RenderableType, OpenGlBit, SurfaceType, 0, None], configs, 1, out var found) && found == 1);
            context = eglCreateContext(display, configs[0], IntPtr.Zero, [None]);
            // The context is made current without surfaces and on this thread only, so later
            // drawing has to happen on the same thread.
            Assert.True(context != IntPtr.Zero && eglMakeCurrent(display, IntPtr.Zero, IntPtr.Zero, context));
            // Looks up the OpenGL functions, which needs the context to be current already.
            using var functions = GRGlInterface.Create(eglGetProcAddress);
            skia = GRContext.CreateGl(functions);
            surface = SKSurface.Create(skia, false, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }

        /// <summary>The screen drawn on the card, and its pixels read back.</summary>
        public byte[] Draw() => Read(canvas => SceneRenderer.Render(canvas, SKRect.Create(Width, Height), keepsGround: false));

        /// <summary>
        /// Goes through the same cleared surface as Draw, so the two results can be compared byte
        /// for byte.
        /// </summary>
        public byte[] Play(SKPicture calls) => Read(canvas => canvas.DrawPicture(calls));

        /// <summary>What the card holds in Skia's cache of its own, in bytes.</summary>
        public long CacheBytes
        {
            get
            {
                skia.GetResourceCacheUsage(out _, out var bytes);
                return bytes;
            }
        }

        /// <summary>
        /// Frees only unused memory kept for reuse; what Skia can still find by its key, and what
        /// is in use, stays.
        /// </summary>
        public void LetGoOfScratch() => skia.PurgeUnlockedResources(scratchResourcesOnly: true);

        byte[] Read(Action<SKCanvas> draw)
        {
            surface.Canvas.Clear(SKColors.Black);
            draw(surface.Canvas);
            // Waits until the card has finished, so the pixels read next are complete.
            skia.Flush(submit: true, synchronous: true);
            using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Assert.True(surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
            // Copied out before the bitmap is disposed: 108 × 192 × 4 = 82,944 bytes.
            return bitmap.GetPixelSpan().ToArray();
        }

        public void Dispose()
        {
            // The order matters: the surface belongs to Skia's context, and both need the OpenGL
            // context current to free what they hold. Only then is it released and destroyed, and
            // the display closed last.
            surface.Dispose();
            skia.Dispose();
            eglMakeCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
            eglDestroyContext(display, context);
            eglTerminate(display);
        }

        [DllImport("libEGL.so.1")]
        static extern IntPtr eglGetPlatformDisplay(uint platform, IntPtr nativeDisplay, IntPtr attributes);

        /// <summary>
        /// EGL's boolean is a 32-bit integer, which is how bool is passed by default here.
        /// </summary>
        [DllImport("libEGL.so.1")]
        static extern bool eglInitialize(IntPtr display, out int major, out int minor);

        [DllImport("libEGL.so.1")]
        static extern bool eglBindAPI(uint api);

        [DllImport("libEGL.so.1")]
        static extern bool eglChooseConfig(IntPtr display, int[] attributes, IntPtr[] configs, int size, out int found);

        [DllImport("libEGL.so.1")]
        static extern IntPtr eglCreateContext(IntPtr display, IntPtr config, IntPtr share, int[] attributes);

        [DllImport("libEGL.so.1")]
        static extern bool eglMakeCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

        [DllImport("libEGL.so.1")]
        static extern bool eglDestroyContext(IntPtr display, IntPtr context);

        [DllImport("libEGL.so.1")]
        static extern bool eglTerminate(IntPtr display);

        [DllImport("libEGL.so.1", CharSet = CharSet.Ansi)]
        static extern IntPtr eglGetProcAddress(string name);
    }
}
