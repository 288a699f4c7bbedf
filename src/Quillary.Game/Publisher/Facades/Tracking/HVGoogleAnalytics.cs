/*
 * Checks events and forwards them, with user properties, to HVAnalyticsAndroid.
 */
namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The analytics channel: events and user properties.</summary>
public sealed class HVGoogleAnalytics : Singleton<HVGoogleAnalytics>
{
    static HVAnalyticsAndroid Wrapper => HVAnalyticsAndroid.Instance;

    public void trackEvent(string eventName, string paramsJson)
    {
        // Only the name is checked; an event without a name is not sent, while paramsJson passes
        // as it is.
        if (HVLog.Refuses(string.IsNullOrEmpty(eventName), "trackEvent `eventName` must not be empty.")) return;
        Wrapper.TraceEvent(eventName, paramsJson);
    }

    public void setUserProperties(string json) => Wrapper.SetUserProperties(json);
}
