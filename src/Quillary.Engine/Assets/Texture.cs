using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillary.Engine.Assets;

/// <summary>
/// A picture's pixels. Packaged ones are decoded when they are first drawn. Drawn on a graphics card's canvas, a
/// packaged picture goes onto the card, with its smaller versions, and its pixels in the program's own memory are let
/// go; they are decoded again only where the card's copy cannot serve, as on a canvas of the program's own memory.
/// </summary>
public class Texture : EngineObject
{
    static readonly List<WeakReference<Texture>> decoded = [];

    readonly Func<byte[]>? readEncoded;
    SKImage? image, silhouette, onCard;

    /// <summary>The pixels lent to another thread, how many times, and whether they were let go meanwhile.</summary>
    SKImage? lentImage;
    int lendings;
    bool letGoWhenGivenBack;

    // What the pixels are now, for telling a change of them: the same while they only move onto the card.
    object? pixels;
    bool listed;

    // The opaque middle, found as the pixels are decoded, on the decoding's thread: it stays while the pixels only move
    // onto the card or are let go, as they decode again the same. A picture made in code finds it at the first asking.
    SKRectI opaqueCore;
    bool coreKnown;

    static Texture() => EngineLoop.ShuttingDown += UnloadAll;

    /// <summary>A picture of known size whose encoded bytes are fetched on demand.</summary>
    public Texture(int width, int height, Func<byte[]> readEncoded) => (Width, Height, this.readEncoded, KeepsOnlyCardCopy) = (width, height, readEncoded, true);

    /// <summary>Takes ownership of the image.</summary>
    public Texture(SKImage image) => Replace(image);

