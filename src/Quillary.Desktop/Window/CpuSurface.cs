/*
 * Lets Skia draw straight into the memory of an SDL surface, which Present blits to the window.
 * Begin makes both surfaces anew when the size changes, and returns null if it cannot. The SDL
 * surface owns the memory.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillary.Desktop.Window;

/// <summary>Skia's own rasteriser, copied to the window each frame.</summary>
sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    SDL_Surface* pixels;
    SKSurface? surface;

    public SKCanvas? Begin(int width, int height)
    {
        if (pixels == null || pixels->w != width || pixels->h != height)
        {
            Dispose();
            pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (pixels == null) return null;
            // On a little-endian machine XRGB8888 lies in memory as B, G, R, X, the order of
            // Bgra8888.
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        }
        return surface?.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target != null && SDL_BlitSurface(pixels, null, target, null)) SDL_UpdateWindowSurface(window);
        FrameWatch.End("swap");
    }

    public void Finish() { }

    public long TextureBytes => 0;

    public void Dispose()
    {
        // Skia's surface points into the pixels, so it goes first.
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        surface = null;
        pixels = null;
    }
}
