using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quillary.Engine.Platform;

/// <summary>
/// The defaults of appsettings.json beside the program, overridden by settings.json in the data folder.
/// An override must name a setting that has a default, and give the same kind of value.
/// </summary>
public static class Settings
{
    static readonly JsonDocumentOptions lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };
    static readonly JsonSerializerOptions binding = new() { PropertyNameCaseInsensitive = true, IncludeFields = true, Converters = { new JsonStringEnumConverter() } };
    static readonly ConcurrentDictionary<(string, Type), object> sections = [];
    static JsonObject? root;

    static JsonObject Root => root ??= Read(Path.Combine(App.ProgramFolder, "appsettings.json"));

    /// <summary>Reads both files. Hosts call it once the data folder is known.</summary>
    public static void Load()
    {
        root = null;
        Merge(Root, Read(Path.Combine(App.DataFolder, "settings.json")), "");
    }

    /// <summary>Lays one more set of overrides, as JSON text, over what is loaded.</summary>
    public static void Override(string json) => Merge(Root, Parse(json, "overrides"), "");

    /// <summary>A top-level section bound to a class. Every call answers the same instance.</summary>
    public static T Get<T>(string section) where T : notnull => (T)sections.GetOrAdd((section, typeof(T)), static key =>
    {
        var (name, type) = key;
        try
        {
            lock (sections) return Root[name]?.Deserialize(type, binding) ?? throw new SettingsException(name, "it is missing.");
        }
        catch (JsonException exception)
        {
            throw new SettingsException(name + exception.Path?.TrimStart('$'), "that value is not allowed here.");
        }
    });

    static void Merge(JsonObject defaults, JsonObject overrides, string prefix)
    {
        sections.Clear();
        foreach (var (name, value) in overrides)
        {
            if (!defaults.TryGetPropertyValue(name, out var old)) throw new SettingsException(prefix + name, "there is no such setting.");
            if (KindOf(value) != KindOf(old)) throw new SettingsException(prefix + name, $"it must be {KindOf(old)}.");
            if (old is JsonObject section) Merge(section, value!.AsObject(), $"{prefix}{name}.");
            else defaults[name] = value?.DeepClone();
        }
    }

    static string KindOf(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.Object => "a section",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    static JsonObject Read(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path), path) : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(path, exception.Message);
        }
    }

    static JsonObject Parse(string json, string source)
    {
        try
        {
            return JsonNode.Parse(json, null, lenient) as JsonObject ?? throw new SettingsException(source, "it must hold a JSON object.");
        }
        catch (JsonException exception)
        {
            throw new SettingsException(source, $"it is not valid JSON (line {exception.LineNumber + 1}).");
        }
    }
}
