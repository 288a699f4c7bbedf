namespace Quillary.Framework.DebugDrawing.Markers;

/// <summary>A frame marker that lies outside its box: the inner corners are the box's, the outer ones a width further out.</summary>
sealed class RectInfo(Vector3 pos_inner_min, Vector3 pos_inner_max, float worldWidth) : Marker
{
    readonly Vector3 pos_inner_min = pos_inner_min;
    readonly Vector3 pos_inner_max = pos_inner_max;
    readonly Vector3 pos_outter_min = pos_inner_min - new Vector3(worldWidth, worldWidth, 0);
    readonly Vector3 pos_outter_max = pos_inner_max + new Vector3(worldWidth, worldWidth, 0);

    protected override Vector2[] vertices_inner => CalcVertices(pos_inner_min, pos_inner_max);

    protected override Vector2[] vertices_outter => CalcVertices(pos_outter_min, pos_outter_max);

    static Vector2[] CalcVertices(Vector3 min, Vector3 max) => [min.XY(), new(min.X, max.Y), max.XY(), new(max.X, min.Y)];
}
