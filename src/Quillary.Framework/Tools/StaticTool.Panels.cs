using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Framework.Windows;

namespace Quillary.Framework.Tools;

// The drawing order inside windows, and their backgrounds.
public static partial class StaticTool
{
    const string WindowBgName = "_WindowBg";

    /// <summary>Numbers the window's canvas and then its render-order parts, in their designed order, up from its depth.</summary>
    public static void ReCalcRenderOrder(BaseWindow? window)
    {
        if (window is null) return;
        var order = window.MinPanelDepth;
        window.PanelCanvas?.SortingOrder = order;
        foreach (var part in window.GetComponentsInChildren<IRenderOrder>(includeInactive: true).OrderBy(part => part.originalValue))
        {
            part.sortingOrder = ++order;
        }
    }

    public static void GetRenderOrderObj(SceneObject? target, bool includeInactive, bool sort, List<IRenderOrder> renderOrderList) =>
        Collect(target, includeInactive, renderOrderList, sort ? part => part.sortingOrder : null);

    public static void GetRenderOrderObj(SceneObject? target, bool includeInactive, bool sort, List<Canvas> panelList, List<IRenderOrder> renderOrderList)
    {
        Collect(target, includeInactive, panelList, sort ? DrawnOrder : null);
        GetRenderOrderObj(target, includeInactive, sort, renderOrderList);
    }

    /// <summary>The highest sorting order on the object or below it; -1 when nothing there has one.</summary>
    public static int GetTargetMaxPanelDepth(SceneObject? obj, bool includeInactive)
    {
        var (panels, parts) = (ClassPool_List<Canvas>.Pop(), ClassPool_List<IRenderOrder>.Pop());
        GetRenderOrderObj(obj, includeInactive, sort: false, panels, parts);
        var highest = -1;
        foreach (var panel in panels) highest = Math.Max(highest, DrawnOrder(panel));
        foreach (var part in parts) highest = Math.Max(highest, part.sortingOrder);
        ClassPool_List<Canvas>.Push(panels);
        ClassPool_List<IRenderOrder>.Push(parts);
        return highest;
    }

    public static void GetSortedPanel(SceneObject? target, bool includeInactive, List<Canvas> panelList) =>
        Collect(target, includeInactive, panelList, DrawnOrder);

    public static SceneObject? GetPanelDepthMaxMin(SceneObject? target, bool isMax, bool includeInactive = true)
    {
        List<Canvas> panels = [];
        GetSortedPanel(target, includeInactive, panels);
        return (isMax ? panels.LastOrDefault() : panels.FirstOrDefault())?.SceneObject;
    }

    /// <summary>The full-screen blocker behind a window's content: the one it has, or else a new one.</summary>
    public static SceneObject? AddBgColliderToTarget(SceneObject? target, bool isTransparent, out bool isNew, Color color)
    {
        isNew = false;
        if (target is null) return null;
        if (FindDeepChild(target, WindowBgName) is { } existing) return existing.SceneObject;

        var blocker = new SceneObject(WindowBgName, (GetPanelDepthMaxMin(target, isMax: false) ?? target).Transform);
        blocker.Transform.SetAsFirstSibling();
        blocker.AddComponent(new Image { Color = isTransparent ? Color.Clear : color });
        FillInCanvas(blocker.Transform);
        isNew = true;
        return blocker;
    }

    public static void FillInCanvas(Transform? t) => t?.Stretch();

    public static void FullCanvasAndSetLeftRight(Transform? t, float outValue) => t?.Stretch(new Insets(outValue, 0, outValue, 0));

    public static void SetParent_Full(Transform? rect, float top, float bottom, float left, float right) =>
        rect?.Stretch(new Insets(left, top, right, bottom));

    /// <summary>A nested canvas that does not override the sorting is drawn in the order of the one above it.</summary>
    static int DrawnOrder(Canvas canvas) =>
        !canvas.OverrideSorting && canvas.Transform.Parent?.GetComponentInParent<Canvas>() is { } outer ? DrawnOrder(outer) : canvas.SortingOrder;

    static void Collect<T>(SceneObject? target, bool includeInactive, List<T> results, Func<T, int>? sortKey) where T : class
    {
        if (target is null) return;
        target.GetComponentsInChildren(includeInactive, results);
        if (sortKey is null) return;

        // Not List.Sort: of equal orders, the first in the hierarchy must stay first.
        var sorted = results.OrderBy(sortKey).ToArray();
        results.Clear();
        results.AddRange(sorted);
    }
}
