namespace Quillary.Engine.Geometry;

/// <summary>A value over time, smooth through its keys and level beyond the first and the last.</summary>
[Shared]
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A point of the curve with the slopes at which the curve arrives and leaves.</summary>
    public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);

    public IReadOnlyList<Key> Keys => keys;

    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>Eases into and out of every point.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new([.. points.Select(point => new Key(point.Time, point.Value))]);

    /// <summary>Joins the points by straight lines.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        float SlopeAfter(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
            ? 0
            : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
        return new([.. points.Select((point, i) => new Key(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))]);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            var span = b.Time - a.Time;
            var t = (time - a.Time) / span;
            var u = 1 - t;
            return u * u * ((1 + 2 * t) * a.Value + t * span * a.OutSlope) + t * t * ((3 - 2 * t) * b.Value - u * span * b.InSlope);
        }
        return keys[^1].Value;
    }
}
