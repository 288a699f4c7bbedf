/*
 * OnUpdate stamps a press on the frame the button goes down, and IsPress drops back to false a
 * frame later. The stamp stays, so the drag answers measure time and travel from it while the
 * button is held.
 */
using Quillary.Framework.Singletons;

namespace Quillary.Framework.Widgets.Pointers;

/// <summary>Tells whether the player is dragging, anywhere on the screen.</summary>
public sealed class GestureHelper : ComponentSingleton<GestureHelper>
{
    const float DragSeconds = 0.1f;
    const float UpwardPixels = 10;

    PressTracker press;

    public bool IsPress { get => press.IsPress; set => press.IsPress = value; }

    public bool IsDrag => (CInput.touchCount > 0 || CInput.IsMouseButtonPressing()) && press.Seconds > DragSeconds;

    public bool IsDragUp => IsDrag && press.Travel.Y > UpwardPixels;

    protected override void OnUpdate() => IsPress = CInput.touchCount > 0 || CInput.GetMouseButtonDown();
}
