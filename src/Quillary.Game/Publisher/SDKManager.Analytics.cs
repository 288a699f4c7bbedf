/*
 * Sends events and user properties to several tracking services, each public method choosing its
 * channels. The dictionary overloads turn their parameters into text and pass it to the string
 * overloads, which do the sending. SendEvent with a dictionary also tries Adjust, while SendEvent
 * with a string does not. Properties go to HVThinkingGame and, on request, to HVGoogleAnalytics
 * too.
 */
using System.Globalization;
using Quillary.Game.Publisher.Facades;
using Quillary.Game.Publisher.Facades.Tracking;

namespace Quillary.Game.Publisher;

// Events and user properties.
public partial class SDKManager
{
    /// <summary>
    /// Maps event names to Adjust tokens, read once when the instance is created. An event without
    /// an entry is silently skipped by SendEventByAdjust.
    /// </summary>
    readonly Dictionary<string, string> _adjustTokenMap = PublisherSettings.Current.AttributionTokens;

    /// <summary>To the analytics and TGA channels, and to the attribution service if the event has a token there.</summary>
    public void SendEvent(string eventName, Dictionary<string, object> parameters)
    {
        SendEvent(eventName, StaticTools_parse.ClassToStr(parameters));
        SendEventByAdjust(eventName);
    }

    /// <summary>To the analytics and TGA channels only.</summary>
    public void SendEvent(string eventName, string parameters) =>
        HVSdk.Instance.TraceData(eventName, parameters, HVDataChannelType.GOOGLE_ANALYTICS | HVDataChannelType.THINKINGGAME);

    public void SendTgaEvent(string eventName, string parameters)
    {
        HVThinkingGame.Instance.TraceEvent(eventName, parameters);
        LogSent("TGA", $"{eventName} {parameters}");
    }

    public void SendFacebookEvent(string eventName, Dictionary<string, object> parameters) => SendFacebookEvent(eventName, StaticTools_parse.ClassToStr(parameters));

    public void SendFacebookEvent(string eventName, string parameters)
    {
        HVSdk.Instance.TraceData(eventName, parameters, HVDataChannelType.FACEBOOK);
        LogSent("Facebook", $"{eventName} {parameters}");
    }

    public void SendAnalyticsChannelEvent(string eventName, Dictionary<string, object> parameters) =>
        SendAnalyticsChannelEvent(eventName, StaticTools_parse.ClassToStr(parameters));

    public void SendAnalyticsChannelEvent(string eventName, string parameters)
    {
        HVGoogleAnalytics.Instance.trackEvent(eventName, parameters);
        LogSent("Analytics", $"{eventName} {parameters}");
    }

    public void SendEventByAdjust(string eventName)
    {
        if (_adjustTokenMap.TryGetValue(eventName, out var token)) SendAdjustEvent(token);
    }

    public void SendAdjustEvent(string token)
    {
        HVAdjust.Instance.trackEvent(token);
        LogSent("Adjust", token);
    }

    /// <summary>The value travels as text.</summary>
    public void SendProperty(string key, object value, SDKPropertyType type, bool toAnalyticsChannel)
    {
        // _sdkDict is a reused scratch dictionary that ScheduleNotification fills as well, so it
        // must be cleared before use and not be relied on afterwards.
        _sdkDict.Clear();
        // The invariant culture keeps 1.5 as "1.5" on a device whose language writes a decimal
        // comma; null becomes an empty text.
        _sdkDict[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        SendProperty(_sdkDict, type, toAnalyticsChannel);
    }

    public void SendProperty(Dictionary<string, object> properties, SDKPropertyType type, bool toAnalyticsChannel)
    {
        if (properties.Count == 0) return;
        var json = StaticTools_parse.ClassToStr(properties);
        // Any type other than set-once and add is sent as a plain set, which overwrites the
        // earlier value.
        var mode = type switch
        {
            SDKPropertyType.SetOnceProperty => HVUserTraceType.USER_SETONCE,
            SDKPropertyType.SetAddedProperty => HVUserTraceType.USER_ADD,
            _ => HVUserTraceType.USER_SET,
        };
        HVThinkingGame.Instance.UserSet(mode, json);
        if (toAnalyticsChannel) HVGoogleAnalytics.Instance.setUserProperties(json);
        // Property values may identify the player, so the log gets the masked text.
        LogSent("Property", Secrets.Mask(json));
    }

    public string GetIDFATrackingAuthorization() => HVSdkUtils.Instance.GetIDFATrackingAuthorization().ToString();

    void LogSent(string channel, string text) => Log($"<color=#b236b7>{channel}: {text}</color>");
}
