namespace Quillary.Framework.Tools;

// Points and lengths from one space to another. World: scene units, through the main camera. UI world: the same through
// the UI camera. View: 0 to 1 across a camera's picture. Screen: pixels from the bottom-left. Canvas: the root canvas's
// units from its centre. A point that has no camera to go through comes out as zero.
public static partial class StaticTool
{
    public static Vector2 WorldToView(Camera? _screenCamera, Vector3 _worldPos) => _screenCamera?.WorldToViewport(_worldPos) ?? default;

    public static Vector2 ViewToScreen(Vector2 _viewPos) => _viewPos * Screen.Size;

    public static Vector2 WorldToScreen(Camera? _screenCamera, Vector3 _worldPos) => ViewToScreen(WorldToView(_screenCamera, _worldPos));

    public static Vector2 ScreenToCanvas(Vector2 _v2, Camera? _uiCamera) => ScreenToLocalPos(RootCanvas, _v2, _uiCamera);

    public static Vector2 ScreenToLocalPos(Transform? targetRect, Vector2 screenPos, Camera? camera) =>
        targetRect is null || camera is null ? default : camera.ScreenToLocal(screenPos, targetRect);

    public static Vector2 ScreenToLocalPos(Transform? targetRect, PointerEvent eventData) => ScreenToLocalPos(targetRect, eventData.Position, eventData.Camera);

    /// <summary>The place in a UI rectangle that covers a point of the scene.</summary>
    public static Vector2 World2UIAnchorPos(Vector3 worldPos, Transform transform, Camera? mainCamera = null) =>
        ScreenToLocalPos(transform, WorldToScreen(mainCamera ?? Camera.Main, worldPos), GetUicCamera());

    public static Vector2 UIWorld2UIAnchorPos(Vector3 uiWorldPos, Transform transform) => transform.InverseTransformPoint(uiWorldPos).XY();

    public static Vector3 World2UIWorldPos(Vector3 worldPos) => ScreenToWorld(WorldToScreen(Camera.Main, worldPos));

    public static Vector3 ScreenToWorld(Vector2 _v2) => ScreenToWorld(GetUicCamera(), _v2);

    public static Vector3 ScreenToWorld(Camera? camera, Vector2 _v2) => camera?.ScreenToWorld(_v2) ?? default;

    public static Vector3 ViewToWorld(Vector2 _view) => ViewToWorld_Orth(_view, GetUicCamera());

    public static Vector3 ViewToWorld_Orth(Vector2 _view, Camera? _camera) => _camera?.ViewportToWorld(_view) ?? default;

    public static Vector2 CanvasToViewPos(Vector2 _v2) => _v2 / GetUICanvasSize() + new Vector2(0.5f);

    public static Vector3 CanvasToWorld(Vector2 _v2) => ViewToWorld(CanvasToViewPos(_v2));

    public static Vector2 WorldToCanvas(Camera? _screenCamera, Vector3 _worldPos) => ScreenToCanvas(WorldToScreen(_screenCamera, _worldPos), GetUicCamera());

    public static Vector2 WorldToCanvas_new(Vector3 _worldPos) => UIWorldPos_To_UICanvasLocalPos(_worldPos).XY();

    public static Vector3 UIWorldPos_To_UICanvasLocalPos(Vector3 uiWorldPos) => RootCanvas?.InverseTransformPoint(uiWorldPos) ?? uiWorldPos;

    public static Vector3 UICanvasLocalPos_To_UIWorldPos(Vector3 canvasLocalPos) => RootCanvas?.TransformPoint(canvasLocalPos) ?? canvasLocalPos;

    /// <summary>How large a child of the parent must be to cover a scene sprite.</summary>
    public static Vector2 SpriteSizeToUISize(SpriteRenderer sprite, Transform uiParent) =>
        World2UIAnchorPos(sprite.WorldBounds.Max.WithZ(), uiParent) - World2UIAnchorPos(sprite.WorldBounds.Min.WithZ(), uiParent);

    public static float ScreenLengthToCanvasLength(float sizeInScreen) => sizeInScreen / GetCanvasScaleFactor();

    public static float CanvasLengthToWorldLength(float canvasLength) => ScreenLengthToWorldLength(canvasLength * GetCanvasScaleFactor(), GetUicCamera());

    public static float ScreenLengthToWorldLength(float sizeInScreen, Camera? camera) =>
        camera is null ? 0 : camera.OrthographicSize / (Screen.Height / 2f) * sizeInScreen;

    /// <summary>All cameras are orthographic, so the answer is the same at any place.</summary>
    public static float ScreenSizeToWorldSize(float sizeInScreen, Camera? camera, Vector3 worldPos) => ScreenLengthToWorldLength(sizeInScreen, camera);

    /// <summary>All cameras are orthographic, so the answer is the same at any depth.</summary>
    public static float ScreenSizeToWorldSize(float sizeInScreen, Camera? camera, float cameraViewZ) => ScreenLengthToWorldLength(sizeInScreen, camera);

    public static float WorldLengthToScreenLength(float sizeInWorld, Camera? camera) =>
        camera is null ? 0 : sizeInWorld / ScreenLengthToWorldLength(1, camera);

    public static float GetUICanvasLengthToWorldLengthRatio() => RootCanvas?.TransformPoint(Vector3.UnitX).X ?? 1;
}
