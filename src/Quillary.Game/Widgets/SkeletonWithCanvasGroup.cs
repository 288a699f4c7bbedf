namespace Quillary.Game.Widgets;

/// <summary>Hides a scene-drawn skeleton inside the UI, which cannot fade with its canvas group, once that is half faded.</summary>
public sealed class SkeletonWithCanvasGroup : Component
{
    CanvasGroup? canvasGroup;
    Renderer? meshRenderer;

    protected override void OnUpdate()
    {
        if (canvasGroup == null)
        {
            canvasGroup = GetComponentInParent<CanvasGroup>();
            return;
        }

        meshRenderer ??= GetComponent<Renderer>();
        var visible = canvasGroup.Alpha > 0.5f;
        if (meshRenderer != null && meshRenderer.Enabled != visible) meshRenderer.Enabled = visible;
    }
}
