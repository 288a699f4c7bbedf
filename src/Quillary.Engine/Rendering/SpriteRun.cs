using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>
/// Sprites of one texture waiting to be drawn in one call. Skia takes such a call only as whole arrays, so the run hands
/// out arrays of a power-of-two length, kept for reuse, and pads them with copies that cover nothing.
/// </summary>
sealed class SpriteRun
{
    readonly List<(SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Colors)> bySize = [];
    SKRect[] sources = new SKRect[16];
    SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[16];
    SKColor[] colors = new SKColor[16];
    int count;

    public Texture? Texture { get; private set; }

    /// <summary>Where each sprite of the run goes.</summary>
    public ReadOnlySpan<SKRotationScaleMatrix> Places => places.AsSpan(0, count);

    public void Add(Texture texture, SKRect source, SKRotationScaleMatrix place, SKColor color)
    {
        Texture = texture;
        if (count == sources.Length)
        {
            Array.Resize(ref sources, count * 2);
            Array.Resize(ref places, count * 2);
            Array.Resize(ref colors, count * 2);
        }
        (sources[count], places[count], colors[count]) = (source, place, color);
        count++;
    }

    /// <summary>The run as arrays to draw, and an empty run.</summary>
    public (SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Colors) Take()
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        var index = BitOperations.Log2((uint)size);
        while (bySize.Count <= index) bySize.Add((new SKRect[1 << bySize.Count], new SKRotationScaleMatrix[1 << bySize.Count], new SKColor[1 << bySize.Count]));
        var arrays = bySize[index];
        sources.AsSpan(0, count).CopyTo(arrays.Sources);
        places.AsSpan(0, count).CopyTo(arrays.Places);
        colors.AsSpan(0, count).CopyTo(arrays.Colors);

        // A copy scaled to nothing and fully clear draws no pixel.
        arrays.Sources.AsSpan(count).Fill(sources[0]);
        arrays.Places.AsSpan(count).Clear();
        arrays.Colors.AsSpan(count).Clear();
        Clear();
        return arrays;
    }

    public void Clear() => (count, Texture) = (0, null);
}
