using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Quillary.Server.Api;

/// <summary>The fields of one correctly signed call. Asking for one that is missing or malformed ends the call.</summary>
internal sealed class ApiRequest
{
    const int MaxNameLength = 256;

    readonly SortedDictionary<string, string> fields = new(StringComparer.Ordinal);

    public ApiRequest(IFormCollection form, string appToken)
    {
        foreach (var (name, values) in form)
        {
            fields[name] = values is [{ } value] ? value : throw Malformed(name);
        }

        // A game without a version signs the field as empty and does not send it.
        fields.TryAdd("game_ver", "");
        CheckSignature(appToken);
        Name("os_type");
        Number("timestamp", long.MinValue, long.MaxValue);
    }

    public static ApiException Malformed(string field) => new(ErrorCode.BadRequest, $"The field \"{field}\" is missing or malformed.");

    /// <summary>The field as it came, or null when the call does not send it.</summary>
    public string? Optional(string field) => fields.GetValueOrDefault(field);

    public string Text(string field) => fields.GetValueOrDefault(field) ?? throw Malformed(field);

    /// <summary>A short text that is not empty, such as an id.</summary>
    public string Name(string field) => Text(field) is { Length: > 0 and <= MaxNameLength } name ? name : throw Malformed(field);

    public int Int(string field, int min = 0, int max = int.MaxValue) => (int)Number(field, min, max);

    public bool Flag(string field) => Int(field, 0, 1) == 1;

    long Number(string field, long min, long max) =>
        long.TryParse(Text(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Malformed(field);

    void CheckSignature(string appToken)
    {
        fields.Remove("sig", out var given);
        var signed = string.Concat(fields.Select(field => $"{field.Key}={field.Value}")) + appToken;
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given ?? ""), Encoding.UTF8.GetBytes(expected)))
        {
            throw new ApiException(ErrorCode.BadSignature, "The signature is wrong.");
        }
    }
}
