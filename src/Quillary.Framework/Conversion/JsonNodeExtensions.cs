using System.Text.Json.Nodes;

namespace Quillary.Framework.Conversion;

/// <summary>Reads a JSON tree whose shape cannot be trusted.</summary>
public static class JsonNodeExtensions
{
    /// <summary>The text of a JSON string; null for any other node.</summary>
    public static string? AsString(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
