namespace Quillary.Framework.Mathematics.Curves;

/// <summary>An arch: a quadratic Bézier curve whose control point lies straight above the middle of the way.</summary>
public sealed class CurveUI_Bezier_Up : BaseCurveUI
{
    public float ctrl_0_pos = 1;

    Vector2 Control => (Start + End) / 2 + Vector2.UnitY * ctrl_0_pos;

    public override Vector3 GetPoint(float _process) => MathUtil.CalcBezierPoint(Start, Control, End, _process).WithZ();

    public override Vector3 GetDir(float _process) => MathUtil.CalcBezierPoint_Derivative(Start, Control, End, _process).WithZ();

    public override List<Vector2> GetCtrlPath() => [Control];
}
