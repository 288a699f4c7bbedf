namespace Quillary.Game.Events;

/// <summary>
/// The game's event bus. Handlers run at once, in the order of their registration. A typed handler takes the event's
/// argument record (the comment beside each <see cref="GameEventType"/> names it) and is passed by when the event
/// carries anything else.
/// </summary>
public static class GameEventManager
{
    // The bus knows only untyped handlers; this finds the one that stands for a typed handler, to delete it.
    static readonly Dictionary<(GameEventType, Delegate), List<EventHandler>> typedHandlers = [];

    public static void RegistEvent(GameEventType eventType, EventHandler handler) =>
        CEventManagerCtrl.Instance.RegistEvent(EventManagerType.Game, (int)eventType, handler);

    public static void RegistEvent<TArgs>(GameEventType eventType, Action<TArgs> handler) where TArgs : class
    {
        void Untyped(object? args)
        {
            if (args is TArgs record) handler(record);
        }

        var key = (eventType, (Delegate)handler);
        if (!typedHandlers.TryGetValue(key, out var standIns)) typedHandlers[key] = standIns = [];
        standIns.Add(Untyped);
        RegistEvent(eventType, Untyped);
    }

    public static void DeleteEvent(GameEventType eventType, EventHandler handler) =>
        CEventManagerCtrl.Instance.DeleteEvent(EventManagerType.Game, (int)eventType, handler);

    public static void DeleteEvent<TArgs>(GameEventType eventType, Action<TArgs> handler) where TArgs : class
    {
        var key = (eventType, (Delegate)handler);
        if (!typedHandlers.TryGetValue(key, out var standIns) || standIns.Count == 0) return;

        DeleteEvent(eventType, standIns[^1]);
        standIns.RemoveAt(standIns.Count - 1);
        if (standIns.Count == 0) typedHandlers.Remove(key);
    }

    public static void SendEvent(GameEventType eventType, object? values = null) =>
        CEventManagerCtrl.Instance.SendEvent(EventManagerType.Game, (int)eventType, values);

    public static void ClearAllHandlers(GameEventType eventType) =>
        CEventManagerCtrl.Instance.ClearAllHandlers(EventManagerType.Game, (int)eventType);
}
