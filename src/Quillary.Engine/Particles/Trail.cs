namespace Quillary.Engine.Particles;

/// <summary>A tapering streak along the way its object has just come. Disabling it wipes the streak.</summary>
public sealed class Trail : Renderer
{
    [Transient] readonly List<(Vector2 Position, float Time)> points = [];

    /// <summary>How long a stretch of the way stays marked.</summary>
    public float Seconds { get; set; } = 0.25f;

    /// <summary>The width at the head, in local units.</summary>
    public float Width { get; set; } = 40;

    /// <summary>From the head to the tail; multiplies the tint.</summary>
    public Gradient? Colors { get; set; }

    public void Clear() => points.Clear();

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        while (points.Count > 0 && FrameTime.Now - points[0].Time > Seconds) points.RemoveAt(0);
        var here = Transform.Position.XY();
        if (points.Count == 0 || points[^1].Position != here) points.Add((here, FrameTime.Now));
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Space = Matrix3x2.Identity;
        var width = Width * MathF.Abs(Transform.WorldScale.X);
        for (var i = 1; i < points.Count; i++)
        {
            var age = Maths.Clamp01((FrameTime.Now - points[i].Time) / Seconds);
            painter.DrawLine(points[i - 1].Position, points[i].Position, width * (1 - age), Color * (Colors?.Evaluate(age) ?? Color.White));
        }
    }
}
