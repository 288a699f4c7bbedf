/*
 * Checks events and user properties before forwarding them to HVThinkgameAndroid, and reports the
 * device's graphics facts on initialization.
 */
namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The TGA channel: events and user properties.</summary>
public sealed class HVThinkingGame : Singleton<HVThinkingGame>
{
    static HVThinkgameAndroid Wrapper => HVThinkgameAndroid.Instance;

    public void TraceEvent(string eventName, string paramsJson)
    {
        if (HVLog.Refuses(string.IsNullOrEmpty(eventName), " `eventName` must not be empty.")) return;
        Wrapper.TraceEvent(eventName, paramsJson);
    }

    public void UserSet(HVUserTraceType type, string paramsJson)
    {
        if (HVLog.Refuses(string.IsNullOrEmpty(paramsJson), " `paramsJson` must not be empty.")) return;
        Wrapper.UserSet(type, paramsJson);
    }

    public string GetDistinctId() => Wrapper.GetDistinctId();

    /// <summary>
    /// The report is queued for the main thread instead of running during initialization.
    /// USER_SETONCE keeps a value that is already stored, so repeated starts do not overwrite it.
    /// </summary>
    protected override void OnInit() => HVSdk.MainThreadEnqueue(() => UserSet(HVUserTraceType.USER_SETONCE, GraphicsFacts.ToJson()));
}
