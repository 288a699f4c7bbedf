/*
 * Draws pictures into new Skia surfaces and hands back the result as a texture, a render texture
 * or new content for an existing texture. Plain copies and material fills go through Draw, which
 * makes a fresh image, while the blits, halving steps and watermarks paint onto a RenderTexture
 * that is then read back. Rectangles arrive with y counted from the bottom and are flipped by
 * FromTop, because Skia counts from the top. Missing or destroyed inputs yield null or leave the
 * target untouched. Intermediate render textures are destroyed here; returned ones belong to the
 * caller.
 */
using Quillary.Framework.Files;
using SkiaSharp;

namespace Quillary.Framework.Textures;

/// <summary>
/// Copies, resizes, cuts and stamps pictures. The caller owns what is returned. Textures are always readable,
/// bilinear and clamped, and need no upload, so the arguments about such things change nothing.
/// </summary>
public static class TextureHelper
{
    /// <summary>
    /// Largest allowed difference between two width/height ratios, absolute rather than relative:
    /// 1000x500 (2.0) and 205x100 (2.05) match, 300x100 (3.0) does not.
    /// </summary>
    const float SameAspectTolerance = 0.1f;

    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    /// <summary>Fills <paramref name="_dest"/>, at its own size, with the source.</summary>
    public static void GPUCopy(Texture? _src, Texture? _dest, bool _makeDDestNoLongerReadable = false)
    {
        // The new image is finished before Replace runs, so source and destination may be the same
        // texture.
        if (_src.IsAlive() && _dest.IsAlive()) _dest.Replace(Resized(_src, _dest.Width, _dest.Height));
    }

    public static Texture? CreateFrom(Texture? src, int newTexWidth, int newTexHeight, bool makeDestNoLongerReadable = false) =>
        RenderTextureToTexture2D(src, newTexWidth, newTexHeight);

    /// <summary>
    /// Without alpha the copy is RGB24, which Draw flattens onto black.
    /// </summary>
    public static Texture? CreateFrom(RenderTexture? _src, bool _withAlpha = false) =>
        _src.IsAlive() ? CreateFromRT(_src, _src.Width, _src.Height, _withAlpha ? PixelFormat.RGBA32 : PixelFormat.RGB24) : null;

    public static Texture? CreateFromRT(RenderTexture? src, int expectedWidth, int expectedHeight, PixelFormat createTextureFormat = PixelFormat.ARGB32) =>
        src.IsAlive() ? new Texture(Resized(src, expectedWidth, expectedHeight, createTextureFormat)) : null;

    public static void LoadFromRT(Texture? tex, RenderTexture? src, bool doApply = true) => GPUCopy(src, tex);

    public static Texture? CreateFromPath(string? path) =>
        FileUtil.Exists(path) && FileUtil.ReadAllBytes(path!) is { } bytes ? CreateFromBytes(bytes, 2, 2) : null;

    /// <inheritdoc cref="FileUtil.BytesToTexture2D"/>
    public static Texture CreateFromBytes(byte[] bytes, int width, int height, PixelFormat format = PixelFormat.ARGB32, bool mipmap = false)
    {
        // The bytes are decoded first; only RGB24 then costs a second pass, redrawing at the same
        // size to flatten transparency onto black. Other formats leave the decoded picture as it
        // is.
        var texture = FileUtil.BytesToTexture2D(bytes, width, height);
        if (format == PixelFormat.RGB24) texture.Replace(Resized(texture, texture.Width, texture.Height, format));
        return texture;
    }

    public static void SafeBlit(Texture? src, RenderTexture? dest)
    {
        if (src.IsAlive() && dest.IsAlive()) dest.Paint(canvas => Stretch(canvas, src, dest.Width, dest.Height));
    }

    public static void RenderToTexture2D(Material? mat, Texture? dest, bool apply)
    {
        if (mat.IsAlive() && dest.IsAlive()) dest.Replace(Filled(mat, dest.Width, dest.Height));
    }

