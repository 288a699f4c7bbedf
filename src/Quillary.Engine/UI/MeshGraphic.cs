namespace Quillary.Engine.UI;

/// <summary>A graphic that builds its own triangles, again whenever its rectangle or colour changes or it is marked dirty.</summary>
public class MeshGraphic : Graphic
{
    readonly Mesh mesh = new();
    [Transient] (Rect, Color)? builtFor;

    public Mesh Mesh
    {
        get
        {
            if (builtFor == (Transform.Rect, Color)) return mesh;
            builtFor = (Transform.Rect, Color);
            mesh.Clear();
            BuildMesh(mesh);
            return mesh;
        }
    }

    /// <summary>A mesh may reach outside the rectangle.</summary>
    public override Rect LocalBounds => default;

    public void MarkDirty() => builtFor = null;

    protected internal override void Draw(Painter painter) => painter.DrawMesh(Mesh);

    protected virtual void BuildMesh(Mesh mesh) => mesh.AddRect(Transform.Rect, Color);

    protected override void OnEnable() => MarkDirty();
}
