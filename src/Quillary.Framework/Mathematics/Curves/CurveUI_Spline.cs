namespace Quillary.Framework.Mathematics.Curves;

/// <summary>A Catmull-Rom spline through the start, the path points and the end, as they lay at the last <see cref="ReCalc"/>.</summary>
public sealed class CurveUI_Spline : BaseCurveUI
{
    const float DirectionStep = 0.01f;

    public List<Transform> pathPoints = [];

    [Transient] List<Vector2> pathPoints_v2 = [];
    [Transient] Vector3[] calcPathV3 = [];

    /// <summary>The spline's control points in the plane.</summary>
    public IEnumerable<Vector2> calcPathV2 => calcPathV3.Select(Maths.XY);

    /// <summary>The path with a guiding point added at each end. A path that ends where it began closes smoothly.</summary>
    public static Vector3[] PathControlPointGenerator(IReadOnlyList<Vector3> path) => Vector3.DistanceSquared(path[0], path[^1]) < 1e-10f
        ? [path[^2], .. path, path[1]]
        : [2 * path[0] - path[1], .. path, 2 * path[^1] - path[^2]];

    public static Vector3 Interp(Vector3[] pts, float p)
    {
        var sections = pts.Length - 3;
        if (sections < 1) return Vector3.Zero;
        if (p < 0) return pts[0];

        var section = Math.Min((int)(sections * p), sections - 1);
        var u = sections * p - section;
        var (a, b, c, d) = (pts[section], pts[section + 1], pts[section + 2], pts[section + 3]);
        return 0.5f * (2 * b + (c - a) * u + (2 * a - 5 * b + 4 * c - d) * u * u + (3 * b - a - 3 * c + d) * u * u * u);
    }

    public void ReCalc()
    {
        if (!base.CanDraw()) return;
        calcPathV3 = PathControlPointGenerator([rect_start.Position, .. pathPoints.Select(point => point.Position), rect_end.Position]);
        pathPoints_v2 = [.. pathPoints.Select(point => point.Position.XY())];
    }

    public override Vector3 GetPoint(float _process)
    {
        if (calcPathV3.Length == 0) ReCalc();
        return Interp(calcPathV3, _process);
    }

    public override Vector3 GetDir(float _process) => _process > DirectionStep
        ? GetPoint(_process) - GetPoint(_process - DirectionStep)
        : GetPoint(_process + DirectionStep) - GetPoint(_process);

    public override bool CanDraw() => base.CanDraw() && pathPoints.Count > 0 && pathPoints_v2.Count > 0;

    /// <summary>The ends of so many segments. The list is reused by the next call.</summary>
    public override List<Vector2> GetPath(int segementCount)
    {
        list_temp.Clear();
        for (var i = 0; i <= segementCount; i++)
        {
            list_temp.Add(GetPoint((float)i / Math.Max(segementCount, 1)).XY());
        }

        return list_temp;
    }

    public override List<Vector2> GetCtrlPath() => pathPoints_v2;

    protected override void OnEnable() => ReCalc();
}
