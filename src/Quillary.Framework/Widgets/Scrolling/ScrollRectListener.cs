/*
 * Turns the end of a drag into at most one trigger, chosen by direction: a downward drag tests the
 * top, any other the bottom and then, if that did not fire, the tail. The subscription lasts from
 * OnCreate to OnDestroy.
 */
namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>Calls back when a drag of the vertical <see cref="MyScrollRect"/> on its object ends past its top, past its bottom, or near its tail.</summary>
public sealed class ScrollRectListener : Component
{
    public ScrollRectListenerConfig ScrollOnBottomConfig = new();
    public ScrollRectListenerConfig ScrollOnTopConfig = new();
    public ScrollRectListenerConfig ScrollTailConfig = new();

    MyScrollRect? scrollRect;
    /// <summary>
    /// Minus infinity makes the elapsed time infinite, so the first tail call need not wait out the
    /// interval.
    /// </summary>
    float rect_scrollDownCoodTime = float.NegativeInfinity;

    protected override void OnCreate()
    {
        scrollRect = GetComponent<MyScrollRect>();
        scrollRect?.onDragEnd += OnDragEnd;
    }

    protected override void OnDestroy() => scrollRect?.onDragEnd -= OnDragEnd;

    /// <summary>
    /// True once the threshold is reached, even with no handler set; for the bottom this skips the
    /// tail.
    /// </summary>
    static bool TriggerWhenPulled(ScrollRectListenerConfig config, float distance)
    {
        if (!config.enable || distance < config.height) return false;
        config.triggerHandler?.Invoke();
        return true;
    }

    void OnDragEnd(PointerEvent pointer)
    {
        var scrolled = scrollRect!.Content.AnchoredPosition.Y;
        // Negative past the bottom: content 1000, scrolled 650 and viewport 400 give -50, a pull
        // of 50.
        var remaining = scrollRect.Content.Height - scrolled - scrollRect.Viewport.Height;
        if (pointer.Position.Y < pointer.PressPosition.Y) TriggerWhenPulled(ScrollOnTopConfig, -scrolled);
        else if (!TriggerWhenPulled(ScrollOnBottomConfig, -remaining)) CheckTail(remaining);
    }

    void CheckTail(float remaining)
    {
        var tail = ScrollTailConfig;
        if (!tail.enable || remaining > tail.height || FrameTime.Now - rect_scrollDownCoodTime < tail.interval) return;
        rect_scrollDownCoodTime = FrameTime.Now;
        tail.triggerHandler?.Invoke();
    }
}
