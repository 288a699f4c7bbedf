namespace Quillary.Framework.Net;

/// <summary>The "server" section of the settings.</summary>
public sealed class ServerSettings
{
    /// <summary>The address that starts the game's own server inside the program.</summary>
    public const string Local = "local";

    /// <summary>The address that runs the game without any server.</summary>
    public const string None = "none";

    public static ServerSettings Current => Settings.Get<ServerSettings>("server");

    /// <summary><see cref="Local"/>, <see cref="None"/>, or another server's URL: https, unless it is on this machine.</summary>
    public required string Address { get; init; }

    /// <summary>The salt of request signatures, which must equal the server's.</summary>
    public required string AppToken { get; init; }

    public required string[] CdnHosts { get; init; }
}
