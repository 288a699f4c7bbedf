namespace Quillary.Game.Widgets;

/// <summary>Scales an area, once, so that it covers the whole canvas; it overflows on one axis if the shapes differ.</summary>
public sealed class SceneAutoAdapt : Component
{
    public Vector2 designResolution = new(1080, 1920);

    public Transform Rect => Transform;

    public void Adapt()
    {
        var ratio = DataHelper.GetUICanvasSize() / designResolution;
        var factor = Math.Max(ratio.X, ratio.Y);
        Rect.LocalScale = new Vector3(factor, factor, 1);
    }

    protected override void OnCreate() => Adapt();
}
