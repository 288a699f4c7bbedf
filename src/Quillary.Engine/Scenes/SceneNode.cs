using System.Diagnostics.CodeAnalysis;

namespace Quillary.Engine.Scenes;

/// <summary>What a scene object and its components have in common: a place in the tree, and the searches that start there.</summary>
public abstract class SceneNode : EngineObject
{
    private protected abstract SceneObject Owner { get; }

    public Transform Transform => Owner.OwnTransform;

    /// <summary>The first component of this class or interface on the object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in Owner.Components)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? Owner.AddComponent<T>();

    public T[] GetComponents<T>() where T : class => [.. Owner.Components.ToArray().OfType<T>()];

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(includeInactive, found);
        return [.. found];
    }

    /// <summary>Replaces the list's content with the matches on this object and below it, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Collect(includeInactive, results);
    }

    /// <summary>Searches this object, then its ancestors, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    void Collect<T>(bool includeInactive, List<T> results) where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match) results.Add(match);
        }
        foreach (SceneNode child in Transform.Children)
        {
            if (includeInactive || child.Owner.ActiveSelf) child.Collect(includeInactive, results);
        }
    }
}
