namespace Quillary.Framework.Mathematics.Curves;

/// <summary>A curve in the world between two rectangles, which it follows when they move.</summary>
public class BaseCurveUI : Component, IDebugPathDrawer_UI
{
    public Transform rect_start = null!;
    public Transform rect_end = null!;

    [Transient] protected readonly List<Vector2> list_temp = [];

    protected Vector2 Start => rect_start.Position.XY();

    protected Vector2 End => rect_end.Position.XY();

    public virtual void Init(Transform r_start, Transform r_target) => (rect_start, rect_end) = (r_start, r_target);

    public virtual Vector3 GetPoint(float _process) => Vector3.Zero;

    public virtual Vector3 GetDir(float _process) => Vector3.Zero;

    public virtual bool CanDraw() => rect_start.IsAlive() && rect_end.IsAlive();

    /// <summary>Both ends with so many points between them. The list is reused by the next call.</summary>
    public virtual List<Vector2>? GetPath(int segementCount)
    {
        if (segementCount < 0) return null;

        list_temp.Clear();
        list_temp.Add(Start);
        for (var i = 1; i <= segementCount; i++)
        {
            list_temp.Add(GetPoint((float)i / (segementCount + 1)).XY());
        }

        list_temp.Add(End);
        return list_temp;
    }

    /// <summary>The control points, for a curve that has any.</summary>
    public virtual List<Vector2>? GetCtrlPath() => null;
}
