/*
 * Subscribes to a game event and returns a live list that grows with each later sending.
 */
using Quillary.Game.Events;

namespace Quillary.Tests;

/// <summary>Collects what a game event carries.</summary>
static class EventLog
{
    public static List<T> Of<T>(GameEventType type)
    {
        var heard = new List<T>();
        GameEventManager.RegistEvent(type, args => heard.Add((T)args!));
        return heard;
    }
}
