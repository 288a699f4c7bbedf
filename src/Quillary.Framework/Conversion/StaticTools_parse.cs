using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillary.Framework.Conversion;

/// <summary>Conversions that never throw for bad text. This file: numbers, enumerations, bytes and the JSON form of records.</summary>
public static partial class StaticTools_parse
{
    public static int StrToInt(string? str, int defaultValue = 0) => ParseHelper.TryParseInt(str, defaultValue);

    public static long StrToLong(string? str, long defaultValue = 0) => ParseHelper.TryParseLong(str, defaultValue);

    public static float StrToFloat(string? str, float defaultValue = 0) => ParseHelper.TryParseFloat(str, defaultValue);

    /// <summary>The member of that name or number, else 0. Unlike <see cref="StaticTool.StrToEnum{T}"/> it logs nothing.</summary>
    public static T StrToEnum<T>(string? value) where T : struct, Enum => TryParseEnum(value, out T result) ? result : default;

    public static bool TryParseEnum<T>(string? value, out T result) where T : struct, Enum => TryParseEnum(value, ignoreCase: false, out result);

    public static string BytesToStr(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] StrToBytes_Base64(string str) => Convert.FromBase64String(str);

    public static byte[] SdkStrToBytes(string hex) => Convert.FromHexString(hex);

    public static string ClassToStr(object? obj) => JsonHelper.ToJson(obj) ?? "";

    /// <summary>The record that the text holds; null, with a logged error, when it holds none.</summary>
    public static T? StrToClass<T>(string? str)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(str!, JsonForm.Compact);
        }
        catch (Exception e)
        {
            Log.Error($"StrToClass Serialize <{typeof(T).Name}> ToObject Error: {e.Message}");
            return default;
        }
    }

    /// <summary>The text's JSON tree, or an empty object.</summary>
    public static JsonNode StrToJsonData(string? str) => ParseSilently(str) ?? new JsonObject();

    public static string JsonDataToStr(JsonNode? jd) => jd?.ToJsonString(JsonForm.Compact) ?? "";

    public static string IDicToStr(IDictionary? dic) => ClassToStr(dic);

    /// <summary>The tree of a value that may be a tree already, JSON text, or JSON text inside a JSON string.</summary>
    public static JsonNode? ClassToJsonData(object? data) => data switch
    {
        null => null,
        JsonValue node when node.TryGetValue(out string? text) => ParseSilently(text) ?? node,
        JsonNode node => node,
        _ => ParseHelper.TryParseStringToJsonData(data.ToString()),
    };

    /// <summary>Whether the text is a JSON object or array.</summary>
    public static bool Check_IsJsonStr(string? strInput) => ParseSilently(strInput?.Trim()) is JsonObject or JsonArray;

    static bool TryParseEnum<T>(string? value, bool ignoreCase, out T result) where T : struct, Enum => Enum.TryParse(value, ignoreCase, out result);

    static JsonNode? ParseSilently(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return null;
        }
    }
}
