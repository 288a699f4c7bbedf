namespace Quillary.Game.Cloud.Answers;

/// <summary>The live version of the game, and the lowest one allowed to play.</summary>
public sealed record NetData_VersionConfig(string version, string minVersion);
