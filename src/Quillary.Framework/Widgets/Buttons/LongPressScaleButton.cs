/*
 * Times a press with a flag and a timer: pressing starts the check, releasing or leaving ends it,
 * and OnUpdate calls the handler once the timer reaches the interval.
 */
namespace Quillary.Framework.Widgets.Buttons;

/// <summary>A <see cref="ScaleButton"/> that also reports being held, once for each press. The release still clicks.</summary>
public class LongPressScaleButton : ScaleButton
{
    public bool enable_longPress = true;
    public float interval = 0.4f;
    public Action? onTriggerLongPressHandler;

    float timer;
    bool isStart;

    public void StartCheck() => (isStart, timer) = (true, 0);

    public void StopCheck() => isStart = false;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Interactable && enable_longPress) StartCheck();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (Interactable) StopCheck();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (Interactable) StopCheck();
    }

    protected override void OnUpdate()
    {
        if (!isStart) return;
        timer += FrameTime.Delta;
        if (timer < interval) return;
        // Stopping before the call keeps it to one report for each check, and lets the handler
        // call StartCheck itself to begin another.
        StopCheck();
        onTriggerLongPressHandler?.Invoke();
    }
}
