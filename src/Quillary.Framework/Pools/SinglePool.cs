using System.Diagnostics.CodeAnalysis;

namespace Quillary.Framework.Pools;

/// <summary>The stored copies of one template. Each copy must be returned only once.</summary>
[Transient]
public sealed class SinglePool
{
    readonly Stack<SceneObject> m_pool = new();
    SceneObject? original;

    /// <summary>Whether the template and all the stored copies have been destroyed, as they are with their window.</summary>
    internal bool IsSpent => !original.IsAlive() && !m_pool.Any(copy => copy.IsAlive());

    /// <summary>A stored copy, left where it was, or else a new one under the parent. Null once the template is destroyed.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public SceneObject? Pop(SceneObject? template, Transform? parent = null)
    {
        if (!template.IsAlive()) return null!;
        original = template;
        if (m_pool.TryPop(out var stored) && stored.IsAlive())
        {
            stored.GetComponent<IObjPoolItem>()?.OnPop();
            return stored;
        }

        var copy = template.Clone(parent);
        if (!copy.IsAlive())
        {
            Log.Error("Pop Ctrl Instantiate Error");
            return null!;
        }

        var item = copy.GetComponent<IObjPoolItem>() ?? copy.AddComponent<ObjectPoolItem>();
        item.OnPop();
        item.SetParentInstanceID(template.InstanceId);
        return item.GetSceneObject();
    }

    /// <summary>False, and nothing happens, for an object that cannot be pooled.</summary>
    public bool Push(SceneObject? obj)
    {
        if (!obj.IsAlive() || obj.GetComponent<IObjPoolItem>() is not { } item) return false;
        item.OnPush();
        if (!item.GetSceneObject().IsAlive()) return false;
        m_pool.Push(obj);
        return true;
    }

    /// <summary>Destroys the stored copies; those handed out are not touched.</summary>
    public void Clear()
    {
        while (m_pool.TryPop(out var copy))
        {
            copy.Destroy();
        }
    }
}
