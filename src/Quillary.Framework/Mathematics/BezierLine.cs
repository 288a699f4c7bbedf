namespace Quillary.Framework.Mathematics;

/// <summary>Flights along a quadratic Bézier curve. The points and derivatives are those of <see cref="MathUtil"/>.</summary>
public static class BezierLine
{
    public static Vector2 CalcBezierPoint(Vector2 _p0, Vector2 _p1, float _t) => MathUtil.CalcBezierPoint(_p0, _p1, _t);

    public static Vector2 CalcBezierPoint(Vector2 _p0, Vector2 _p1, Vector2 _p2, float _t) => MathUtil.CalcBezierPoint(_p0, _p1, _p2, _t);

    public static Vector2 CalcBezierPoint(Vector2 _p0, Vector2 _p1, Vector2 _p2, Vector2 _p3, float _t) =>
        MathUtil.CalcBezierPoint(_p0, _p1, _p2, _p3, _t);

    public static Vector2 CalcBezierPoint_Derivative(Vector2 _po, Vector2 _p1, float _t) => MathUtil.CalcBezierPoint_Derivative(_po, _p1, _t);

    public static Vector2 CalcBezierPoint_Derivative(Vector2 _a, Vector2 _b, Vector2 _c, float _t) =>
        MathUtil.CalcBezierPoint_Derivative(_a, _b, _c, _t);

    public static Vector2 CalcBezierPoint_Derivative(Vector2 _a, Vector2 _b, Vector2 _c, Vector2 _d, float _t) =>
        MathUtil.CalcBezierPoint_Derivative(_a, _b, _c, _d, _t);

    public static Vector3 CalcBezierPointUI(Vector2 _p0, Vector2 _p1, Vector2 _p2, float z, float _t) => CalcBezierPoint(_p0, _p1, _p2, _t).WithZ(z);

    /// <summary>Puts the object at the start now, and moves it through so many samples of the curve.</summary>
    public static Tweener DoBezierMoveByTime(Transform transform, float duration, Vector3 initPos, Vector3 targetPos, Vector3 controlPos, int sampleCount)
    {
        transform.Position = initPos;
        return transform.MoveAlong(GetMovePoints(initPos, targetPos, controlPos, sampleCount), duration);
    }

    /// <summary>The control point lies at these offsets from the middle of the way.</summary>
    public static Tweener DoBezierMoveByTime(
        Transform transform, float duration, Vector3 initPos, Vector3 targetPos, int sampleCount, float xOffset, float yOffset) =>
        DoBezierMoveByTime(transform, duration, initPos, targetPos, (initPos + targetPos) / 2 + new Vector3(xOffset, yOffset, 0), sampleCount);

    /// <summary>The flight takes as long as the straight way would at that speed.</summary>
    public static Tweener DoBezierMoveBySpeed(
        Transform transform, float speed, Vector3 initPos, Vector3 targetPos, int sampleCount, float xOffset, float yOffset) =>
        DoBezierMoveByTime(transform, Vector3.Distance(initPos, targetPos) / speed, initPos, targetPos, sampleCount, xOffset, yOffset);

    /// <summary>The samples after the start, the last at the target. A plain loop: a query's code over points would be compiled at its first flight.</summary>
    internal static Vector3[] GetMovePoints(Vector3 start, Vector3 target, Vector3 control, int sampleCount)
    {
        var points = new Vector3[Math.Max(0, sampleCount)];
        for (var i = 0; i < points.Length; i++) points[i] = CalcBezierPointUI(start.XY(), control.XY(), target.XY(), start.Z, (float)(i + 1) / sampleCount);
        return points;
    }
}
