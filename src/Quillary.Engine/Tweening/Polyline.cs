namespace Quillary.Engine.Tweening;

/// <summary>Straight lines through points, measured so that they can be travelled at an even pace.</summary>
sealed class Polyline
{
    readonly Vector3[] points;
    readonly float[] distances;

    public Polyline(Vector3[] points)
    {
        this.points = points;
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    /// <summary>The point at a share of the whole length, held to the two ends.</summary>
    public Vector3 At(float share)
    {
        var distance = MathF.Max(share, 0) * distances[^1];
        for (var i = 1; i < points.Length; i++)
        {
            if (distance < distances[i]) return Vector3.Lerp(points[i - 1], points[i], Maths.InverseLerp(distances[i - 1], distances[i], distance));
        }

        return points[^1];
    }
}
