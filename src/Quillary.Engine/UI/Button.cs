namespace Quillary.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Signal Clicked { get; set; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) Clicked.Invoke();
    }
}
