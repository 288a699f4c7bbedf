/*
 * Appends the events and user properties of one channel to the analytics file and names its user.
 */
using Quillary.Game.Publisher.Facades.Tracking;

namespace Quillary.StandIns.Publisher;

/// <summary>One analytics channel.</summary>
sealed class TrackingService(string channel, string userId)
{
    public void traceEvent(string eventName, string parameters) => AnalyticsFile.Append(channel, eventName, parameters);

    /// <summary>
    /// The type's lower-case name serves as event name, so USER_SET gives user_set.
    /// </summary>
    public void userSet(int type, string properties) => AnalyticsFile.Append(channel, ((HVUserTraceType)type).ToString().ToLowerInvariant(), properties);

    public void setUserProperties(string properties) => userSet((int)HVUserTraceType.USER_SET, properties);

    public string getDistinctId() => "desktop-" + userId;
}
