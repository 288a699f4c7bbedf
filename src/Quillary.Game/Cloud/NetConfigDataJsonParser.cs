/*
 * Turns the server's JSON text into a response envelope and its payloads into typed records.
 * ParseJsonToNetConfigDataResponse fills the envelope, Unwrap opens a payload that was sent as a
 * string, and the ParseTo methods each read their own section of it. Nearly all values pass
 * through Member and TextOf, so a number and the same number in quotes read alike. Bad input leads
 * to null, a default or a skipped entry instead of a parsing exception.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillary.Framework.Packages;
using Quillary.Game.Cloud.Answers;

namespace Quillary.Game.Cloud;

/// <summary>Reads the server's envelope and payloads. A part that makes no sense is logged and left out.</summary>
public static class NetConfigDataJsonParser
{
    /// <summary>
    /// A repeated name fails while parsing, where TryParse catches it. If allowed, it would surface
    /// at the first access to the JsonObject, outside that catch.
    /// </summary>
    static readonly JsonDocumentOptions strict = new() { AllowDuplicateProperties = false };

    public static void ParseJsonToNetConfigDataResponse(string? text, ref NetLoadResponse response)
    {
        if (string.IsNullOrEmpty(text)) return;
        var root = TryParse(text, out var problem);
        if (problem is not null) Log.Error($"json 解析失败：responseString={text} \n err:{problem}");
        // Empty, broken or non-object text leaves the response as the caller filled it.
        if (root is not JsonObject envelope) return;

        // Unlike the fields below, the code must be a real JSON number: 1004 is taken, while
        // "1004" in quotes leaves error_code unchanged.
        if (envelope["errorCode"] is JsonValue code && code.TryGetValue(out int number)) response.error_code = number;
        response.error_msg = GetKeyStrValue(envelope, "errorMsg", response.error_msg);
        response.data = envelope["data"];
        response.utcTime = GetKeyValue(envelope, "utcTime", 0UL);
        // Presence is noted separately because a missing time also reads as 0.
        response.isUtcMTimeValid = envelope.ContainsKey("utcMTime");
        response.utcMTime = GetKeyValue(envelope, "utcMTime", 0L);
        response.serverCostTime = GetKeyStrValue(envelope, "serverCostTime", null);
    }

    /// <summary>A payload may come as JSON inside a string; any other string stays as it is.</summary>
    public static JsonNode? Unwrap(JsonNode? data) => data.AsString() is { } text ? TryParse(text, out _) ?? data : data;

    /// <summary>
    /// Null means that the list itself is missing. Bad rows are dropped one by one, so the result
    /// can be shorter than the server's list, or empty.
    /// </summary>
    public static List<PkgConfig>? ParseToPackageConfigs(JsonNode? payload)
    {
        if (Member(payload, "config_package") is not JsonArray rows)
        {
            Log.Error("Gateway package config list is wrong!.");
            return null;
        }

        var configs = new List<PkgConfig>();
        foreach (var row in rows)
        {
            // All three texts must be present and not empty. A row that is no object fails here
            // too, as Member finds nothing in it.
            if (GetKeyStrValue(row, "package_name", null) is { Length: > 0 } name
                && GetKeyStrValue(row, "package_version", null) is { Length: > 0 } version
                && GetKeyStrValue(row, "asset_path", null) is { Length: > 0 } path)
            {
                configs.Add(new PkgConfig(path, name, version) { isBuildin = GetKeyIntValue(row, "package_type", 0) == 1 });
            }
            else
            {
                Log.Error($"package config {GetKeyIntValue(row, "id", 0)} is wrong");
            }
        }

        return configs;
    }

    /// <summary>
    /// The section is a string that itself holds JSON. If it is no string the result is null; if
    /// its text can't be parsed the result is an empty config.
    /// </summary>
    public static NetData_GroupConfig? ParseToGroupConfig(JsonNode? payload)
    {
        if (Member(payload, "config_ab").AsString() is not { } text)
        {
            Log.Error("AB测配置有误");
            return null;
        }

        var config = new NetData_GroupConfig();
        foreach (var (key, value) in TryParse(text, out _) as JsonObject ?? [])
        {
            if (key.Length == 0) continue;
            // Values are kept as text: {"a":5,"b":"x"} gives "5" and "x", and a nested object its
            // JSON text.
            if (value is null) Log.Error("AB测配置有误, key = " + key);
            else config.globalConfig[key] = TextOf(value);
        }

        return config;
    }

    /// <summary>
    /// Each version falls back to App.Version on its own, so one missing entry does not discard the
    /// other.
    /// </summary>
    public static NetData_VersionConfig? ParseToVersionConfig(JsonNode? payload)
    {
        if (Member(payload, "config_version") is JsonObject versions)
        {
            return new(GetKeyStrValue(versions, "game_version", null) ?? App.Version, GetKeyStrValue(versions, "min_game_version", null) ?? App.Version);
        }

        Log.Error("版本配置有误");
        return null;
    }

    public static NetData_UserRemoteData? ParseToUserRemoteData(JsonNode? payload)
    {
        if (payload is null) Log.Error("The answer holds no user data.");
        if (payload is not JsonObject copy) return null;
        // Missing numbers become 0. The records are the payload's own node, not a copy, and are
        // null unless they came as an object.
        return new(GetKeyIntValue(copy, "version", 0), GetKeyIntValue(copy, "updated_at", 0), GetKeyStrValue(copy, "device", null), copy["game_data"] as JsonObject);
    }

    /// <summary>
    /// An explicit JSON null counts as missing and gives the default.
    /// </summary>
    public static string? GetKeyStrValue(JsonNode? map, string? key, string? defaultValue) => Member(map, key) is { } value ? TextOf(value) : defaultValue;

    public static int GetKeyIntValue(JsonNode? map, string? key, int defaultValue) => GetKeyValue(map, key, defaultValue);

    public static bool GetKeyBoolValue(JsonNode? map, string? key, bool defaultValue) => GetKeyValue(map, key, defaultValue);

    public static float GetKeyFloatValue(JsonNode? map, string? key, float defaultValue) => GetKeyValue(map, key, defaultValue);

    /// <summary>
    /// Goes through text, so 7 and "7" both give 7, while 7.5 read as an int gives the default. The
    /// invariant culture keeps the decimal point independent of the device's language.
    /// </summary>
    static T GetKeyValue<T>(JsonNode? map, string? key, T defaultValue) where T : IParsable<T> =>
        T.TryParse(GetKeyStrValue(map, key, null), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    static JsonNode? Member(JsonNode? map, string? key) => map is JsonObject members && !string.IsNullOrEmpty(key) ? members[key] : null;

    static string TextOf(JsonNode node) => node.AsString() ?? node.ToJsonString();

    /// <summary>
    /// JSON text that is just null also returns null, so a caller that must detect failure has to
    /// check the problem, not the result.
    /// </summary>
    static JsonNode? TryParse(string text, out string? problem)
    {
        try
        {
            var root = JsonNode.Parse(text, documentOptions: strict);

            // Strings are unescaped only when they are read. Reading them all now keeps a broken one from throwing later.
            root?.ToJsonString();
            problem = null;
            return root;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            problem = exception.Message;
            return null;
        }
    }
}
