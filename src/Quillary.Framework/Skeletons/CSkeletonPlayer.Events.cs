/*
 * Combines the callbacks for each clip event name into one delegate, which OnEvent invokes. The
 * dictionary is taken from a pool by the first subscription and given back by
 * RemoveAllEventListener.
 */
namespace Quillary.Framework.Skeletons;

public sealed partial class CSkeletonPlayer
{
    [Transient] Dictionary<string, Action?>? _dic_events;

    public void AddEventListener(string eventName, Action callBack)
    {
        _dic_events ??= ClassPool_Dictionary<string, Action?>.Pop();
        _dic_events[eventName] = _dic_events.GetValueOrDefault(eventName) + callBack;
    }

    public void RemoveEventListener(string eventName) => _dic_events?.Remove(eventName);

    public void RemoveEventListener(string eventName, Action callBack)
    {
        if (_dic_events?.ContainsKey(eventName) == true) _dic_events[eventName] -= callBack;
    }

    public void RemoveAllEventListener()
    {
        // Emptied first, so that no callbacks go back to the pool with it.
        _dic_events?.Clear();
        ClassPool_Dictionary<string, Action?>.Push(_dic_events);
        _dic_events = null;
    }

    void OnEvent(ClipEvent clipEvent) => _dic_events?.GetValueOrDefault(clipEvent.Name)?.Invoke();
}
