/*
 * Subscribes to its object's UIEventListener while enabled, stamps the press when a drag begins
 * and judges time and travel once, when it ends.
 */
namespace Quillary.Framework.Widgets.Pointers;

/// <summary>Reports quick, long swipes across its object. A diagonal one counts as vertical.</summary>
public sealed class GestureHelper_Component : Component
{
    public const float gestureTime = 0.2f;
    public const float gestureDistance = 200;

    public Action<Gesture_Dir>? act_gesture;

    PressTracker press;
    UIEventListener listener = null!;

    public bool IsPress { get => press.IsPress; set => press.IsPress = value; }

    protected override void OnEnable()
    {
        listener = UIEventListener.Get(SceneObject);
        listener.onBeginDrag += OnBeginDrag;
        listener.onEndDrag += OnEndDrag;
    }

    protected override void OnDisable()
    {
        // The tracker stamps only when IsPress turns from false to true, so a drag cut off here
        // must be cleared or the next would keep its old start.
        IsPress = false;
        listener.onBeginDrag -= OnBeginDrag;
        listener.onEndDrag -= OnEndDrag;
    }

    void OnBeginDrag(SceneObject target, PointerEvent pointer) => IsPress = true;

    void OnEndDrag(SceneObject target, PointerEvent pointer)
    {
        IsPress = false;
        // Y is tested first, so a travel of (300, 250) gives Up; exactly 200 on an axis is too
        // short.
        Gesture_Dir? direction = press.Travel switch
        {
            { Y: > gestureDistance } => Gesture_Dir.Up,
            { Y: < -gestureDistance } => Gesture_Dir.Down,
            { X: > gestureDistance } => Gesture_Dir.Right,
            { X: < -gestureDistance } => Gesture_Dir.Left,
            _ => null,
        };
        if (direction is { } swipe && press.Seconds < gestureTime) act_gesture?.Invoke(swipe);
    }
}
