using Quillary.Framework.Widgets.Pointers;
using Quillary.Framework.Windows;

namespace Quillary.Framework.Tools;

// The size and shape of the canvas and the screen, and what lies where on them. None of it creates the window manager.
public static partial class StaticTool
{
    const float PadAspect = 0.65f;

    static Transform? RootCanvas => UIManager.Existing?.Root?.Transform;

    public static Camera? GetUicCamera() => UIManager.Existing?.UICamera?.currentCamera;

    public static Vector2 GetUICanvasSize() => UIManager.Existing?.GetCanvasActiveSize() ?? Screen.Size;

    /// <summary>The canvas's size as a multiple of the design size.</summary>
    public static Vector2 GetCanvasRatio() => GetUICanvasSize() / UIResourceDefine.DesignResolution;

    public static bool isHorizontalScreen() => GetUICanvasSize().X > UIResourceDefine.DesignResolution.X + 0.01f;

    public static bool IsPadByAspect() => GetUICanvasSize().X / GetUICanvasSize().Y >= PadAspect;

    public static Vector2 GetScreenSize() => UIManager.Existing is { HaveInit: true } manager ? manager.ScreenSize : Screen.Size;

    public static float GetCurAspect() => Screen.Size.X / Screen.Size.Y;

    /// <summary>No original aspect is recorded.</summary>
    public static float GetOriginalAspect() => 0;

    public static float GetCanvasScaleFactor() => UIManager.Existing?.GetCanvasScaleFactor() ?? 1;

    /// <summary>Stretches an item of the design size over the canvas, distorting it if need be.</summary>
    public static void SetUIObjAdaptNotScale(SceneNode item) => item.Transform.LocalScale = GetCanvasRatio().WithZ(1);

    /// <summary>Enlarges the item evenly until it covers the canvas. It never shrinks.</summary>
    public static void SetUIObjAdaptScale(SceneNode item)
    {
        var needed = GetUICanvasSize() / item.Transform.Size;
        var scale = MathF.Max(MathF.Max(needed.X, needed.Y), 1);
        item.Transform.LocalScale = new(scale, scale, 1);
    }

    /// <summary>The box around the rectangle and its active descendants, on the root canvas.</summary>
    public static Rect GetUIBounds(Transform rect) => rect.GetComponentsInChildren<Transform>().Select(GetUIBounds_Self).Aggregate((all, one) => all.Union(one));

    /// <summary>The box around the rectangle alone, on the root canvas.</summary>
    public static Rect GetUIBounds_Self(Transform? rect) => rect is null ? default : RootCanvas is { } canvas ? rect.RectIn(canvas) : rect.WorldRect;

    public static float GetStringHorizontal(string _str, Font? _font, float _fontSize) => _font?.Measure(_str, _fontSize) ?? 0;

    public static bool IsPointerInUI() => CInput.IsTouchOnUI();

    public static bool IsPointInUI(Vector2 screenPos) => HitTest.Top(screenPos) is not null;

    /// <summary>Whether any corner is in the UI camera's view.</summary>
    public static bool IsRectTransformInView(Transform rectTransform) => CountCornersInView(rectTransform) > 0;

    public static bool IsRectTransformHavePointOutOfView(Transform rectTransform) => CountCornersInView(rectTransform) < 4;

    /// <summary>Zooms and shifts a camera so that a play area just fits between the UI at the top and at the bottom.</summary>
    public static void CameraAdapt_Ori(Vector2 canvasSize, Vector2 gameSize_world, float topUIHeight, float bottomUIHeight, Camera? ca)
    {
        if (ca is null) return;
        var freeShare = (canvasSize.Y - topUIHeight - bottomUIHeight) / canvasSize.Y;
        ca.OrthographicSize = MathF.Max(gameSize_world.X / GetCurAspect(), gameSize_world.Y / freeShare) / 2;
        ca.Transform.Position = ca.Transform.Position with { Y = (topUIHeight - bottomUIHeight) / canvasSize.Y * ca.OrthographicSize };
    }

    static int CountCornersInView(Transform rect)
    {
        if (GetUicCamera() is not { } camera) return 0;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var count = 0;
        foreach (var corner in corners)
        {
            if (camera.View.Contains(corner.XY())) count++;
        }
        return count;
    }
}
