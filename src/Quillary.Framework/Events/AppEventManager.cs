namespace Quillary.Framework.Events;

/// <summary>The bus of the framework's own events. Whoever lives shorter than the app must delete its handlers.</summary>
public static class AppEventManager
{
    public static void RegistEvent(AppEventType eventType, EventHandler handler) =>
        CEventManagerCtrl.Instance.RegistEvent(EventManagerType.App, (int)eventType, handler);

    public static void SendEvent(AppEventType eventType, object? values = null) =>
        CEventManagerCtrl.Instance.SendEvent(EventManagerType.App, (int)eventType, values);

    public static void DeleteEvent(AppEventType eventType, EventHandler handler) =>
        CEventManagerCtrl.Instance.DeleteEvent(EventManagerType.App, (int)eventType, handler);

    public static void ClearAllHandlers(AppEventType eventType) =>
        CEventManagerCtrl.Instance.ClearAllHandlers(EventManagerType.App, (int)eventType);
}
