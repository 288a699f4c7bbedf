using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillary.Game.Publisher.Facades;

/// <summary>Keeps session keys, access tokens and the push token out of the log.</summary>
public static class Secrets
{
    public const string Hidden = "***";

    static readonly string[] keys = ["session_key", "sns_access_token", "pushToken", SDKManager.PushTokenProperty];

    /// <summary>A JSON text with its secrets hidden, at any depth. Damaged JSON is cut off where the first one could begin.</summary>
    public static string Mask(string text)
    {
        var first = keys.Select(key => text.IndexOf(key, StringComparison.Ordinal)).Where(index => index >= 0).DefaultIfEmpty(-1).Min();
        if (first < 0) return text;
        try
        {
            return Masked(JsonNode.Parse(text))!.ToJsonString(JsonForm.Compact);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return text[..first] + Hidden;
        }
    }

    static JsonNode? Masked(JsonNode? node) => node switch
    {
        JsonObject members => new JsonObject(members.Select(member =>
            KeyValuePair.Create(member.Key, keys.Contains(member.Key) ? Hidden : Masked(member.Value)))),
        JsonArray items => new JsonArray([.. items.Select(Masked)]),
        JsonValue value when value.TryGetValue(out string? nested) => Mask(nested),
        _ => node?.DeepClone(),
    };
}
