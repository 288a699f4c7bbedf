namespace Quillary.Engine.UI;

/// <summary>Something the player operates. It needs a graphic that blocks input on its object or below it.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control and all the canvas groups above it allow interaction.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.GetComponent<CanvasGroup>() is not { Enabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) break;
            }
            return Interactable;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    public virtual void OnPointerEnter(PointerEvent pointer) { }

    public virtual void OnPointerExit(PointerEvent pointer) { }
}
