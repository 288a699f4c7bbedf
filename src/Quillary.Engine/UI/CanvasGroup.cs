namespace Quillary.Engine.UI;

/// <summary>The alpha and the input of a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, controls below still catch the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksInput { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
