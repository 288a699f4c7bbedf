namespace Quillary.Framework.DebugDrawing.Markers;

/// <summary>A closed band between an inner and an outer outline with the same number of points.</summary>
abstract class Marker(Vector2[] vertices_inner, Vector2[] vertices_outter)
{
    public void AddTo(Mesh mesh, Color color)
    {
        for (var i = 0; i < vertices_inner.Length; i++)
        {
            var next = (i + 1) % vertices_inner.Length;
            mesh.AddQuad(vertices_inner[i], vertices_outter[i], vertices_outter[next], vertices_inner[next], color);
        }
    }
}
