namespace Quillary.Desktop;

/// <summary>A reason why the game cannot start, put so that a player can act on it.</summary>
public sealed class StartupException(string message) : Exception(message);
