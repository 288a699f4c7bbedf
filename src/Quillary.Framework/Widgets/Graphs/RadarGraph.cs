namespace Quillary.Framework.Widgets.Graphs;

/// <summary>The web of a radar chart. A <see cref="RadarGraph_Sub"/> below it draws the values.</summary>
public sealed class RadarGraph : MeshGraphic
{
    public RedarData? data;

    /// <summary>The number of rings, the centre counted as one.</summary>
    public int rulingCount = 4;

    public float Radius => MathF.Min(Transform.Width, Transform.Height) / 2;

    /// <summary>0 while there are too few axes for a web; the graphic is then a plain rectangle.</summary>
    internal int AxisCount => data is { datas.Length: >= 3 } ? data.datas.Length : 0;

    public void SetData(RedarData? data)
    {
        this.data = data;
        foreach (var graphic in GetComponentsInChildren<MeshGraphic>()) graphic.MarkDirty();
    }

    /// <summary>A line two units wide.</summary>
    internal static void AddLine(Mesh mesh, Vector2 from, Vector2 to, Color color)
    {
        var side = new Vector2(from.Y - to.Y, to.X - from.X).Normalized();
        mesh.AddQuad(from + side, to + side, to - side, from - side, color);
    }

    /// <summary>The point on an axis at that share of the radius.</summary>
    internal Vector2 PointOn(int axis, float share) => Maths.Direction(90 + 360f * axis / AxisCount) * Radius * share;

    protected override void BuildMesh(Mesh mesh)
    {
        if (AxisCount == 0) base.BuildMesh(mesh);
        for (var axis = 0; axis < AxisCount; axis++)
        {
            AddLine(mesh, Vector2.Zero, PointOn(axis, 1), Color.Grey);
            for (var ring = 1; ring < rulingCount; ring++)
            {
                var share = ring / (rulingCount - 1f);
                AddLine(mesh, PointOn(axis, share), PointOn(axis + 1, share), Color.Grey);
            }
        }
    }
}
