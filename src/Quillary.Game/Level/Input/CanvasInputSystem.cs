/*
 * Pairs each pointer event with the world point under it and raises the matching C# event, to
 * which LevelInput subscribes. The five handlers go through Raise, which gets the point from
 * GetWorldPosition and so from MainCamera.
 */
namespace Quillary.Game.Level.Input;

/// <summary>Sits on a full-screen surface of a window, and passes its pointer events on in the board's coordinates.</summary>
public sealed class CanvasInputSystem : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    Camera? _mainCamera;
    float _worldDepth;

    public event EventHandler<PointerEventArgs>? PointerDown;

    public event EventHandler<PointerEventArgs>? PointerBeginDrag;

    public event EventHandler<PointerEventArgs>? PointerOnDrag;

    public event EventHandler<PointerEventArgs>? PointerEndDrag;

    public event EventHandler<PointerEventArgs>? PointerUp;

    /// <summary>
    /// Looks the camera up again once the kept one is gone, and keeps the new one; null if there is
    /// no main camera.
    /// </summary>
    public Camera? MainCamera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.Main;

    public void Init() => _mainCamera = Camera.Main;

    public void SetWorldDepth(float depth) => _worldDepth = depth;

    public Vector3 GetWorldPosition(Vector2 screenPos)
    {
        // The Z from the camera is replaced by the set depth, 0 until SetWorldDepth is called: (2,
        // 3, -10) becomes (2, 3, 0).
        if (MainCamera is { } camera) return camera.ScreenToWorld(screenPos) with { Z = _worldDepth };
        Log.Error("Camera is null");
        return default;
    }

    public void OnPointerDown(PointerEvent pointer) => Raise(PointerDown, pointer);

    public void OnBeginDrag(PointerEvent pointer) => Raise(PointerBeginDrag, pointer);

    public void OnDrag(PointerEvent pointer) => Raise(PointerOnDrag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Raise(PointerEndDrag, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(PointerUp, pointer);

    /// <summary>
    /// With no subscriber the arguments are not evaluated either, so no camera is looked up.
    /// </summary>
    void Raise(EventHandler<PointerEventArgs>? handlers, PointerEvent pointer) =>
        handlers?.Invoke(this, new PointerEventArgs(GetWorldPosition(pointer.Position), pointer));
}
