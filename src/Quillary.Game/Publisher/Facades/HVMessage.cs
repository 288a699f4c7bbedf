using System.Text.Json;

namespace Quillary.Game.Publisher.Facades;

/// <summary>
/// A JSON object from the library. Reading is lenient: a missing or mistyped member gives its default, and a nested
/// object or list may also come as a text that holds JSON.
/// </summary>
public readonly struct HVMessage
{
    readonly JsonElement json;

    HVMessage(JsonElement json) => this.json = json;

    public IEnumerable<string> Keys => json.EnumerateObject().Select(member => member.Name);

    /// <summary>Null when the text is not a JSON object.</summary>
    public static HVMessage? Parse(string? text) => AsMessage(Read(text));

    public bool Has(string key) => Text(key) != null;

    /// <summary>A text as it stands, any other value as its JSON.</summary>
    public string? Text(string key) => Member(key) switch
    {
        { ValueKind: JsonValueKind.Undefined or JsonValueKind.Null } => null,
        { ValueKind: JsonValueKind.String } value => value.GetString(),
        var value => value.GetRawText(),
    };

    public string TextOrEmpty(string key) => Text(key) ?? "";

    public long Number(string key, long fallback = 0) => ParseHelper.TryParseLong(Text(key), fallback);

    public bool Flag(string key) => ParseHelper.TryParseBool(Text(key));

    public HVMessage? Object(string key) => AsMessage(Nested(key));

    /// <summary>The objects of a list; null when the member is no list.</summary>
    public List<HVMessage>? List(string key) =>
        Nested(key) is { ValueKind: JsonValueKind.Array } list ? [.. list.EnumerateArray().Select(AsMessage).OfType<HVMessage>()] : null;

    static HVMessage? AsMessage(JsonElement value) => value.ValueKind == JsonValueKind.Object ? new HVMessage(value) : null;

    static JsonElement Read(string? text)
    {
        if (string.IsNullOrEmpty(text)) return default;
        try
        {
            return JsonElement.Parse(text);
        }
        catch (JsonException)
        {
            HVLog.Info(" JSON parse error: " + Secrets.Mask(text));
            return default;
        }
    }

    JsonElement Member(string key) => json.TryGetProperty(key, out var value) ? value : default;

    JsonElement Nested(string key) => Member(key) is { ValueKind: JsonValueKind.String } text ? Read(text.GetString()) : Member(key);
}
