namespace Quillary.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Signal Clicked { get; set; } = new();

    /// <summary>The pointer went down on it: a click may follow, whose work can begin while the finger is down.</summary>
    public Signal Pressed { get; set; } = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable) Pressed.Invoke();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) Clicked.Invoke();
    }
}
