using Quillary.Game.Events;

namespace Quillary.Headless;

/// <summary>
/// Collects what an event of either bus carries from now on. A log of <see cref="object"/> counts the sends of an event
/// that carries nothing; any other takes the typed registration, so that a log of the wrong record logs an error.
/// </summary>
public static class EventLog
{
    public static List<T> Of<T>(GameEventType type)
    {
        var heard = new List<T>();
        if (typeof(T) == typeof(object)) GameEventManager.RegistEvent(type, _ => heard.Add(default!));
        else GameEventManager.RegistEvent<T>(type, heard.Add);
        return heard;
    }

    public static List<T> Of<T>(AppEventType type)
    {
        var heard = new List<T>();
        if (typeof(T) == typeof(object)) AppEventManager.RegistEvent(type, _ => heard.Add(default!));
        else AppEventManager.RegistEvent<T>(type, heard.Add);
        return heard;
    }
}
