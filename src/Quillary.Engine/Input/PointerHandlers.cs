namespace Quillary.Engine.Input;

// An event goes to the object under the pointer, or to its nearest ancestor with an enabled component that handles it.
// A press gives down, up, then click. When it turns into a drag that another object handles, it gives up and no click.

public interface IPointerDownHandler { void OnPointerDown(PointerEvent pointer); }

public interface IPointerUpHandler { void OnPointerUp(PointerEvent pointer); }

public interface IPointerClickHandler { void OnPointerClick(PointerEvent pointer); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent pointer); }

public interface IPointerExitHandler { void OnPointerExit(PointerEvent pointer); }

/// <summary>Told at the press that a drag may follow.</summary>
public interface IPrepareDragHandler { void OnPrepareDrag(PointerEvent pointer); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEvent pointer); }

public interface IDragHandler { void OnDrag(PointerEvent pointer); }

public interface IEndDragHandler { void OnEndDrag(PointerEvent pointer); }

public interface IScrollHandler { void OnScroll(PointerEvent pointer); }

/// <summary>
/// A scroll handler that, while it claims the wheel, takes the wheel turned anywhere over its object, before the
/// scroll handlers below it: a pager whose pages slide, say, so that a list passing under the pointer takes none.
/// </summary>
public interface IWheelClaim : IScrollHandler { bool ClaimsWheel { get; } }

/// <summary>
/// Holds back the presses on its object and below it while it is shut: the pointer still lands there, so nothing
/// behind is reached, but no handler there is pressed or dragged by a press that goes down meanwhile, and no click
/// is taken while it is shut.
/// </summary>
public interface IPressGate { bool AdmitsPress { get; } }

/// <summary>Lets the pointer pass through parts of the graphics on its object and below it.</summary>
public interface IHitFilter { bool Catches(Vector2 screenPoint, Camera camera); }
