/*
 * Holds the roots of the scene tree and a queue of objects awaiting destruction. Searches and
 * broadcasts walk down from the roots in list order, while DestroyDoomed empties the queue.
 */
using System.Runtime.InteropServices;

namespace Quillary.Engine.Scenes;

/// <summary>Everything that is in the scene now, the objects kept from earlier scenes included.</summary>
public static class World
{
    static readonly List<SceneObject> roots = [];
    static readonly Queue<EngineObject> doomed = [];

    /// <summary>
    /// A view of the list's own storage: copy it before a loop that adds or removes roots, as
    /// destroying one does.
    /// </summary>
    public static ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(roots);

    /// <summary>Every object, active or not, in hierarchy order.</summary>
    public static IEnumerable<SceneObject> Objects() => FindAll<Transform>(includeInactive: true).Select(transform => transform.SceneObject);

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            // The root's own flag is tested here because GetComponentInChildren tests only the
            // flags of descendants.
            if ((includeInactive || root.ActiveSelf) && root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. roots.Where(root => includeInactive || root.ActiveSelf).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal static void DestroyAtFrameEnd(EngineObject target) => doomed.Enqueue(target);

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
        {
            // An object queued twice, or already destroyed along with its parent, is skipped.
            if (target.IsAlive()) target.DestroyNow();
        }
    }

    internal static void Broadcast(Hook hook)
    {
        // FindAll returns an array, so hooks may change the tree during the loop; a component
        // destroyed by an earlier hook is then passed over.
        foreach (var component in FindAll<Component>())
        {
            if (component is { IsCreated: true, IsDestroyed: false }) component.Run(hook);
        }
    }
}
