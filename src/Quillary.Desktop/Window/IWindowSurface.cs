using SkiaSharp;

namespace Quillary.Desktop.Window;

/// <summary>A way to get a Skia canvas onto the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for this frame, at the window's size in pixels; null when there is none just now.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();
}
