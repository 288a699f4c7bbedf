using System.Text.Json.Nodes;

namespace Quillary.Game.Cloud.Answers;

/// <summary>A cloud copy: its version, when (Unix seconds) and where it was written, and its records if they were asked for.</summary>
public sealed record NetData_UserRemoteData(int version, int timestamp, string? device, JsonObject? gameData);
