namespace Quillary.Engine.Platform;

/// <summary>A setting that the game cannot start with. The message names it and is meant for the player.</summary>
public sealed class SettingsException(string setting, string problem) : Exception($"Bad setting \"{setting}\": {problem}");
