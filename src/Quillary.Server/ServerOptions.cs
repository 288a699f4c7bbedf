namespace Quillary.Server;

/// <summary>What a <see cref="GameServer"/> needs to know about the game it serves.</summary>
public sealed record ServerOptions
{
    /// <summary>The server's own folder: its database, and whatever an operator publishes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The asset packages that came with the program.</summary>
    public required string ShippedPackageFolder { get; init; }

    /// <summary>The salt of request signatures.</summary>
    public required string AppToken { get; init; }

    /// <summary>The 16-character AES key of the answers; without one they are sent as plain JSON.</summary>
    public string? AnswerKey { get; init; }

    /// <summary>The clock that answers carry, and that the game then follows.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The clock that decides the leaderboards' weeks: the game's own, which its developer tools may move on, so that a
    /// tester reaches next week. Without one, the weeks follow <see cref="Time"/>.
    /// </summary>
    public TimeProvider? WeekTime { get; init; }

    /// <summary>Told, on any thread, of failures that are the server's own rather than a caller's.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>Told, on any thread, of trouble that the server has got over on its own, such as a damaged database set aside.</summary>
    public Action<string>? OnWarning { get; init; }
}
