/*
 * Creates the buses when the singleton is initialised and passes each call to the one chosen by
 * type. Event numbers are counted per bus, so the same number on App and Game means two separate
 * events. For a type without a bus, the forwarding methods do nothing and report nothing.
 */
namespace Quillary.Framework.Events;

/// <summary>Holds one bus for each <see cref="EventManagerType"/>.</summary>
public sealed class CEventManagerCtrl : Singleton<CEventManagerCtrl>
{
    readonly Dictionary<EventManagerType, CEventManager> _eventManagers = [];

    public CEventManager? GetEventManager(EventManagerType type) => _eventManagers.GetValueOrDefault(type);

    public void RegistEvent(EventManagerType type, int eventType, EventHandler handler) =>
        GetEventManager(type)?.RegistEvent(eventType, handler);

    public void SendEvent(EventManagerType type, int eventType, object? values = null) =>
        GetEventManager(type)?.SendEvent(eventType, values);

    public void DeleteEvent(EventManagerType type, int eventType, EventHandler handler) =>
        GetEventManager(type)?.DeleteEvent(eventType, handler);

    /// <summary>
    /// Drops the handlers of all subscribers to the event, not just the caller's.
    /// </summary>
    public void ClearAllHandlers(EventManagerType type, int eventType) => GetEventManager(type)?.RemoveAllEvent(eventType);

    protected override void OnInit()
    {
        base.OnInit();
        StaticTool.ForeachEnum<EventManagerType>(type => _eventManagers[type] = new CEventManager());
    }
}
