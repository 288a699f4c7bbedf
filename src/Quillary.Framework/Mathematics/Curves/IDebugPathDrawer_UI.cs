namespace Quillary.Framework.Mathematics.Curves;

/// <summary>A curve that can describe itself for drawing.</summary>
public interface IDebugPathDrawer_UI
{
    Vector3 GetPoint(float _process);

    bool CanDraw();

    List<Vector2>? GetPath(int segementCount);

    List<Vector2>? GetCtrlPath();
}
