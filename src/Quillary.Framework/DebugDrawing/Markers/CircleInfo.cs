/*
 * Computes both outlines of a ring once, at construction, half the band's width either side of the
 * radius, for AddTo to join into quads.
 */
namespace Quillary.Framework.DebugDrawing.Markers;

/// <summary>A ring marker whose band is centred on its radius.</summary>
sealed class CircleInfo(Vector2 pos, float radius, float baseRadius, float widthInWorld, int angleSegmentCount) : Marker
{
    public float baseRadius { get; } = baseRadius;

    protected override Vector2[] vertices_inner { get; } = CalcVertices(pos, radius - widthInWorld / 2, angleSegmentCount);

    protected override Vector2[] vertices_outter { get; } = CalcVertices(pos, radius + widthInWorld / 2, angleSegmentCount);

    static Vector2[] CalcVertices(Vector2 centre, float radius, int segments)
    {
        // Four segments give points at 0, 90, 180 and 270 degrees; AddTo closes the ring.
        segments = Math.Max(segments, 3);
        return [.. Enumerable.Range(0, segments).Select(i => centre + Maths.Direction(360f * i / segments) * radius)];
    }
}
