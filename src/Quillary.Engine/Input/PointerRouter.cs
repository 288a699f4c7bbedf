/*
 * Route runs once per delivery from InputQueue, after Pointer has been updated. It hit-tests,
 * refreshes hover, then handles press or drag, release and wheel, in that order. A gesture lives
 * in shared static state: Press chooses the targets for click, press and drag, Drag may cancel the
 * first two, and Release clears them all. Handlers are found by climbing from the hit object and
 * called through Send.
 */
namespace Quillary.Engine.Input;

/// <summary>Turns the pointer's state into calls on the handlers under it.</summary>
public static class PointerRouter
{
    const float DefaultDragThreshold = 16;

    /// <summary>
    /// One instance serves all calls and is overwritten in place, so a handler that keeps it will
    /// see later values.
    /// </summary>
    static readonly PointerEvent pointer = new();
    static readonly List<SceneObject> hovered = [];
    static SceneObject? clickTarget;

    /// <summary>The nearest object, from this one upwards, with an enabled component that handles T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? from)
    {
        for (var node = from?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                // A disabled handler is passed over, and the event can go to an ancestor instead.
                if (component is T && component.IsActiveAndEnabled) return node.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Whether a press on the object would reach its handlers: no enabled gate above it, itself included, is shut.</summary>
    public static bool AdmitsPress(SceneObject? target)
    {
        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is IPressGate { AdmitsPress: false } && component.IsActiveAndEnabled) return false;
            }
        }
        return true;
    }

    /// <summary>Calls each enabled handler of T on the object.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // The components are read afresh on each pass because a handler may change them during the
        // call.
        for (var i = 0; target is not null && i < target.Components.Length; i++)
        {
            if (target.Components[i] is not (T handler and Component { IsActiveAndEnabled: true })) continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                // An exception is logged here so that the remaining handlers run and the router
                // still finishes updating its state.
                Log.Exception(exception);
            }
        }
    }

    internal static void Route()
    {
        // While the pointer rests there is no hit test, so hover stays as it was even if objects
        // move beneath it.
        if (Pointer.Delta == Vector2.Zero && Pointer.Wheel == 0 && !Pointer.WentDown && !Pointer.WentUp) return;
        var hit = HitTest.Top(Pointer.Position);
        (pointer.Position, pointer.Delta, pointer.Wheel, pointer.Hit) = (Pointer.Position, Pointer.Delta, Pointer.Wheel, hit?.Graphic.SceneObject);
        // The camera is frozen from the press to its release, so PositionIn keeps measuring in the
        // same view when a drag leaves the graphic.
        if (Pointer.WentDown || !(Pointer.IsDown || Pointer.WentUp)) pointer.Camera = hit?.Camera;
        UpdateHover();
        if (Pointer.WentDown) Press();
        else if (pointer.Dragged is not null && pointer.Delta != Vector2.Zero) Drag();
        if (Pointer.WentUp) Release();
        if (pointer.Wheel != 0) Send<IScrollHandler>(WheelTarget(pointer.Hit), pointer, static (h, e) => h.OnScroll(e));
    }

    /// <summary>The nearest object, from this one upwards, that claims the wheel; else the nearest scroll handler.</summary>
    static SceneObject? WheelTarget(SceneObject? hit)
    {
        // A claim anywhere up the tree beats a nearer scroll handler, so the whole path is
        // searched before falling back.
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is IWheelClaim { ClaimsWheel: true } && component.IsActiveAndEnabled) return node.SceneObject;
            }
        }
        return FindHandler<IScrollHandler>(hit);
    }

    static void UpdateHover()
    {
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var left = hovered[i];
            if (pointer.Hit?.Transform.IsChildOf(left.Transform) == true) continue;
            hovered.RemoveAt(i);
            Send<IPointerExitHandler>(left, pointer, static (h, e) => h.OnPointerExit(e));
        }
        // The climb ends at the first object already hovered, since its ancestors were entered
        // with it. Moving between two siblings leaves their parent untouched.
        for (var node = pointer.Hit?.Transform; node is not null && !hovered.Contains(node.SceneObject); node = node.Parent)
        {
            hovered.Add(node.SceneObject);
            Send<IPointerEnterHandler>(node.SceneObject, pointer, static (h, e) => h.OnPointerEnter(e));
        }
    }

    static void Press()
    {
        (pointer.PressPosition, pointer.DragThreshold) = (pointer.Position, DefaultDragThreshold);
        // Behind a shut gate all three targets become null, while pointer.Hit still names the
        // object.
        var pressed = AdmitsPress(pointer.Hit) ? pointer.Hit : null;
        clickTarget = FindHandler<IPointerClickHandler>(pressed);
        // An object that handles clicks but not presses still becomes Pressed, and so gets its up
        // event.
        pointer.Pressed = FindHandler<IPointerDownHandler>(pressed) ?? clickTarget;
        pointer.Dragged = FindHandler<IDragHandler>(pressed);
        // Focus is dropped before OnPointerDown so that the handler can take it anew. A press on
        // nothing drops it too.
        if (Keyboard.Focus is Component focused && focused.SceneObject != pointer.Pressed) Keyboard.Focus = null;
        Send<IPointerDownHandler>(pointer.Pressed, pointer, static (h, e) => h.OnPointerDown(e));
        Send<IPrepareDragHandler>(pointer.Dragged, pointer, static (h, e) => h.OnPrepareDrag(e));
    }

    static void Drag()
    {
        if (!pointer.IsDragging)
        {
            // The distance is measured straight from the press point, not along the path. Reaching
            // the threshold exactly starts the drag.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < pointer.DragThreshold) return;
            pointer.IsDragging = true;
            Send<IBeginDragHandler>(pointer.Dragged, pointer, static (h, e) => h.OnBeginDrag(e));
            // These comparisons follow OnBeginDrag because it may hand the drag on. With a button
            // inside a draggable list, the button gets its up event now and no click later.
            if (clickTarget != pointer.Dragged) clickTarget = null;
            if (pointer.Pressed != pointer.Dragged) EndPress();
        }
        Send<IDragHandler>(pointer.Dragged, pointer, static (h, e) => h.OnDrag(e));
    }

    static void Release()
    {
        EndPress();
        // The release must lead to the same click handler as the press, though it may land on
        // another child of it. The gate is asked again as it may have shut meanwhile.
        if (clickTarget == FindHandler<IPointerClickHandler>(pointer.Hit) && AdmitsPress(clickTarget)) Send<IPointerClickHandler>(clickTarget, pointer, static (h, e) => h.OnPointerClick(e));
        if (pointer.IsDragging) Send<IEndDragHandler>(pointer.Dragged, pointer, static (h, e) => h.OnEndDrag(e));
        (pointer.Dragged, pointer.IsDragging, clickTarget) = (null, false, null);
    }

    static void EndPress()
    {
        Send<IPointerUpHandler>(pointer.Pressed, pointer, static (h, e) => h.OnPointerUp(e));
        // Clearing this makes a second call harmless: after a drag has ended the press, Release
        // sends no further up event.
        pointer.Pressed = null;
    }
}
