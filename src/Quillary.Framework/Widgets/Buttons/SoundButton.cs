using Quillary.Framework.Async;
using Quillary.Framework.Events;

namespace Quillary.Framework.Widgets.Buttons;

/// <summary>A button that keeps its shape, with the usual click sound and a long cool-down.</summary>
public class SoundButton : Button
{
    /// <summary>Seconds of game time before the listeners run.</summary>
    public float delayDoAction;

    public float m_clickCD = ClickCheckHelper.globalClickCD;

    public override void OnPointerClick(PointerEvent pointer)
    {
        AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound);
        if (delayDoAction <= 0) Fire();
        else if (IsInteractable) AsyncHelper.WaitForSeconds(delayDoAction, Fire);
    }

    void Fire()
    {
        if (this.IsAlive() && ScaleButton.CheckClickCD(m_clickCD) && IsInteractable) Clicked.Invoke();
    }
}
