/*
 * Receives pointer events through the handler interfaces and passes each to the matching delegate
 * field, along with the object it sits on. Get returns the listener already on an object if there
 * is one, so several users can share it and each must remove its own handlers.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillary.Framework.Widgets.Pointers;

/// <summary>Relays the pointer events of its object to plain callbacks.</summary>
public sealed class UIEventListener : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// These are plain delegate fields, not events: subscribe with += and -=, since = would drop
    /// the handlers of others. A field left null ignores its event.
    /// </summary>
    public Action<SceneObject, PointerEvent>? onClick;
    /// <summary>
    /// The bool is true when the pointer goes down and false when it comes up.
    /// </summary>
    public Action<SceneObject, bool, PointerEvent>? onPress;
    public Action<SceneObject, bool, PointerEvent>? onHover;
    public Action<SceneObject, PointerEvent>? onBeginDrag;
    public Action<SceneObject, PointerEvent>? onEndDrag;
    public Action<SceneObject, PointerEvent>? onDrag;

    /// <summary>The object's listener, added if it has none.</summary>
    [return: NotNullIfNotNull(nameof(go))]
    public static UIEventListener? Get(SceneObject? go) => go?.GetOrAddComponent<UIEventListener>();

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(SceneObject, pointer);

    public void OnPointerDown(PointerEvent pointer) => onPress?.Invoke(SceneObject, true, pointer);

    public void OnPointerUp(PointerEvent pointer) => onPress?.Invoke(SceneObject, false, pointer);

    public void OnPointerEnter(PointerEvent pointer) => onHover?.Invoke(SceneObject, true, pointer);

    public void OnPointerExit(PointerEvent pointer) => onHover?.Invoke(SceneObject, false, pointer);

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(SceneObject, pointer);

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(SceneObject, pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(SceneObject, pointer);
}
