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

    /// <summary>
    /// Makes a copy ahead of its first pop and stores it as it is, without the hooks of a push: popped, it is handed out
    /// as a new copy would have been. Only a hidden template's copy waits unseen, so a shown one's is not made; nor is
    /// one once the template is destroyed (null). Given a parent that shows nothing, the copy waits there active, its
    /// hooks of activation run now rather than in the frame that pops it.
    /// </summary>
    public SceneObject? Prepare(SceneObject? template, Transform? awakeUnder = null)
    {
        if (!template.IsAlive() || template.ActiveSelf) return null;
        original = template;
        var copy = template.Clone(awakeUnder);
        if (!copy.IsAlive()) return null;
        var item = copy.GetComponent<IObjPoolItem>() ?? copy.AddComponent<ObjectPoolItem>();
        item.SetParentInstanceID(template.InstanceId);
        if (awakeUnder is not null) copy.SetActive(true);
        m_pool.Push(copy);
        return copy;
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
