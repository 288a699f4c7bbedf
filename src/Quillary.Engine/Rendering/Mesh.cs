/*
 * Gathers coloured vertices and the index triples that join them, storing each point with y
 * negated so that Skia's y-down canvas takes it unchanged. The Skia copy is built when Vertices is
 * first read and reused until AddTriangle or Clear drops it. A vertex shows only once a triangle
 * names its index.
 */
using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>Coloured triangles in local space.</summary>
[Transient]
public sealed class Mesh
{
    readonly List<SKPoint> points = [];
    readonly List<SKColor> colors = [];
    readonly List<ushort> indices = [];
    SKVertices? baked;

    public int VertexCount => points.Count;

    public int TriangleCount => indices.Count / 3;

    internal SKVertices Vertices => baked ??= SKVertices.CreateCopy(SKVertexMode.Triangles, [.. points], null, [.. colors], [.. indices]);

    /// <summary>The box around every vertex.</summary>
    public Rect Bounds
    {
        get
        {
            // Without this, an empty mesh would give a box from the largest float to the smallest.
            if (points.Count == 0) return default;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = 0; i < points.Count; i++) (min, max) = (Vector2.Min(min, PositionOf(i)), Vector2.Max(max, PositionOf(i)));
            return Rect.Between(min, max);
        }
    }

    /// <summary>
    /// Negating y again undoes the stored flip: (3, 2) is kept as (3, -2) and comes back as (3, 2).
    /// </summary>
    public Vector2 PositionOf(int vertex) => new(points[vertex].X, -points[vertex].Y);

    /// <summary>Answers the vertex's index.</summary>
    public int AddVertex(Vector2 position, Color color)
    {
        points.Add(new(position.X, -position.Y));
        colors.Add(color.ToSkia());
        return points.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.AddRange((ushort)a, (ushort)b, (ushort)c);
        Unbake();
    }

    /// <summary>The corners go round the quad in either direction.</summary>
    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        var first = AddVertex(a, color);
        // Arguments run left to right, so b and c get first + 1 and first + 2; from 0, the
        // triangles are 0, 1, 2 and 0, 2, 3.
        AddTriangle(first, AddVertex(b, color), AddVertex(c, color));
        AddTriangle(first, first + 2, AddVertex(d, color));
    }

    public void AddRect(Rect rect, Color color) => AddQuad(rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin), color);

    public void Clear()
    {
        points.Clear();
        colors.Clear();
        indices.Clear();
        Unbake();
    }

    void Unbake()
    {
        baked?.Dispose();
        baked = null;
    }
}
