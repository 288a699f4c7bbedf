/*
 * Draws Skia frames into the OpenGL framebuffer of an SDL window and shows them by swapping
 * buffers. RequestFormat has to run before the window exists, then TryCreate makes the context and
 * hands it to the instance, which destroys it in Dispose. Each frame goes through Begin for a
 * canvas and Present to show it; the render target is kept between frames and rebuilt only when
 * the size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillary.Desktop.Window;

/// <summary>Skia on the window's OpenGL context.</summary>
sealed unsafe class GlSurface : IWindowSurface
{
    const uint Rgba8 = 0x8058, Vendor = 0x1F00, RendererName = 0x1F01, VersionText = 0x1F02, ShadingLanguage = 0x8B8C;
    const int StencilBits = 8;
    /// <summary>
    /// In bytes: 64 &lt;&lt; 20 is 67,108,864, or 64 MiB.
    /// </summary>
    const long TextureBudget = 64 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    bool verticalSync;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        skia.SetResourceCacheLimit(TextureBudget);
        // Matches the initial false of verticalSync, so Present need only call SDL when the
        // setting differs from that field.
        SDL_GL_SetSwapInterval(0);
        // glGetString answers only for a current context; SDL_GL_CreateContext has just made this
        // one current.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        App.GraphicsVendor = PtrToStringUTF8(getString(Vendor)) ?? "";
        App.GraphicsName = PtrToStringUTF8(getString(RendererName)) ?? "OpenGL";
        App.GraphicsVersion = PtrToStringUTF8(getString(VersionText)) ?? "";
        // The longer prefix is tested first, since "OpenGL ES 2.0" would also match "OpenGL ES".
        App.GraphicsApi = App.GraphicsVersion.StartsWith("OpenGL ES 2") ? GraphicsApi.OpenGLES2
            : App.GraphicsVersion.StartsWith("OpenGL ES") ? GraphicsApi.OpenGLES3
            : GraphicsApi.OpenGLCore;
        // Keeps the first two digits of the version text: "4.60" gives 46, and "OpenGL ES GLSL ES
        // 3.00" gives 30.
        App.ShaderLevel = ParseHelper.TryParseInt(string.Concat((PtrToStringUTF8(getString(ShadingLanguage)) ?? "").Where(char.IsAsciiDigit).Take(2)));
    }

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (!OperatingSystem.IsMacOS()) return;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null) return null;

        // GLX answers an address for any name at all, and Skia would then call EGL functions that do not exist.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // From here the new surface owns the context; on failure it is destroyed below and the
        // caller gets null.
        if (functions is not null && GRContext.CreateGl(functions) is { } skia) return new GlSurface(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(int width, int height)
    {
        // With no target yet, the null width differs from any number, so the first call builds one
        // too.
        if (target?.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // BottomLeft origin below.
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public void Present()
    {
        // Skia batches its drawing, so it must reach OpenGL before the swap or the frame would
        // lack it.
        skia.Flush();
        FrameWatch.End("flush");
        if (verticalSync != App.VerticalSync)
        {
            verticalSync = App.VerticalSync;
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        }

        SDL_GL_SwapWindow(window);
        FrameWatch.End("swap");
    }

    /// <summary>
    /// The synchronous flush blocks until the graphics card is done, unlike the one in Present.
    /// </summary>
    public void Finish() => skia.Flush(submit: true, synchronous: true);

    public long TextureBytes
    {
        get
        {
            skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        // Skia frees its OpenGL objects here, which needs the context alive, so that goes last.
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
