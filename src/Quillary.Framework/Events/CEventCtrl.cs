/*
 * Keeps a record of handlers by subscriber type and event number beside the bus that a subclass
 * supplies through GetEventManager. Registering and removing change both the record and the bus,
 * so a handler must be removed under the same type it was registered with. The key is the type and
 * not the object, so instances of one type share their lists.
 */
namespace Quillary.Framework.Events;

/// <summary>Remembers the handlers registered for each subscriber type, so that they can be removed together.</summary>
public abstract class CEventCtrl
{
    const string NoBusOnRemove = "CEventCtrl RemoveEvent Error: eventManager is null";

    readonly Dictionary<Type, Dictionary<int, List<EventHandler>>> _dic = [];

    public virtual CEventManager? GetEventManager() => null;

    public void RegistEventTemplate<T>(int eventType, EventHandler? handler)
    {
        if (handler == null) return;
        if (!_dic.TryGetValue(typeof(T), out var events)) _dic[typeof(T)] = events = [];
        if (!events.TryGetValue(eventType, out var handlers)) events[eventType] = handlers = [];
        handlers.Add(handler);

        // The handler is recorded before the bus is looked up, so without a bus it stays in the
        // record though no event reaches it.
        var bus = GetEventManager();
        if (bus == null) Log.Error("CEventCtrl RegistEvent Error: eventManager is null");
        bus?.RegistEvent(eventType, handler);
    }

    public bool RemoveEventTemplate<T>(int eventType, EventHandler handler)
    {
        if (!_dic.TryGetValue(typeof(T), out var events)) return false;
        if (!events.TryGetValue(eventType, out var handlers) || !handlers.Remove(handler)) return false;

        var bus = GetEventManager();
        if (bus == null) Log.Error(NoBusOnRemove);
        bus?.DeleteEvent(eventType, handler);
        return bus != null;
    }

    /// <summary>Removes every handler of the subscriber. Gives up, with false, at an event that has none left.</summary>
    public bool RemoveAllEvent<T>()
    {
        if (!_dic.TryGetValue(typeof(T), out var events)) return false;

        var bus = GetEventManager();
        foreach (var (eventType, handlers) in events)
        {
            if (handlers.Count == 0) return false;
            // A handler registered twice is listed twice, and each DeleteEvent takes one
            // registration off the bus.
            handlers.ForEach(handler => bus?.DeleteEvent(eventType, handler));
        }

        _dic.Remove(typeof(T));
        if (bus == null) Log.Error(NoBusOnRemove);
        return bus != null;
    }
}
