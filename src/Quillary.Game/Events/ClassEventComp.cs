namespace Quillary.Game.Events;

/// <summary>Registers handlers on the game's event bus and remembers them, to take them all off again.</summary>
public sealed class ClassEventComp
{
    readonly Dictionary<GameEventType, List<EventHandler>> _eventDict = [];
    readonly List<Action> _typed = [];

    /// <summary>Forgets the registrations without taking them off the bus.</summary>
    public void Init()
    {
        _eventDict.Clear();
        _typed.Clear();
    }

    public void RegisterEvent(GameEventType type, EventHandler handler)
    {
        if (!_eventDict.TryGetValue(type, out var handlers)) _eventDict[type] = handlers = [];
        handlers.Add(handler);
        GameEventManager.RegistEvent(type, handler);
    }

    /// <summary>Registers a handler that reads the event's argument.</summary>
    public void RegisterEvent<TArgs>(GameEventType type, Action<TArgs> handler)
    {
        _typed.Add(() => GameEventManager.DeleteEvent(type, handler));
        GameEventManager.RegistEvent(type, handler);
    }

    public void DeleteEvent(GameEventType type, EventHandler handler)
    {
        if (!_eventDict.TryGetValue(type, out var handlers)) return;
        handlers.Remove(handler);
        GameEventManager.DeleteEvent(type, handler);
    }

    public void Clear()
    {
        foreach (var (type, handlers) in _eventDict)
        {
            foreach (var handler in handlers) GameEventManager.DeleteEvent(type, handler);
        }

        foreach (var clear in _typed) clear();
        _eventDict.Clear();
        _typed.Clear();
    }
}
