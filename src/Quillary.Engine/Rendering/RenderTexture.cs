using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>An off-screen target for a camera. It can be drawn and read back like any texture.</summary>
public sealed class RenderTexture : Texture
{
    readonly SKSurface surface;

    public RenderTexture(int width, int height) : this(SKSurface.Create(new SKImageInfo(width, height))) { }

    RenderTexture(SKSurface surface) : base(surface.Snapshot()) => this.surface = surface;

    internal SKCanvas Canvas => surface.Canvas;

    /// <summary>Replaces the picture with what is drawn on a cleared canvas, in pixels with y running down.</summary>
    public void Paint(Action<SKCanvas> draw)
    {
        Canvas.Clear();
        using (new SKAutoCanvasRestore(Canvas)) draw(Canvas);
        Finish();
    }

    public override void DestroyNow()
    {
        base.DestroyNow();
        surface.Dispose();
    }

    internal void Finish() => Replace(surface.Snapshot());
}
