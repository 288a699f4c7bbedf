/*
 * Passes events, user properties and the distinct-id query to the library's class.
 */
namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The calls of the library's TGA class.</summary>
sealed class HVThinkgameAndroid() : HVAndroidWrapper("HVThinkinggameWrapper")
{
    public static HVThinkgameAndroid Instance { get; } = new();

    public void TraceEvent(string eventName, string paramsJson) => Call("traceEvent", eventName, paramsJson);

    /// <summary>
    /// The type crosses as its number, so the enum's order matters: USER_ADD is sent as 2.
    /// </summary>
    public void UserSet(HVUserTraceType type, string paramsJson) => Call("userSet", (int)type, paramsJson);

    public string GetDistinctId() => Call<string>("getDistinctId") ?? "";
}