    public static Texture? RenderToTexture2D(Material? mat, int width, int height) => mat.IsAlive() ? new Texture(Filled(mat, width, height)) : null;

    /// <summary>
    /// Only the destination size counts: a material is drawn straight at that size, so there is
    /// nothing to shrink.
    /// </summary>
    public static Texture? RenderToTexture2D_UseSizeMip(Material? mat, int srcWidth, int srcHeight, int destWidth, int destHeight) =>
        RenderToTexture2D(mat, destWidth, destHeight);

    public static Texture? RenderTextureToTexture2D(Texture? srcTex, int destWidth, int destHeight) =>
        srcTex.IsAlive() ? new Texture(Resized(srcTex, destWidth, destHeight)) : null;

    /// <summary>Shrinks by halves on the way, so that every source pixel counts in a much smaller picture.</summary>
    public static Texture? RenderTextureToTexture2D_UseSizeMip(Texture? srcTex, int destWidth, int destHeight) =>
        ReadBackAndDestroy(RenderTextureToRT(srcTex, destWidth, destHeight, useSizeMip: true), withAlpha: true);

    /// <summary>
    /// Draws the source through a chain of render textures, each fed by the one before, and returns
    /// the last, which the caller must destroy. For 1000x500 to 200x100 with useSizeMip the sizes
    /// are 500x250, 250x125 and 200x100; without it there is one direct draw.
    /// </summary>
    public static RenderTexture? RenderTextureToRT(Texture? srcTex, int destWidth, int destHeight, bool useSizeMip)
    {
        if (!srcTex.IsAlive()) return null;
        var steps = useSizeMip ? StepsDown(srcTex, destWidth, destHeight) : [];
        RenderTexture? previous = null;
        foreach (var (width, height) in steps.Append((destWidth, destHeight)))
        {
            var next = new RenderTexture(width, height);
            SafeBlit(previous ?? srcTex, next);
            // Freed only after the next step has read it. It is null on the first round, so the
            // caller's source is never destroyed.
            previous?.DestroyNow();
            previous = next;
        }

        return previous;
    }

    /// <summary>The part inside a rectangle given in fractions of the picture, from its bottom-left.</summary>
    public static Texture? CutTexture(Texture? _src, Rect _cutRect)
    {
        if (!_src.IsAlive()) return null;
        // Fractions become pixels, then flip: the rectangle (0, 0, 0.5, 0.5) of a 200x100 picture
        // covers y 0 to 50 from the bottom, so 50 to 100 from the top.
        var area = FromTop(new Rect(_cutRect.X * _src.Width, _cutRect.Y * _src.Height, _cutRect.Width * _src.Width, _cutRect.Height * _src.Height), _src.Height);
        // Sizes are cut to whole pixels while the area keeps its fractions, so 33.3 source pixels
        // are drawn into 33. Less than one pixel either way gives null.
        var (width, height) = ((int)(_cutRect.Width * _src.Width), (int)(_cutRect.Height * _src.Height));
        if (width < 1 || height < 1) return null;
        return new Texture(Draw(width, height, canvas => canvas.DrawImage(_src.Image, area, SKRect.Create(width, height), Bilinear, MaterialSet.renderPatternMat)));
    }

    public static Texture? CutTexture(Texture? _src, Rect _cutRect, Action? _finishedAct)
    {
        if (!_src.IsAlive()) return null;
        var cut = CutTexture(_src, _cutRect);
        // Runs even when the cut came out null, so a caller can release the source here; it is
        // skipped only when the source was not alive.
        _finishedAct?.Invoke();
        return cut;
    }

    /// <summary>An opaque copy with a watermark at a rectangle given in pixels, from the bottom-left.</summary>
    public static Texture? PaintOnTexture2D(Texture? _src, Texture? _waterMark, Rect _rect)
    {
        if (!_src.IsAlive()) return null;
        var target = new RenderTexture(_src.Width, _src.Height);
        // Without a live watermark the result is still an opaque copy of the source.
        if (_waterMark.IsAlive()) RenderPattern(target, _src, _waterMark, _rect);
        else SafeBlit(_src, target);
        return ReadBackAndDestroy(target, withAlpha: false);
    }