    /// <summary>Rows run from the bottom up.</summary>
    public Texture(int width, int height, ReadOnlySpan<Color> pixels)
    {
        (Width, Height) = (width, height);
        SetPixels(pixels);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The pixels in the program's own memory, decoded again if they are only on the graphics card now.</summary>
    public SKImage Image => image ??= onCard is { } card && readEncoded is null ? ReadBack(card) : DecodeNow();

    /// <summary>
    /// Whether drawing on a graphics card keeps only the card's copy. Packaged pictures do, as they can be decoded
    /// again; a picture made in code does where reading it back from the card will do, as a packed texture.
    /// </summary>
    public bool KeepsOnlyCardCopy { get; set; }

    /// <summary>
    /// The picture in black, with its own transparency: what a black tint makes of it, drawn without a colour filter,
    /// which costs far more on the graphics card. Null for a picture that lives on the graphics card already.
    /// </summary>
    internal SKImage? Silhouette => silhouette ??= IsOnlyOnCard || Image.IsTextureBacked ? null : Blacken(Image);

    internal int LastDrawnFrame { get; set; }

    /// <summary>
    /// Kept when a clean-up lets go of the pictures that were not drawn: put on the card ahead of need, for play that has
    /// not come yet, so that what comes finds it there.
    /// </summary>
    internal bool KeptUndrawn { get; set; }

    /// <summary>While set, each picture that <see cref="DrawnOn"/> puts on the card is added to it.</summary>
    internal static List<Texture>? NoteUploads { get; set; }

    /// <summary>The pixels as they are now, without decoding them; replaced or let go, they are another object.</summary>
    internal object? Decoded => IsDestroyed ? null : pixels;

    /// <summary>Whether its pixels are known to hide whatever lies below them; false until it is decoded.</summary>
    internal bool IsKnownOpaque => (image ?? onCard) is { AlphaType: SKAlphaType.Opaque };

    /// <summary>
    /// The largest rectangle of pixels, rows from the top, that are all opaque and reach as far to the left of the
    /// middle column as to the right of it: the inside of a disc or of a band, which hides what lies below it though the
    /// picture's edges do not. Empty for a picture opaque through and through (<see cref="IsKnownOpaque"/>), for one
    /// without such a middle, and for one made in code whose pixels are only on the card and were never looked at. A
    /// packaged picture's is found where it is decoded, so that the frame that first draws it scans no pixels.
    /// </summary>
    internal SKRectI OpaqueCore
    {
        get
        {
            if (coreKnown || image is not { } picture) return opaqueCore;
            (opaqueCore, coreKnown) = (FindOpaqueCore(picture), true);
            return opaqueCore;
        }
    }

    /// <summary>Whether its pixels are at hand, decoded or on the card, so that the frame that draws it waits for no decoding.</summary>
    public bool IsDecoded => !AwaitsDecoding;

    internal bool AwaitsDecoding => image is null && onCard is null && readEncoded is not null && !IsDestroyed;

    /// <summary>Whether the picture is on a graphics card now and its pixels are not in the program's own memory.</summary>
    public bool IsOnlyOnCard => image is null && onCard is not null;

    /// <summary>The encoded bytes of a packaged picture that is not decoded now, for another thread to decode; null otherwise.</summary>
    internal byte[]? Encoded => AwaitsDecoding ? readEncoded!() : null;

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Texture? Decode(byte[] encoded)
    {
        var (image, core) = DecodeWithCore(encoded);
        if (image is null) return null;
        var texture = new Texture(image);
        (texture.opaqueCore, texture.coreKnown) = (core, true);
        return texture;
    }

    /// <summary>The bytes of pixels that the packaged pictures hold decoded now, in the program's own memory.</summary>
    public static long DecodedBytes => decoded.Sum(reference => reference.TryGetTarget(out var texture) && texture.image is { } image ? (long)image.Info.BytesSize : 0);

    /// <summary>
    /// The picture to draw on the canvas. On a graphics card's canvas, a picture that keeps only the card's copy goes
    /// onto the card now, with its smaller versions, and its pixels in the program's own memory are let go. Without
    /// <paramref name="upload"/> the card's copy is drawn where there is one, and the pixels otherwise.
    /// </summary>
    internal SKImage DrawnOn(SKCanvas canvas, bool upload = true)
    {
        if (onCard is { } kept && (RecordsCardCopies || canvas.Context is GRRecordingContext context && kept.IsValid(context))) return kept;
        if (!upload || !KeepsOnlyCardCopy || canvas.Context is not GRContext card) return Image;
        DropCardCopy();
        var picture = Image;
        if (picture.IsTextureBacked || picture.ToTextureImage(card, mipmapped: true, budgeted: false) is not { } uploaded) return picture;
        onCard = uploaded;
        image = null;
        LetGo(picture);
        CardUploads++;
        NoteUploads?.Add(this);
        return uploaded;
    }

    /// <summary>Whether its next drawing on a graphics card's canvas puts it onto the card, with its smaller versions.</summary>
    internal bool GoesOnCard => KeepsOnlyCardCopy && onCard is null && !IsDestroyed;

    /// <summary>The pictures put on the card by <see cref="DrawnOn"/> since the program started.</summary>
    internal static int CardUploads { get; private set; }

    /// <summary>Whether a recording is being made to be played back on the graphics card, which draws the card's copies.</summary>
    internal static bool RecordsCardCopies { get; set; }

    /// <summary>Frees the pixels of packaged pictures that the last frame did not draw. They come back when needed.</summary>
    public static void UnloadUnused() => Unload(drawnBefore: FrameTime.Count - 1);

    /// <summary>Rows run from the bottom up.</summary>
    public Color[] GetPixels()
    {
        using var bitmap = SKBitmap.FromImage(Image);
        var source = bitmap.Pixels;
        var pixels = new Color[source.Length];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = Color.Rgb((uint)source[Flipped(i)], source[Flipped(i)].Alpha / 255f);
        return pixels;
    }

    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        var target = new SKColor[Width * Height];
        for (var i = 0; i < target.Length; i++) target[Flipped(i)] = pixels[i].ToSkia();
        using var bitmap = new SKBitmap(Width, Height) { Pixels = target };
        Replace(SKImage.FromBitmap(bitmap));
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public override void DestroyNow()
    {
        base.DestroyNow();
        LetGo(image);
        image = null;
        pixels = null;
        DropCardCopy();
        DropSilhouette();
    }

    /// <summary>Takes ownership of the image, and its size.</summary>
    public void Replace(SKImage replacement)
    {
        LetGo(image);
        DropCardCopy();
        DropSilhouette();
        (image, pixels, Width, Height) = (replacement, replacement, replacement.Width, replacement.Height);
        (opaqueCore, coreKnown) = (default, false);
    }

    /// <summary>Decodes on all cores. One that fails is left to report itself when it is drawn.</summary>
    internal static void DecodeTogether(IEnumerable<Texture> textures)
    {
        var jobs = textures.Select(texture => (Texture: texture, Encoded: texture.readEncoded!())).ToArray();
        var cores = new SKRectI[jobs.Length];
        Parallel.For(0, jobs.Length, i => (jobs[i].Texture.image, cores[i]) = DecodeWithCore(jobs[i].Encoded));
        for (var i = 0; i < jobs.Length; i++)
        {
            if (jobs[i].Texture.image is { } picture) jobs[i].Texture.TakeDecoded(picture, cores[i]);
        }
    }

    /// <summary>
    /// Decodes the packaged pictures on other threads while the frames go on, so that the frame that first draws them
    /// need not. One that is decoded meanwhile keeps its pixels; one that fails is left to report itself when it is drawn.
    /// </summary>
    public static async Task DecodeAheadAsync(IEnumerable<Texture> textures)
    {
        var jobs = textures.Distinct().Where(texture => texture.AwaitsDecoding).Select(texture => (Texture: texture, Encoded: texture.readEncoded!())).ToArray();
        if (jobs.Length == 0) return;
        var images = await BackgroundWork.Run(() =>
        {
            var decodedNow = new (SKImage? Image, SKRectI Core)[jobs.Length];
            Parallel.For(0, jobs.Length, i => decodedNow[i] = DecodeWithCore(jobs[i].Encoded));
            return decodedNow;
        });
        for (var i = 0; i < jobs.Length; i++)
        {
            var (texture, (picture, core)) = (jobs[i].Texture, images[i]);
            if (picture is null) continue;
            if (!texture.AwaitsDecoding)
            {
                picture.Dispose();
                continue;
            }
            texture.image = picture;
            texture.TakeDecoded(picture, core);
        }
    }

    /// <summary>
    /// The pixels, for another thread to read until <see cref="GiveBack"/>: meanwhile, what would let them go (their
    /// upload to the card, a clean-up, a replacement) leaves them to be let go when they are given back.
    /// </summary>
    public SKImage Lend()
    {
        var picture = Image;
        if (!ReferenceEquals(picture, lentImage)) (lentImage, lendings, letGoWhenGivenBack) = (picture, 0, false);
        lendings++;
        return picture;
    }

    /// <summary>Ends one <see cref="Lend"/>; the last one lets the pixels go if they were let go meanwhile.</summary>
    public void GiveBack()
    {
        if (lentImage is not { } picture || --lendings > 0) return;
        lentImage = null;
        if (letGoWhenGivenBack) picture.Dispose();
        letGoWhenGivenBack = false;
    }

    void LetGo(SKImage? picture)
    {
        if (picture is null) return;
        if (ReferenceEquals(picture, lentImage)) letGoWhenGivenBack = true;
        else picture.Dispose();
    }

    static void UnloadAll() => Unload(drawnBefore: int.MaxValue, all: true);

    static void Unload(int drawnBefore, bool all = false) => decoded.RemoveAll(reference =>
    {
        if (!reference.TryGetTarget(out var texture)) return true;
        if (texture.LastDrawnFrame >= drawnBefore || (texture.KeptUndrawn && !all)) return false;
        texture.LetGo(texture.image);
        (texture.image, texture.pixels, texture.listed) = (null, null, false);
        texture.DropCardCopy();
        texture.DropSilhouette();
        return true;
    });

    /// <summary>
    /// Decodes into pixels of the image's own, which it frees when it is let go. A picture found opaque takes the same
    /// pixels, so that no copy of a large picture stands beside it while it is decoded.
    /// </summary>
    internal static unsafe SKImage? DecodeImage(byte[] encoded)
    {
        using var lazy = encoded.Length == 0 ? null : SKImage.FromEncodedData(encoded);
        if (lazy is null) return null;
        var info = new SKImageInfo(lazy.Width, lazy.Height);
        var pixels = NativeMemory.Alloc((nuint)info.BytesSize64);
        try
        {
            if (!lazy.ReadPixels(info, (IntPtr)pixels, info.RowBytes, 0, 0, SKImageCachingHint.Disallow)) return null;

            // A picture known to be opaque is drawn over what lies below without blending, which costs far less without a GPU.
            if (IsOpaque(new ReadOnlySpan<byte>(pixels, checked((int)info.BytesSize64)))) info = info.WithAlphaType(SKAlphaType.Opaque);
            using var pixmap = new SKPixmap(info, (IntPtr)pixels, info.RowBytes);
            if (SKImage.FromPixels(pixmap, FreePixels) is not { } image) return null;
            pixels = null;
            return image;
        }
        finally
        {
            if (pixels is not null) NativeMemory.Free(pixels);
        }
    }

    /// <summary>A packaged picture's pixels, as <see cref="DecodeImage"/> gives them, and their <see cref="OpaqueCore"/>.</summary>
    static (SKImage? Image, SKRectI Core) DecodeWithCore(byte[] encoded) => DecodeImage(encoded) is { } image ? (image, FindOpaqueCore(image)) : (null, default);

    static readonly SKImageRasterReleaseDelegate FreePixels = (address, _) => FreeNative(address);

    static unsafe void FreeNative(IntPtr address) => NativeMemory.Free((void*)address);

    static bool IsOpaque(ReadOnlySpan<byte> bytes)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes);
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        var all = Vector<uint>.AllBitsSet;
        foreach (var vector in vectors) all &= vector;
        var alpha = uint.MaxValue;
        for (var i = 0; i < Vector<uint>.Count; i++) alpha &= all[i];
        foreach (var pixel in pixels[(vectors.Length * Vector<uint>.Count)..]) alpha &= pixel;
        return alpha >> 24 == 0xFF;
    }

    /// <summary>See <see cref="OpaqueCore"/>.</summary>
    static SKRectI FindOpaqueCore(SKImage picture)
    {
        if (picture.AlphaType == SKAlphaType.Opaque || picture.PeekPixels() is not { } pixmap) return default;
        using (pixmap)
        {
            if (pixmap.BytesPerPixel != 4 || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)) return default;
            var (width, height) = (pixmap.Width, pixmap.Height);
            var middle = width / 2;
            var rows = pixmap.GetPixelSpan();

            // How far each row is opaque on both sides of the middle column, as a half width.
            var reach = new int[height];
            for (var y = 0; y < height; y++)
            {
                var row = MemoryMarshal.Cast<byte, uint>(rows.Slice(y * pixmap.RowBytes, width * 4));
                reach[y] = Math.Min(OpaqueRun(row[..middle], backwards: true), OpaqueRun(row[middle..], backwards: false));
            }

            // The largest rectangle under that outline of rows, by the rows not yet closed, kept as a stack.
            var (best, bestArea) = (default(SKRectI), 0L);
            var open = new int[height];
            var count = 0;
            for (var y = 0; y <= height; y++)
            {
                var here = y < height ? reach[y] : 0;
                while (count > 0 && reach[open[count - 1]] >= here)
                {
                    var half = reach[open[--count]];
                    var top = count > 0 ? open[count - 1] + 1 : 0;
                    var area = 2L * half * (y - top);
                    if (area > bestArea) (best, bestArea) = (new SKRectI(middle - half, top, middle + half, y), area);
                }
                if (y < height) open[count++] = y;
            }
            return best;
        }
    }

    // How many pixels from one end of a row are opaque, many at a time.
    static int OpaqueRun(ReadOnlySpan<uint> pixels, bool backwards)
    {
        var (step, alpha) = (Vector<uint>.Count, new Vector<uint>(0xFF000000));
        var run = 0;
        while (run + step <= pixels.Length)
        {
            var at = backwards ? pixels.Length - run - step : run;
            if (!Vector.EqualsAll(new Vector<uint>(pixels.Slice(at, step)) & alpha, alpha)) break;
            run += step;
        }
        while (run < pixels.Length && pixels[backwards ? pixels.Length - 1 - run : run] >> 24 == 0xFF) run++;
        return run;
    }

    /// <summary>Whether every pixel in that area of the decoded picture, rows from the top, is fully transparent.</summary>
    internal static bool IsClear(SKImage picture, SKRectI area)
    {
        if (picture.AlphaType == SKAlphaType.Opaque || picture.PeekPixels() is not { } pixmap) return false;
        using (pixmap)
        {
            if (pixmap.BytesPerPixel != 4) return false;
            area.Intersect(SKRectI.Create(pixmap.Width, pixmap.Height));
            var rows = pixmap.GetPixelSpan();
            var alphaShift = pixmap.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888 ? 24 : -1;
            if (alphaShift < 0) return false;
            for (var y = area.Top; y < area.Bottom; y++)
            {
                var row = MemoryMarshal.Cast<byte, uint>(rows.Slice(y * pixmap.RowBytes, pixmap.Width * 4));
                foreach (var pixel in row[area.Left..area.Right])
                {
                    if (pixel >> alphaShift != 0) return false;
                }
            }
            return true;
        }
    }

    static SKImage Blacken(SKImage picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height));
        using var black = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, black);
        return surface.Snapshot();
    }

    void DropSilhouette()
    {
        silhouette?.Dispose();
        silhouette = null;
    }

    void DropCardCopy()
    {
        onCard?.Dispose();
        onCard = null;
    }

    // Pixels decoded again while the card holds them are the same pixels.
    void TakeDecoded(SKImage picture, SKRectI core)
    {
        (opaqueCore, coreKnown) = (core, true);
        pixels ??= picture;
        if (listed) return;
        listed = true;
        decoded.Add(new(this));
    }

    SKImage DecodeNow()
    {
        var (picture, core) = readEncoded is not null ? DecodeWithCore(readEncoded()) : (null, default);
        if (picture is null)
        {
            Log.Error($"The picture {Name} cannot be decoded.");
            using var blank = new SKBitmap(1, 1) { Pixels = [SKColors.Transparent] };
            picture = SKImage.FromBitmap(blank);
        }
        TakeDecoded(picture, core);
        return picture;
    }

    // A picture made in code has no bytes to decode again: the card's copy is read back.
    SKImage ReadBack(SKImage card)
    {
        var picture = card.ToRasterImage(ensurePixelData: true) ?? SKImage.Create(new SKImageInfo(Width, Height));
        pixels ??= picture;
        return picture;
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Image.Encode(format, quality);
        return data.ToArray();
    }

    int Flipped(int index) => (Height - 1 - index / Width) * Width + index % Width;
}
