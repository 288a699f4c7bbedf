namespace Quillary.Game.Events;

/// <summary>
/// The game's event bus. Handlers run at once, in the order of their registration. A handler that reads its argument
/// takes the typed registration, with the type that <see cref="CarriesAttribute"/> names beside the
/// <see cref="GameEventType"/>; a send or a typed handler that does not match it logs an error.
/// </summary>
public static class GameEventManager
{
    static readonly EventContract<GameEventType> bus = new(EventManagerType.Game);

    public static void RegistEvent(GameEventType eventType, EventHandler handler) => bus.Regist(eventType, handler);

    public static void RegistEvent<TArgs>(GameEventType eventType, Action<TArgs> handler) => bus.Regist(eventType, handler);

    public static void DeleteEvent(GameEventType eventType, EventHandler handler) => bus.Delete(eventType, handler);

    public static void DeleteEvent<TArgs>(GameEventType eventType, Action<TArgs> handler) => bus.Delete(eventType, handler);

    public static void SendEvent(GameEventType eventType, object? values = null) => bus.Send(eventType, values);

    public static void ClearAllHandlers(GameEventType eventType) => bus.ClearAllHandlers(eventType);
}
