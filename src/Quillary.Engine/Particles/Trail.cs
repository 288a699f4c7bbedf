namespace Quillary.Engine.Particles;

/// <summary>A tapering streak along the way its object has just come. Disabling it wipes the streak.</summary>
public sealed class Trail : Renderer
{
    /// <summary>
    /// How many points at most mark the streak, however short the frames come: while the newest point follows the one
    /// before it by less than this share of <see cref="Seconds"/>, it moves on with the object instead of being joined by
    /// another, so the list never grows during play.
    /// </summary>
    const int MostPoints = 32;

    [Transient] readonly List<(Vector2 Position, float Time)> points = new(MostPoints + 3);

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
        var now = FrameTime.Now;
        while (points.Count > 0 && now - points[0].Time > Seconds) points.RemoveAt(0);
        var here = Transform.Position.XY();
        if (points.Count > 0 && points[^1].Position == here) return;
        if (points.Count >= 2 && points[^1].Time - points[^2].Time < Seconds / MostPoints) points[^1] = (here, now);
        else points.Add((here, now));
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
