using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillary.Desktop.Window;

/// <summary>The native window. It shows the game's screen as large as fits, with bars where the shapes differ.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const SDL_WindowFlags CommonFlags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    static readonly SKColor bars = new(0x1B, 0x14, 0x2E);

    readonly IWindowSurface surface;

    public GameWindow(string title, WindowSettings settings)
    {
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetAppMetadata(title, App.Version, "quillary");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("There is no display to open a window on. Start the game from a desktop session.");
        }
        var height = settings.Height > 0 ? settings.Height : FittingHeight();
        var width = height * Screen.Width / Screen.Height;
        IWindowSurface? accelerated = null;
        if (settings.Renderer == RendererChoice.Auto)
        {
            GlSurface.RequestFormat();
            Handle = SDL_CreateWindow(title, width, height, CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (Handle != null && (accelerated = GlSurface.TryCreate(Handle)) is null) SDL_DestroyWindow(Handle);
        }
        if (accelerated is null)
        {
            SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
            Handle = SDL_CreateWindow(title, width, height, CommonFlags);
            if (Handle == null) throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        }
        surface = accelerated ?? new CpuSurface(Handle);
        Log.Info(accelerated is null ? "Drawing on the CPU" : $"Drawing with OpenGL: {App.GraphicsName}, {App.GraphicsVersion}");
        SDL_SetWindowMinimumSize(Handle, 180, 320);
    }

    public bool UsesOpenGl => surface is GlSurface;

    internal SDL_Window* Handle { get; }

    /// <summary>Shows one frame, which the function draws into the given area of the canvas.</summary>
    public void Show(Action<SKCanvas, SKRect> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (width <= 0 || height <= 0 || surface.Begin(width, height) is not { } canvas) return;
        var area = Letterbox(width, height);
        if (area.Width < width || area.Height < height) canvas.Clear(bars);
        draw(canvas, area);
        surface.Present();
    }

    /// <summary>Waits until all that the frame has drawn so far is in its pixels, as a benchmark does to time one part.</summary>
    public void Finish() => surface.Finish();

    /// <summary>What the pictures held on the graphics card take there. It grows as a picture is first drawn.</summary>
    public long TextureBytes => surface.TextureBytes;

    public void SetIcon(Texture icon)
    {
        var pixels = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (icon.Image.ReadPixels(format, pixels->pixels, pixels->pitch, 0, 0)) SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>From a point of the window to the game's screen.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        var area = Letterbox(width, height);
        return new Vector2((x - area.Left) / area.Width, (area.Bottom - y) / area.Height) * Screen.Size;
    }

    static SKRect Letterbox(int width, int height) => SKRectI.Round(SKRect.Create(width, height).AspectFit(new SKSize(Screen.Width, Screen.Height)));

    /// <summary>Most of the display's height, in whole steps of the screen's shape.</summary>
    static int FittingHeight()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) return 960;
        return (int)(Math.Min(usable.h, usable.w * Screen.Height / Screen.Width) * 0.9f) / 16 * 16;
    }
}
