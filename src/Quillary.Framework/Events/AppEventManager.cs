namespace Quillary.Framework.Events;

/// <summary>
/// The bus of the framework's own events. Whoever lives shorter than the app must delete its handlers. A handler that
/// reads its argument takes the typed registration, with the type that <see cref="CarriesAttribute"/> names beside the
/// event; a send or a typed handler that does not match it logs an error.
/// </summary>
public static class AppEventManager
{
    static readonly EventContract<AppEventType> bus = new(EventManagerType.App);

    public static void RegistEvent(AppEventType eventType, EventHandler handler) => bus.Regist(eventType, handler);

    public static void RegistEvent<TArgs>(AppEventType eventType, Action<TArgs> handler) => bus.Regist(eventType, handler);

    public static void SendEvent(AppEventType eventType, object? values = null) => bus.Send(eventType, values);

    public static void DeleteEvent(AppEventType eventType, EventHandler handler) => bus.Delete(eventType, handler);

    public static void DeleteEvent<TArgs>(AppEventType eventType, Action<TArgs> handler) => bus.Delete(eventType, handler);

    public static void ClearAllHandlers(AppEventType eventType) => bus.ClearAllHandlers(eventType);
}
