/*
 * Works out its control points anew at each call from the current ends, so the curve keeps its
 * proportions when they move. curType chooses between quadratic and cubic, and the ctrl_1 ratios
 * count only for the cubic.
 */
namespace Quillary.Framework.Mathematics.Curves;

/// <summary>A Bézier curve whose control points lie along the way and to its left, both as shares of its length.</summary>
public sealed class CurveUI_Bezier : BaseCurveUI
{
    public CurveUI_BezierType curType;
    public float ctrl_0_posRatio = 0.5f;
    public float ctrl_0_upRatio = 0.5f;
    public float ctrl_1_posRatio = 0.5f;
    public float ctrl_1_upRatio = 0.5f;

    bool IsCubic => curType == CurveUI_BezierType.Three;

    Vector2 Control0 => ControlAt(ctrl_0_posRatio, ctrl_0_upRatio);

    Vector2 Control1 => ControlAt(ctrl_1_posRatio, ctrl_1_upRatio);

    public override Vector3 GetPoint(float _process) => IsCubic
        ? MathUtil.CalcBezierPoint(Start, Control0, Control1, End, _process).WithZ()
        : MathUtil.CalcBezierPoint(Start, Control0, End, _process).WithZ();

    public override Vector3 GetDir(float _process) => IsCubic
        ? MathUtil.CalcBezierPoint_Derivative(Start, Control0, Control1, End, _process).WithZ()
        : MathUtil.CalcBezierPoint_Derivative(Start, Control0, End, _process).WithZ();

    public override List<Vector2> GetCtrlPath() => IsCubic ? [Control0, Control1] : [Control0];

    Vector2 ControlAt(float along, float aside)
    {
        var way = End - Start;
        // The vector (-Y, X) is the way turned a quarter to the left. From (0, 0) to (100, 0),
        // with both ratios at 0.5, the point is (50, 50); a negative aside puts it on the right.
        return Start + way * along + new Vector2(-way.Y, way.X) * aside;
    }
}
