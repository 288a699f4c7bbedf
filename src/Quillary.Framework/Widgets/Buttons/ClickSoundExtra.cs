using Quillary.Framework.Events;

namespace Quillary.Framework.Widgets.Buttons;

/// <summary>Adds the usual click sound to anything that is clicked, such as a switch.</summary>
public sealed class ClickSoundExtra : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound);
}
