namespace Quillary.Framework.Events;

/// <summary>
/// One event bus, for the main thread. A send calls the handlers at once, in the order they were registered;
/// handlers added or removed meanwhile count from the next send, and one that throws ends the send.
/// </summary>
public sealed class CEventManager
{
    readonly Dictionary<int, EventHandler?> _eventHandlers = [];

    public void RegistEvent(int eventType, EventHandler handler) =>
        _eventHandlers[eventType] = _eventHandlers.GetValueOrDefault(eventType) + handler;

    public void SendEvent(int eventType, object? values = null)
    {
        if (_eventHandlers.TryGetValue(eventType, out var handlers)) handlers?.Invoke(values);
    }

    /// <summary>Removes the latest registration of the handler.</summary>
    public void DeleteEvent(int eventType, EventHandler handler)
    {
        if (_eventHandlers.TryGetValue(eventType, out var handlers)) _eventHandlers[eventType] = handlers - handler;
    }

    public void RemoveAllEvent(int e) => _eventHandlers.Remove(e);

    /// <summary>How many registrations each event holds now, for the tools that look for handlers left behind.</summary>
    public IEnumerable<(int EventType, int Handlers)> HandlerCounts() =>
        _eventHandlers.Where(pair => pair.Value != null).Select(pair => (pair.Key, pair.Value!.GetInvocationList().Length));
}
