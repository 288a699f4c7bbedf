namespace Quillary.Engine.Rendering;

/// <summary>A round-capped line through points.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether points and width are in the world's space or in this object's.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.1f;

    /// <summary>Laid along each segment in place of the plain stroke.</summary>
    public Sprite? Sprite { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var space = InWorldSpace ? Matrix3x2.Identity : Transform.LocalToWorld;
        painter.Space = space;
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1].XY(), Points[i].XY());
            if (Sprite is null)
            {
                painter.DrawLine(from, to, Width, Color);
                continue;
            }
            painter.Space = Matrix3x2.CreateRotation((to - from).Angle() * Maths.DegreesToRadians) * Matrix3x2.CreateTranslation(from) * space;
            painter.DrawSprite(Sprite, new Rect(0, -Width / 2, Vector2.Distance(from, to), Width), Color);
        }
    }
}
