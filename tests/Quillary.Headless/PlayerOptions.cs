using Quillary.Framework.Net;

namespace Quillary.Headless;

/// <summary>The outside world in which a <see cref="Player"/> starts the game.</summary>
public sealed record PlayerOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The level that the player has reached, at least. A new player goes straight into level 1; any other starts at home.</summary>
    public int Level { get; init; } = 1;

    /// <summary>A folder that outlives the run, for restarts. Without one the game gets a temporary folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What the clock shows at the start: by default noon on a Monday, far from any roll-over.</summary>
    public DateTimeOffset StartTime { get; init; } = DefaultStartTime;

    /// <summary>JSON laid over the settings, in the form of settings.json.</summary>
    public string? Settings { get; init; }

    /// <summary><see cref="ServerSettings.None"/>, <see cref="ServerSettings.Local"/> or the URL of a server.</summary>
    public string Server { get; init; } = ServerSettings.None;

    /// <summary>Errors that may be logged, each given by a part of its message.</summary>
    public string[] ExpectedErrors { get; init; } = [];

    public static DateTimeOffset DefaultStartTime => new(new DateTime(2030, 3, 4, 12, 0, 0, DateTimeKind.Local));
}
