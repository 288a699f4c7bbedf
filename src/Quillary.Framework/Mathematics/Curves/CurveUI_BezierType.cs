namespace Quillary.Framework.Mathematics.Curves;

/// <summary>Quadratic, with one control point, or cubic, with two.</summary>
public enum CurveUI_BezierType
{
    Normal,
    Three,
}
