using SkiaSharp;

namespace Quillary.Desktop.Window;

/// <summary>A way to get a Skia canvas onto the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for this frame, at the window's size in pixels; null when there is none just now.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();

    /// <summary>Waits until all that was drawn so far is in the pixels.</summary>
    void Finish();

    /// <summary>What the pictures held on the graphics card take there; none without one.</summary>
    long TextureBytes { get; }
}
