/*
 * Passes events and user properties to the library's analytics class as ready-made JSON;
 * HVGoogleAnalytics checks the event name before calling.
 */
namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The calls of the library's analytics class.</summary>
sealed class HVAnalyticsAndroid() : HVAndroidWrapper("HVGoogleAnalyticsWrapper")
{
    public static HVAnalyticsAndroid Instance { get; } = new();

    public void TraceEvent(string eventName, string paramsJson) => Call("traceEvent", eventName, paramsJson);

    public void SetUserProperties(string json) => Call("setUserProperties", json);
}
