namespace Quillary.Framework.Net;

/// <summary>
/// The two limits of one attempt, in seconds of game time: from its start, and from the last rise
/// of its progress. A limit below 1 is not applied.
/// </summary>
public readonly record struct NetLoadTimeoutInfo(int timeout_FromStartTime, int timeout_FromLastReceiveTime)
{
    /// <summary>No limits of the request's own: those of its queue apply.</summary>
    public static readonly NetLoadTimeoutInfo None = new(-1, -1);

    public static NetLoadTimeoutInfo FromStartTime(int seconds) => new(seconds, -1);

    public static NetLoadTimeoutInfo FromLastReceiveTime(int seconds) => new(-1, seconds);

    public static NetLoadTimeoutInfo FromStartTimeAndLastReceiveTime(int fromStart, int fromLastReceive) => new(fromStart, fromLastReceive);

    public bool IsNone() => this == None;

    public bool IsEqual(NetLoadTimeoutInfo other) => this == other;

    public bool IsExceeded(float sinceStart, float sinceLastReceive) =>
        (timeout_FromStartTime >= 1 && sinceStart > timeout_FromStartTime)
        || (timeout_FromLastReceiveTime >= 1 && sinceLastReceive > timeout_FromLastReceiveTime);
}
