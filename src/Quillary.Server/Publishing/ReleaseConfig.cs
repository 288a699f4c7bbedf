using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quillary.Server.Publishing;

/// <summary>The operator's "config.json": the live and the lowest allowed game version, and the A/B values.</summary>
internal sealed record ReleaseConfig(
    [property: JsonPropertyName("game_version")] string? GameVersion = null,
    [property: JsonPropertyName("min_game_version")] string? MinGameVersion = null,
    [property: JsonPropertyName("config_ab")] JsonObject? AbValues = null)
{
    public static ReleaseConfig Read(string path) =>
        (File.Exists(path) ? JsonSerializer.Deserialize<ReleaseConfig>(File.ReadAllText(path)) : null) ?? new ReleaseConfig();
}
