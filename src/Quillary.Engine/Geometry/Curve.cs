namespace Quillary.Engine.Geometry;

/// <summary>
/// An immutable function of time given by keys: <c>Curve.Smooth((0, 0), (0.6f, 1.1f), (1, 1))</c>.
/// It never overshoots a key unless that key's ease does, and is flat before the first key and after the last.
/// </summary>
[Shared]
public sealed class Curve
{
    readonly CurveKey[] sorted;

    Curve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs a key.", nameof(keys));
        sorted = [.. keys.OrderBy(key => key.Time)];
    }

    public IReadOnlyList<CurveKey> Keys => sorted;

    public float EndTime => sorted[^1].Time;

    /// <summary>Runs smoothly through the keys that name no ease of their own.</summary>
    public static Curve Smooth(params CurveKey[] keys) => new(keys);

    /// <summary>A standard ease as a curve from (0, 0) to (1, 1).</summary>
    public static Curve Of(Ease ease) => new((0, 0), (1, 1, ease));

    /// <summary>Straight lines between the keys that name no ease of their own.</summary>
    public static Curve Linear(params CurveKey[] keys) => new([.. keys.Select(key => key with { Ease = key.Ease ?? Ease.Linear })]);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < sorted.Length && sorted[next].Time <= time) next++;
        if (next == 0) return sorted[0].Value;
        if (next == sorted.Length) return sorted[^1].Value;

        var (from, to) = (sorted[next - 1], sorted[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (to.Ease is { } ease) return float.Lerp(from.Value, to.Value, ease.Evaluate(t));

        var lean = t * (1 - t) * span * ((1 - t) * Slope(next - 1) - t * Slope(next));
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + lean;
    }

    // The harmonic mean of the neighbouring slopes keeps each stretch within its two keys.
    float Slope(int index)
    {
        if (index == 0 || index == sorted.Length - 1) return 0;
        var (before, after) = (Chord(index - 1), Chord(index));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float Chord(int index)
    {
        var span = sorted[index + 1].Time - sorted[index].Time;
        return span > 0 ? (sorted[index + 1].Value - sorted[index].Value) / span : 0;
    }
}
