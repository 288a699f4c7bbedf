namespace Quillary.Engine.UI;

/// <summary>
/// The top of a tree of graphics. A root canvas with a camera fills that camera's view; one without lies in the scene
/// like a sprite. A nested canvas can give its subtree a sorting order of its own.
/// </summary>
public sealed class Canvas : Component
{
    public Camera? Camera { get; set; }

    public bool OverrideSorting { get; set; }

    public int SortingOrder { get; set; }

    public float ReferencePixelsPerUnit { get; set; } = 100;

    public Canvas Root => Transform.Parent?.GetComponentInParent<Canvas>()?.Root ?? this;

    public bool IsRoot => Root == this;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => Root.GetComponent<CanvasScaler>()?.ScaleFactor ?? 1;

    protected override void OnEnable() => FitToCamera();

    protected override void OnLateUpdate() => FitToCamera();

    void FitToCamera()
    {
        if (Camera is null || !IsRoot) return;
        var size = Screen.Size / ScaleFactor;
        Transform.Size = size;
        Transform.LocalScale = new(Camera.View.Height / size.Y);
        Transform.Position = Camera.View.Center.WithZ();
    }
}
