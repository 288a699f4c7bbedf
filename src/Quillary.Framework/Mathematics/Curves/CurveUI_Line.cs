namespace Quillary.Framework.Mathematics.Curves;

/// <summary>The straight way between the two rectangles; it does not reach beyond them.</summary>
public sealed class CurveUI_Line : BaseCurveUI
{
    public override Vector3 GetPoint(float _process) => Vector2.Lerp(Start, End, Maths.Clamp01(_process)).WithZ();

    public override Vector3 GetDir(float _process) => rect_end.Position - rect_start.Position;
}
