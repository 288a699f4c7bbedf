namespace Quillary.Framework.Widgets.Graphs;

/// <summary>The filled and outlined shape of the values of the <see cref="RadarGraph"/> above it.</summary>
public sealed class RadarGraph_Sub : MeshGraphic
{
    /// <summary>Always drawn half transparent.</summary>
    public Color innerColor = Color.White;

    public Color coverColor = Color.White;

    /// <summary>The value that reaches the outer ring.</summary>
    public float topValue = 100;

    RadarGraph? facade_parent;

    /// <summary>Whether the shape has been built.</summary>
    public bool rebuildCall { get; private set; }

    public float GetRadius(float value) => value / topValue;

    protected override void BuildMesh(Mesh mesh)
    {
        if ((facade_parent ??= GetComponentInParent<RadarGraph>()) is not { AxisCount: > 0 and var count } web)
        {
            base.BuildMesh(mesh);
            return;
        }
        var fill = innerColor.WithAlpha(0.5f);
        for (var axis = 0; axis < count; axis++)
        {
            mesh.AddTriangle(mesh.AddVertex(Vector2.Zero, fill), mesh.AddVertex(Corner(axis), fill), mesh.AddVertex(Corner(axis + 1), fill));
        }
        for (var axis = 0; axis < count; axis++) RadarGraph.AddLine(mesh, Corner(axis), Corner(axis + 1), coverColor);
        rebuildCall = true;

        Vector2 Corner(int axis) => web.PointOn(axis, Maths.Clamp01(GetRadius(web.data!.datas[axis % count].value)));
    }
}
