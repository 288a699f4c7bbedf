using System.Diagnostics.CodeAnalysis;

namespace Quillary.Framework.Pools;

/// <summary>Reuses copies of templates, with one pool for each. Every pop gives null once its template is destroyed.</summary>
public sealed class ObjPool : Singleton<ObjPool>
{
    readonly Dictionary<int, SinglePool> m_bigPool = [];

    /// <summary>The parent applies only to a new copy; a stored one stays where it was returned.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public SceneObject? Pop(SceneObject? template, Transform? parent = null) =>
        template == null ? null : PoolOf(template.InstanceId).Pop(template, parent);

    public void Pop(SceneObject? template, Transform? trans, Action<SceneObject?>? callback)
    {
        var copy = GetAndSetParent(template, trans);
        callback?.Invoke(copy);
    }

    /// <summary>A copy under the given parent, with its placement reset.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public SceneObject? GetAndSetParent(SceneObject? template, Transform? trans) => Place(Pop(template), trans)!;

    /// <summary>The component of a copy under the given parent, with its placement reset.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public T? Pop<T>(SceneObject? template, Transform? trans = null) where T : class => Place(Pop(template, trans), trans)?.GetComponent<T>()!;

    public void Pop<T>(SceneObject? template, Transform? trans, Action<T?>? callback) where T : class
    {
        var component = GetAndSetParent(template, trans)?.GetComponent<T>();
        callback?.Invoke(component);
    }

    /// <summary>
    /// Makes a copy now that a later pop hands out as new, so that the frame that needs many pays for none. Under
    /// <paramref name="awakeUnder"/>, a parent that shows nothing, it is activated now too.
    /// </summary>
    public SceneObject? Prepare(SceneObject? template, Transform? awakeUnder = null) =>
        template == null ? null : PoolOf(template.InstanceId).Prepare(template, awakeUnder);

    public bool Push(SceneObject? obj) => obj.IsAlive() && Push(obj.GetComponent<IObjPoolItem>());

    public bool Push(IObjPoolItem? item) => item != null && PoolOf(item.ParentInstanceID()).Push(item.GetSceneObject());

    /// <summary>Whether the template has a pool, be it empty.</summary>
    public bool Exist(SceneObject? template) => template != null && m_bigPool.ContainsKey(template.InstanceId);

    public void Clear()
    {
        foreach (var pool in m_bigPool.Values)
        {
            pool.Clear();
        }
    }

    public void Clear(int instanceId) => m_bigPool.GetValueOrDefault(instanceId)?.Clear();

    public void Clear(SceneObject? template)
    {
        if (template != null) Clear(template.InstanceId);
    }

    static SceneObject? Place(SceneObject? copy, Transform? parent)
    {
        copy?.Transform.SetParentIdentity(parent);
        return copy;
    }

    SinglePool PoolOf(int templateId)
    {
        if (m_bigPool.TryGetValue(templateId, out var known)) return known;

        // A window that is made anew brings new templates; the pools of its old ones would keep their copies in memory for good.
        foreach (var (id, pool) in m_bigPool)
        {
            if (pool.IsSpent) m_bigPool.Remove(id);
        }

        return m_bigPool[templateId] = new SinglePool();
    }
}
