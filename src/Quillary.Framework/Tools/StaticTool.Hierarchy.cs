using System.Diagnostics.CodeAnalysis;

namespace Quillary.Framework.Tools;

// Building and searching trees of scene objects.
public static partial class StaticTool
{
    [return: NotNullIfNotNull(nameof(go))]
    public static Component? GetOrAddComponent(SceneObject? go, Type type) => go?.GetComponent(type) ?? go?.AddComponent(type);

    /// <summary>They go at the end of the frame.</summary>
    public static void DestroyChildren(Transform t)
    {
        foreach (var child in t.Children) child.SceneObject.Destroy();
    }

    public static void AddChildToTarget(Transform? target, Transform? child, bool resetPosition = false, bool setLayerFromParent = false)
    {
        if (target is null || child is null) return;
        child.SetParent(target);
        if (resetPosition) child.ResetLocal();
        if (setLayerFromParent) SetLayer(child.SceneObject, target.SceneObject.Layer);
    }

    /// <summary>Of the object and everything below it.</summary>
    public static void SetLayer(SceneObject? _target, int _layer)
    {
        if (_target is null) return;
        _target.Layer = _layer;
        foreach (var child in _target.Transform.Children) SetLayer(child.SceneObject, _layer);
    }

    public static void SetLayer(SceneObject? _target, string? _layerName)
    {
        if (!string.IsNullOrEmpty(_layerName)) SetLayer(_target, Layers.Named(_layerName));
    }

    /// <summary>A descendant by name or path. Direct children win over deeper ones.</summary>
    public static Transform? FindDeepChild(SceneObject? target, string? childName)
    {
        if (target is null || string.IsNullOrEmpty(childName)) return null;
        if (target.Transform.Find(childName) is { } direct) return direct;
        foreach (var child in target.Transform.Children)
        {
            if (FindDeepChild(child.SceneObject, childName) is { } found) return found;
        }
        return null;
    }

    /// <summary>Appends the ancestors' components, nearest first, each once. The object's own do not count.</summary>
    public static void GetAllComponentsInParent<T>(Transform? t, List<T>? resultList) where T : class
    {
        if (resultList is null) return;
        for (var ancestor = t?.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.GetComponent<T>() is { } found && !resultList.Contains(found)) resultList.Add(found);
        }
    }
}
