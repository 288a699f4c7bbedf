/*
 * Serializes an object by its runtime type and deserializes with the matching option set, which
 * OptionsOf picks from the JsonLib argument. The file and byte methods wrap ToJson and ToObject,
 * so both directions share one set of rules for null and empty input. No state is kept between
 * calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Quillary.Framework.Files;

namespace Quillary.Framework.Conversion;

/// <summary>Objects to JSON text or files and back. Text that does not parse throws.</summary>
public static class JsonHelper
{
    const int ByteOrderMarkLength = 3;

    public enum JsonLib
    {
        CompactJson,
        IndentedJson,
    }

    [return: NotNullIfNotNull(nameof(obj))]
    public static string? ToJson(object? obj, JsonLib libType = JsonLib.CompactJson)
    {
        if (obj == null) return null;
        try
        {
            // The runtime type decides which members are written, so an object passed as a base
            // type keeps those of its own class.
            return JsonSerializer.Serialize(obj, obj.GetType(), OptionsOf(libType));
        }
        catch (JsonException tooDeep)
        {
            throw new JsonException($"Max allowed object depth reached while trying to export from type {obj.GetType()}", tooDeep);
        }
    }

    public static bool ToJsonFile(object? obj, string? fullFilePath, JsonLib libType = JsonLib.CompactJson)
    {
        if (string.IsNullOrEmpty(fullFilePath)) return false;
        var json = ToJson(obj, libType);
        // A null object gives null text, so nothing is written and the answer is false.
        return !string.IsNullOrEmpty(json) && FileUtil.WriteAllText(fullFilePath, json);
    }

    public static T? ToObject<T>(string? jsonString, JsonLib libType = JsonLib.CompactJson) =>
        string.IsNullOrEmpty(jsonString) ? default : JsonSerializer.Deserialize<T>(jsonString, OptionsOf(libType));

    public static T? ToObjectWithPath<T>(string? jsonFilePath, JsonLib libType = JsonLib.CompactJson) =>
        string.IsNullOrEmpty(jsonFilePath) ? default : ToObject<T>(FileUtil.ReadAllText(jsonFilePath), libType);

    /// <summary>Reads UTF-8 bytes; when they do not parse, tries again without what may be a byte-order mark.</summary>
    public static T? ToObjectWithUTF8Bytes<T>(byte[]? utf8Bytes, JsonLib libType = JsonLib.CompactJson)
    {
        if (utf8Bytes is not { Length: > 0 }) return default;
        try
        {
            // Decoding keeps a byte-order mark as a character, which the parser rejects. EF BB BF
            // 7B 7D therefore fails here and parses as {} in the second attempt.
            return ToObject<T>(Encoding.UTF8.GetString(utf8Bytes), libType);
        }
        catch (Exception first)
        {
            // With three bytes or fewer, nothing would remain after the skip, so the first error
            // is final.
            if (utf8Bytes.Length <= ByteOrderMarkLength) throw new JsonException($"step1: {first.Message}", first);
            try
            {
                return ToObject<T>(Encoding.UTF8.GetString(utf8Bytes.AsSpan(ByteOrderMarkLength)), libType);
            }
            catch (Exception second)
            {
                throw new JsonException($"step1: {first.Message}\nstep2: {second.Message}", second);
            }
        }
    }

    static JsonSerializerOptions OptionsOf(JsonLib libType) => libType == JsonLib.IndentedJson ? JsonForm.Indented : JsonForm.Compact;
}
