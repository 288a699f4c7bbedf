using System.Globalization;

namespace Quillary.Framework.Mathematics;

/// <summary>Plane geometry, Bézier curves (whose parameter is not clamped), short number texts and a quicksort.</summary>
public static class MathUtil
{
    public static readonly IReadOnlyList<string> DigitalUnit = ["K", "M", "B", "T"];

    /// <summary>How a shortened number is written with each of <see cref="DigitalUnit"/>; replaced whenever the language is set.</summary>
    public static string[] DigitalUnitFormats = ["{0}K", "{0}M", "{0}B", "{0}T"];

    public static Vector2 CalcBezierPoint(Vector2 _p0, Vector2 _p1, float _t) => _p0 * (1 - _t) + _p1 * _t;

    public static Vector2 CalcBezierPoint(Vector2 _p0, Vector2 _p1, Vector2 _p2, float _t) =>
        CalcBezierPoint(CalcBezierPoint(_p0, _p1, _t), CalcBezierPoint(_p1, _p2, _t), _t);

    public static Vector2 CalcBezierPoint(Vector2 _p0, Vector2 _p1, Vector2 _p2, Vector2 _p3, float _t) =>
        CalcBezierPoint(CalcBezierPoint(_p0, _p1, _p2, _t), CalcBezierPoint(_p1, _p2, _p3, _t), _t);

    public static Vector2 CalcBezierPoint_Derivative(Vector2 _po, Vector2 _p1, float _t) => _p1 - _po;

    public static Vector2 CalcBezierPoint_Derivative(Vector2 _a, Vector2 _b, Vector2 _c, float _t) => 2 * CalcBezierPoint(_b - _a, _c - _b, _t);

    public static Vector2 CalcBezierPoint_Derivative(Vector2 _a, Vector2 _b, Vector2 _c, Vector2 _d, float _t) =>
        3 * CalcBezierPoint(_b - _a, _c - _b, _d - _c, _t);

    /// <summary>The turn from one vector to the other in degrees; counter-clockwise is negative.</summary>
    public static float VectorAngle(Vector2 from, Vector2 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0;
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1, 1)));
        return Cross(from, to) > 0 ? -angle : angle;
    }

    /// <summary>The unsigned angle in degrees; not a number when a vector has no length.</summary>
    public static double GetAngleByVector(Vector2 a, Vector2 b) =>
        double.RadiansToDegrees(Math.Acos(Math.Clamp(Vector2.Dot(a, b) / Math.Sqrt((double)a.LengthSquared() * b.LengthSquared()), -1, 1)));

    public static bool CircleCollisionRect_2D(Vector2 circlePos, float radius, Rect rect) =>
        Vector2.DistanceSquared(circlePos, Vector2.Clamp(circlePos, rect.Min, rect.Max)) <= radius * radius;

    /// <summary>Whether the segments ab and cd cross. Touching is not crossing.</summary>
    public static bool LineIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(b - a, d - c) != 0 && Cross(d - c, a - c) * Cross(d - c, b - c) < 0 && Cross(b - a, c - a) * Cross(b - a, d - a) < 0;

    /// <summary>The first point turned clockwise about the second by so many degrees.</summary>
    public static Vector3 Rotation(Vector3 point1, Vector3 point2, float angle)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(angle));
        var arm = point1 - point2;
        return new Vector3((float)(cos * arm.X + sin * arm.Y + point2.X), (float)(cos * arm.Y - sin * arm.X + point2.Y), 0);
    }

    public static bool FloatAlmostEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>"9999", then "10K", "12.3K", "1.5M" and so on.</summary>
    public static string FormatNumber(long val)
    {
        if (val < 10000) return val.ToString(CultureInfo.InvariantCulture);

        var unit = 0;
        long divisor = 1000;
        while (unit < DigitalUnit.Count - 1 && val / divisor >= 1000)
        {
            divisor *= 1000;
            unit++;
        }

        return string.Format(CultureInfo.InvariantCulture, DigitalUnitFormats[unit], (val / (float)divisor).ToString("0.#", CultureInfo.InvariantCulture));
    }

    /// <summary>Sorts the elements from <paramref name="left"/> through <paramref name="right"/> in place. Not stable.</summary>
    public static void QuickSort<T>(IList<T> list, int left, int right, Func<T, T, int> compareFunc)
    {
        if (left >= right) return;

        var pivot = list[left];
        var (i, j) = (left, right);
        while (i < j)
        {
            while (i < j && compareFunc(pivot, list[j]) <= 0) j--;
            list[i] = list[j];
            while (i < j && compareFunc(pivot, list[i]) >= 0) i++;
            list[j] = list[i];
        }

        list[i] = pivot;
        QuickSort(list, left, i - 1, compareFunc);
        QuickSort(list, i + 1, right, compareFunc);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
