/*
 * Converts sizes and rectangles from world to screen and back, finds scroll positions, sets layers
 * down a subtree and lays out children in rows or columns. LayoutAllChildPos picks the axis; the
 * horizontal and vertical methods each give LineUp one function that measures a child and one that
 * places it, and LineUp does the adding up. No state is kept between calls.
 */
namespace Quillary.Game.Utilities;

public static partial class GameUtil
{
    /// <summary>
    /// A target that sticks out of the view by no more than this, in the content's local units,
    /// counts as visible and causes no scroll.
    /// </summary>
    private const float ScrollTolerance = 0.1f;

    public static Rect GetScreenSaveArea() => DataHelper.GetScreenSafeArea();

    public static Rect WorldBounds_To_ScreenBounds(Rect worldBounds, Camera? camera) => camera.IsAlive()
        ? Rect.Between(camera.WorldToScreen(worldBounds.Min.WithZ()), camera.WorldToScreen(worldBounds.Max.WithZ()))
        : default;

    /// <summary>
    /// Hands on the Z distance from the camera, which the overload does not use, so worldPos has no
    /// effect on the result. With an orthographic size of 5 and a screen 1000 high, 100 pixels give
    /// 100 * 5 / 500 = 1 unit.
    /// </summary>
    public static float ScreenSizeToWorldSize(float sizeInScreen, Camera? camera, Vector3 worldPos) =>
        camera.IsAlive() ? ScreenSizeToWorldSize(sizeInScreen, camera, worldPos.Z - camera.Transform.Position.Z) : 0;

    /// <summary>Cameras are orthographic, so the depth makes no difference.</summary>
    public static float ScreenSizeToWorldSize(float sizeInScreen, Camera? camera, float cameraViewZ) =>
        camera.IsAlive() ? sizeInScreen * camera.OrthographicSize / (Screen.Height / 2f) : 0;

    /// <summary>
    /// Finds the scroll position that brings a child of the content into view, and answers whether the view must move.
    /// The content and the target have their pivots at their left edges.
    /// </summary>
    public static bool CalcHorizontalNormalizedPositionToShowTarget(ScrollView? scrollRect, Transform? target, out float position)
    {
        position = 0;
        if (!scrollRect.IsAlive() || !target.IsAlive() || !scrollRect.Content.IsAlive()) return false;

        // From here on, a false answer comes with the present position, so applying it leaves the
        // view where it is.
        position = scrollRect.NormalizedPosition.X;
        var viewWidth = scrollRect.Viewport.Width;
        var hiddenWidth = scrollRect.Content.Width - viewWidth;
        // Content that fits in the view cannot scroll, and leaving here also keeps the divisions
        // below from dividing by zero.
        if (hiddenWidth <= 0) return false;

        // The target's left edge as seen from the middle of the view, which spans -viewWidth / 2
        // to viewWidth / 2.
        var left = scrollRect.Content.LocalPosition.X + target.LocalPosition.X;
        // A target cut off on the left is aligned to the left edge, one cut off on the right to
        // the right edge. With a view of 400, content of 1000 at X -200 and a target of width 100
        // at 700, left is 500, the right side sticks out by 400, and the position is (700 + 100 -
        // 400) / 600, about 0.67.
        if (-viewWidth / 2 - left > ScrollTolerance) position = target.LocalPosition.X / hiddenWidth;
        else if (left + target.Width - viewWidth / 2 > ScrollTolerance) position = (target.LocalPosition.X + target.Width - viewWidth) / hiddenWidth;
        else return false;
        return true;
    }

    public static void SetLayerDeep(Transform? target, string? layerName)
    {
        // An empty name, or one that yields a negative layer, leaves the subtree unchanged.
        if (!string.IsNullOrEmpty(layerName) && Layers.Named(layerName) is >= 0 and var layer) SetLayerDeep(target, layer);
    }

    public static void SetLayerDeep(Transform? target, int layer)
    {
        if (!target.IsAlive()) return;

        target.SceneObject.Layer = layer;
        foreach (var child in target.Children) SetLayerDeep(child, layer);
    }

    public static float LayoutAllChildPos(Transform? transform, bool isHorizontal, bool isUseTextSize, float x, float y) =>
        LayoutAllChildPos(transform, isHorizontal, isUseTextSize, new Vector2(x, y));

    /// <summary>
    /// Only one component of the spacing counts: X for a row, Y for a column.
    /// </summary>
    public static float LayoutAllChildPos(Transform? transform, bool isHorizontal, bool isUseTextSize, Vector2 space)
    {
        if (!transform.IsAlive()) return 0;
        return isHorizontal
            ? LayoutAllChildWithHorizontal(transform, space.X, isUseTextSize)
            : LayoutAllChildWithVertical(transform, space.Y, isUseTextSize);
    }

    /// <summary>Sets the active children in a centred row, and answers its width.</summary>
    public static float LayoutAllChildWithHorizontal(Transform transform, float spaceX, bool isUseTextSize) =>
        LineUp(transform, spaceX, child => LayoutSize(child, isUseTextSize).X, (child, start, width) =>
            child.AnchoredPosition = child.AnchoredPosition with { X = start + width * child.Pivot.X });

    /// <summary>Sets the active children in a centred column from the top down, and answers its height.</summary>
    public static float LayoutAllChildWithVertical(Transform transform, float spaceY, bool isUseTextSize) =>
        LineUp(transform, spaceY, child => LayoutSize(child, isUseTextSize).Y, (child, start, height) =>
            child.AnchoredPosition = child.AnchoredPosition with { Y = -start - height * (1 - child.Pivot.Y) });

    /// <summary>A hook for drawing while debugging; it draws nothing.</summary>
    public static void DebugDrawSquare(Vector3 center, Vector2 size, Color color, float duration)
    {
    }

    /// <summary>
    /// The preferred size of a label is used for spacing only; the child itself is not resized.
    /// Children without a label fall back to their own size even when the flag is set.
    /// </summary>
    private static Vector2 LayoutSize(Transform child, bool isUseTextSize) =>
        isUseTextSize && child.TryGetComponent<Label>(out var label) ? label.PreferredSize : child.Size;

    /// <summary>
    /// Lengths of 100, 50 and 50 with a spacing of 10 make a total of 220, so the children start at
    /// -110, 0 and 60, and the last ends at 110.
    /// </summary>
    private static float LineUp(Transform parent, float spacing, Func<Transform, float> lengthOf, Action<Transform, float, float> place)
    {
        // Inactive children take up no room and keep their positions.
        var children = Array.FindAll(parent.Children.ToArray(), child => child.SceneObject.ActiveSelf);
        // Without this, the sum below would come to minus one spacing for an empty parent.
        if (children.Length == 0) return 0;

        var total = children.Sum(lengthOf) + (children.Length - 1) * spacing;
        var start = -total / 2;
        foreach (var child in children)
        {
            var length = lengthOf(child);
            place(child, start, length);
            start += length + spacing;
        }

        return total;
    }
}
