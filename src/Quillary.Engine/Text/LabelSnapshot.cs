using SkiaSharp;

namespace Quillary.Engine.Text;

/// <summary>
/// A label drawn once into a picture, for the frames in which only its size on the screen changes, such as a word that
/// pops up. Glyphs, outlined ones most of all, cost far more to draw at a new size than a picture does to stretch. The
/// picture is made at the next step of a quarter above the size needed, so it only ever shrinks a little, and it is
/// let go as soon as the size holds still, when the label draws itself sharply again.
/// </summary>
[Transient]
sealed class LabelSnapshot
{
    const float Step = 1.25f;
    const int LargestSide = 2048;

    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    static readonly Painter offscreen = new();
    static readonly SKPaint paint = new();

    SKImage? image;
    float imageScale;

    // The size of the frame before, against which this frame's is held, however often the label is drawn in a frame,
    // as when a picture of the screen is taken on the side.
    float lastScale, scaleThisFrame;
    int frame = -1;
    LabelLook imageLook;
    Rect imageArea;

    /// <summary>
    /// Draws the label's area from the picture while its size on the screen is changing, and answers false when the label
    /// should draw itself instead. A picture of another look is made again.
    /// </summary>
    public bool TryDraw(Label label, Painter painter, Rect area, LabelLook look)
    {
        var scale = painter.PixelScale;
        if (frame != FrameTime.Count) (lastScale, scaleThisFrame, frame) = (scaleThisFrame, scale, FrameTime.Count);
        var isResizing = lastScale > 0 && MathF.Abs(scale - lastScale) > 1e-4f * lastScale;
        if (!isResizing || scale < 1e-3f)
        {
            Release();
            return false;
        }

        var stepScale = MathF.Pow(Step, MathF.Ceiling(MathF.Log(scale) / MathF.Log(Step) - 1e-4f));
        if (image is null || stepScale != imageScale || look != imageLook || area != imageArea)
        {
            Release();
            var (width, height) = ((int)MathF.Ceiling(area.Width * stepScale), (int)MathF.Ceiling(area.Height * stepScale));
            if (width <= 0 || height <= 0 || width > LargestSide || height > LargestSide) return false;
            image = Take(label, area, stepScale, width, height);
            (imageScale, imageLook, imageArea) = (stepScale, look, area);
        }

        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * Math.Clamp(painter.Alpha, 0, 1)));
        painter.DrawPicture(image, Painter.ToCanvas(area), smooth, paint);
        return true;
    }

    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    static SKImage Take(Label label, Rect area, float scale, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        offscreen.Begin(surface.Canvas, Matrix3x2.CreateTranslation(-area.XMin, -area.YMax) * Matrix3x2.CreateScale(scale, -scale));
        offscreen.Reset();
        label.DrawGlyphs(offscreen);
        return surface.Snapshot();
    }
}

/// <summary>What a label's picture shows besides its area: the glyphs as laid out or moved, and the colours.</summary>
readonly record struct LabelLook(int GlyphsVersion, Color Color, Color Outline, Color Shadow, Vector2 ShadowOffset);
