using Quillary.Game.Events;

namespace Quillary.Headless;

/// <summary>Collects what an event of either bus carries from now on.</summary>
public static class EventLog
{
    public static List<T> Of<T>(GameEventType type)
    {
        var heard = new List<T>();
        GameEventManager.RegistEvent(type, args => heard.Add((T)args!));
        return heard;
    }

    public static List<T> Of<T>(AppEventType type)
    {
        var heard = new List<T>();
        AppEventManager.RegistEvent(type, args => heard.Add((T)args!));
        return heard;
    }
}
