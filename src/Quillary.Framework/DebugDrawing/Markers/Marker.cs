namespace Quillary.Framework.DebugDrawing.Markers;

/// <summary>A closed band between an inner and an outer outline with the same number of points.</summary>
abstract class Marker
{
    protected abstract Vector2[] vertices_inner { get; }

    protected abstract Vector2[] vertices_outter { get; }

    public void AddTo(Mesh mesh, Color color)
    {
        var (inner, outer) = (vertices_inner, vertices_outter);
        for (var i = 0; i < inner.Length; i++)
        {
            var next = (i + 1) % inner.Length;
            mesh.AddQuad(inner[i], outer[i], outer[next], inner[next], color);
        }
    }
}
