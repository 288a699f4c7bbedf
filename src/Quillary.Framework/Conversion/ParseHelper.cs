/*
 * Funnels the scalar parsers through ParseOr and the dashed-date readers through ParseDashed,
 * which in turn reads its numbers with TryParseInt. Scalars fall back silently, while the JSON
 * tree methods and dates with impossible numbers also write to the log. The byte, URL and list
 * conversions catch nothing, so their exceptions reach the caller. ParseDateTimeToString and
 * ParseLongDateTimeToString write the layouts that the dashed readers split, so a change on one
 * side needs the same change on the other.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillary.Framework.Conversion;

/// <summary>Tolerant parsing, which answers a default instead of throwing, and small conversions of dates, bytes and lists.</summary>
public static class ParseHelper
{
    /// <summary>
    /// Shared with StaticTools_parse.DtToStr, which logs it without the exception's message.
    /// </summary>
    internal const string DateFormatError = "ParseHelper => GetDateTimeString, 获取DateTimeString失败";

    public static bool TryParseBool(string? str, bool defaultValue = false) => ParseOr(str, defaultValue);

    public static int TryParseInt(string? str, int defaultValue = 0) => ParseOr(str, defaultValue);

    public static long TryParseLong(string? str, long defaultValue = 0) => ParseOr(str, defaultValue);

    public static ulong TryParseUlong(string? str, ulong defaultValue = 0) => ParseOr(str, defaultValue);

    public static float TryParseFloat(string? str, float defaultValue = 0) => ParseOr(str, defaultValue);

    public static double TryParseDouble(string? str, double defaultValue = 0) => ParseOr(str, defaultValue);

    public static DateTime TryParseDateTime(string? str, DateTime defaultValue = default) => ParseOr(str, defaultValue);

    public static JsonNode? TryParseStringToJsonData(string? str)
    {
        try
        {
            // Null text makes Parse throw, so it ends in the catch like malformed text: logged,
            // then null.
            return JsonNode.Parse(str!);
        }
        catch (Exception e)
        {
            Log.Info("ParseHelper => TryParseToJsonData failed, msg = " + e.Message);
            return null;
        }
    }

    public static string? TryParseJsonDataToString(JsonNode? json)
    {
        try
        {
            // Turns a null node into the same logged failure as one that cannot be written.
            ArgumentNullException.ThrowIfNull(json);
            return json.ToJsonString(JsonForm.Compact);
        }
        catch (Exception e)
        {
            Log.Info("ParseHelper => TryParseJsonDataToString failed, msg = " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Unlike the JSON methods above, this lets the exceptions of ToJson through; a null object
    /// gives null.
    /// </summary>
    public static string? ClassToString(object? t) => JsonHelper.ToJson(t);

    public static string? ParseBytesToString(byte[]? bytes) => bytes is { Length: > 0 } ? Encoding.UTF8.GetString(bytes) : null;

    public static byte[] StringToBytesUtf8(string str) => Encoding.UTF8.GetBytes(str);

    public static byte[] IntToBytes(int value)
    {
        var bytes = new byte[sizeof(int)];
        // The byte order is fixed, whatever the machine's own: 258 becomes 02 01 00 00.
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>"key=value" pairs joined by ampersands. Nothing is escaped.</summary>
    public static string ParseDicToUrlStr<TValue>(IEnumerable<KeyValuePair<string, TValue>>? param) =>
        param == null ? "" : string.Join('&', param.Select(pair => $"{pair.Key}={pair.Value}"));

    /// <summary>Joins the texts; empty ones at the front add no separator.</summary>
    public static string ParseListToString(IEnumerable<string?>? list, string? connectSymbol = "") =>
        list == null ? "" : string.Join(connectSymbol, list.SkipWhile(string.IsNullOrEmpty));

    /// <summary>
    /// Numbers are not padded, so 5 March 2024 becomes "2024-3-5". Such texts do not sort by date.
    /// </summary>
    public static string ParseDateTimeToString(DateTime dateTime) => $"{dateTime.Year}-{dateTime.Month}-{dateTime.Day}";

    /// <summary>
    /// Gives six dashed parts, as in "2024-3-5-14-7-0", the count that ParseStringToLongDateTime
    /// requires.
    /// </summary>
    public static string ParseLongDateTimeToString(DateTime dateTime) =>
        $"{ParseDateTimeToString(dateTime)}-{dateTime.Hour}-{dateTime.Minute}-{dateTime.Second}";

    public static DateTime ParseStringToDateTime(string? str, DateTime defaultValue) =>
        ParseDashed(str, partCount: 3, DateTimeKind.Unspecified, nameof(ParseStringToDateTime)) ?? defaultValue;

    public static DateTime ParseStringToDateTime(string? str, DateTime defaultValue, DateTimeKind kind) =>
        ParseDashed(str, partCount: 3, kind, nameof(ParseStringToDateTime) + " kind") ?? defaultValue;

    public static DateTime ParseStringToLongDateTime(string? str, DateTime defaultValue) =>
        ParseDashed(str, partCount: 6, DateTimeKind.Unspecified, nameof(ParseStringToLongDateTime)) ?? defaultValue;

    public static string GetDateTimeString(DateTime date, string format)
    {
        try
        {
            return date.ToString(format, CultureInfo.InvariantCulture);
        }
        catch (FormatException e)
        {
            Log.Error(DateFormatError + e.Message);
            // A format that is refused yields the current time in the default format, not the
            // given date.
            return Clock.Now.ToString();
        }
    }

    /// <summary>Unix milliseconds of a value read as local time, whatever its kind.</summary>
    public static long DateTime2Timestamp(DateTime dateTime) => SinceEpoch(dateTime).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Unix seconds of a value read as local time, whatever its kind.</summary>
    public static long DateTimeToLong(DateTime dateTime) => SinceEpoch(dateTime).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// SpecifyKind relabels the value without shifting it; ToUniversalTime then takes off the local
    /// offset. At UTC+8, 08:00 on 1 January 1970 gives zero, even if the value was marked as UTC.
    /// </summary>
    static TimeSpan SinceEpoch(DateTime local) => DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime() - DateTime.UnixEpoch;

    /// <summary>
    /// Null, malformed and overflowing texts all give the fallback. Decimal separators follow the
    /// current culture, so the same text can read differently on another system.
    /// </summary>
    static T ParseOr<T>(string? text, T fallback) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.CurrentCulture, out var value) ? value : fallback;

    static DateTime? ParseDashed(string? str, int partCount, DateTimeKind kind, string caller)
    {
        var parts = str?.Split('-');
        // Null text or a wrong number of parts returns null without a log entry, and the callers
        // then use their default.
        if (parts?.Length != partCount) return null;

        // Parts past the end read as 0, which gives a three-part date the time 00:00:00. A part
        // that is no number also becomes 0: "2024-3-5-x-0-0" is midnight, but "2024-x-5" has month
        // 0 and ends in the catch below.
        int Part(int index) => TryParseInt(parts.ElementAtOrDefault(index));
        try
        {
            return new DateTime(Part(0), Part(1), Part(2), Part(3), Part(4), Part(5), kind);
        }
        catch (ArgumentException e)
        {
            Log.Error($"{caller} => 无法解析, str = {str}, error = {e.Message}");
            return null;
        }
    }
}