    public static void RenderPattern(RenderTexture? target, Texture? srcTex, Texture? patternTex, Rect patternRect)
    {
        if (!target.IsAlive() || !srcTex.IsAlive() || !patternTex.IsAlive()) return;
        target.Paint(canvas =>
        {
            // The source goes down first, as the pattern is blended over it.
            Stretch(canvas, srcTex, target.Width, target.Height);
            canvas.DrawImage(patternTex.Image, FromTop(patternRect, target.Height), Bilinear, MaterialSet.renderPatternMat);
        });
    }

    /// <summary>What the UI camera sees, cut to a rectangle given in fractions of the screen.</summary>
    public static Texture? CaptureCamera(Rect rect)
    {
        var screen = new RenderTexture((int)Screen.Size.X, (int)Screen.Size.Y);
        StaticTool.GetUicCamera()?.RenderTo(screen);
        // The cut has its own image, so the screen texture can go as soon as it is made; passing
        // DestroyNow as the callback also frees it when the rectangle is too small.
        return CutTexture(screen, rect, screen.DestroyNow);
    }

    /// <summary>
    /// Yields the sizes between source and destination, halving while the width is still above the
    /// target. The destination itself is left out, since the caller appends it. With differing
    /// aspects there are no steps, as halving keeps the source's shape.
    /// </summary>
    static IEnumerable<(int Width, int Height)> StepsDown(Texture source, int destWidth, int destHeight)
    {
        var sameAspect = MathF.Abs((float)source.Width / source.Height - (float)destWidth / destHeight) < SameAspectTolerance;
        for (var (width, height) = (source.Width / 2, source.Height / 2); sameAspect && width > destWidth; width /= 2, height /= 2)
        {
            yield return (width, Math.Max(1, height));
        }
    }

    /// <summary>
    /// Copies the target before destroying it, and so takes over its ownership; null passes through
    /// as null.
    /// </summary>
    static Texture? ReadBackAndDestroy(RenderTexture? target, bool withAlpha)
    {
        var texture = CreateFrom(target, withAlpha);
        target?.DestroyNow();
        return texture;
    }

    /// <summary>
    /// Swaps the edges as well as the origin: YMax, the upper edge when counting upwards, becomes
    /// Skia's top.
    /// </summary>
    static SKRect FromTop(Rect rect, int height) => new(rect.XMin, height - rect.YMax, rect.XMax, height - rect.YMin);

    /// <summary>
    /// Fills the whole size without keeping the aspect.
    /// </summary>
    static void Stretch(SKCanvas canvas, Texture source, int width, int height) => canvas.DrawImage(source.Image, SKRect.Create(width, height), Bilinear);

    static SKImage Resized(Texture source, int width, int height, PixelFormat format = PixelFormat.ARGB32) =>
        Draw(width, height, canvas => Stretch(canvas, source, width, height), format);

    static SKImage Filled(Material material, int width, int height) => Draw(width, height, canvas => material.Fill(canvas, width, height));

    /// <summary>
    /// Width and height must be at least 1, since SKSurface.Create returns null for an empty size.
    /// The snapshot outlives the disposed surface and belongs to the caller.
    /// </summary>
    static SKImage Draw(int width, int height, Action<SKCanvas> draw, PixelFormat format = PixelFormat.ARGB32)
    {
        var opaque = format == PixelFormat.RGB24;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        // An opaque surface stores no transparency, so black is what shows wherever the drawing
        // leaves gaps.
        surface.Canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// One paint shared by all cuts and patterns, so no caller may dispose or alter it.
    /// </summary>
    static class MaterialSet
    {
        /// <summary>Draws a picture with alpha blending.</summary>
        public static readonly SKPaint renderPatternMat = new() { BlendMode = SKBlendMode.SrcOver };
    }
}
