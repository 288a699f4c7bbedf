/*
 * Sends events and attribution queries to the library and routes three named answers to the
 * HVAdjust delegate, handing over the whole message unparsed.
 */
namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The calls and answers of the library's attribution class.</summary>
sealed class HVAdjustAndroid() : HVAndroidWrapper("HVAdjustWrapper")
{
    public static HVAdjustAndroid Instance { get; } = new();

    public void SetDelegate(HVAdjust.IDelegate listener) => Listen(nameof(HVAdjust), (name, answer) =>
    {
        if (name == "OnBuildShortLinkCallback") listener.OnBuildShortLinkCallback(answer);
        else if (name == "OnRequestPayloadCallback") listener.OnRequestPayloadCallback(answer);
        else if (name == "OnShareToMessengerCallback") listener.OnShareToMessengerCallback(answer);
    });

    public void TrackEvent(string eventToken) => Call("adjustTrackEvent", eventToken);

    /// <summary>
    /// A null from the library becomes an empty string, which callers read as attribution not yet
    /// known.
    /// </summary>
    public string GetAttribution() => Call<string>("getAdjustAttribution") ?? "";
}
