namespace Quillary.Framework.Timelines.Actions;

/// <summary>Sets a canvas group's alpha when an event calls it.</summary>
public sealed class FuncMono_CanvasGroup_Value : Component
{
    public CanvasGroup? canvasGroup;
    public float alpha;

    public void SetAlpha() => canvasGroup?.Alpha = alpha;
}
