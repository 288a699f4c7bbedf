namespace Quillary.Game.Events;

/// <summary>The game's event bus. Handlers run at once, in the order of their registration.</summary>
public static class GameEventManager
{
    public static void RegistEvent(GameEventType eventType, EventHandler handler) =>
        CEventManagerCtrl.Instance.RegistEvent(EventManagerType.Game, (int)eventType, handler);

    public static void DeleteEvent(GameEventType eventType, EventHandler handler) =>
        CEventManagerCtrl.Instance.DeleteEvent(EventManagerType.Game, (int)eventType, handler);

    public static void SendEvent(GameEventType eventType, object? values = null) =>
        CEventManagerCtrl.Instance.SendEvent(EventManagerType.Game, (int)eventType, values);

    public static void ClearAllHandlers(GameEventType eventType) =>
        CEventManagerCtrl.Instance.ClearAllHandlers(EventManagerType.Game, (int)eventType);
}
