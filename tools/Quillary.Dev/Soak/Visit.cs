using Quillary.Framework.Net;
using Quillary.Game.Cloud.Sync;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>One ordinary sitting on a data folder, from the start of the game to its quitting.</summary>
static class Visit
{
    public const string LevelsAtStart = "levels_at_start";
    public const string LevelsAtEnd = "levels_at_end";

    const int FirstLevel = 24;

    /// <summary>Makes the data folder of a player who is well into the game, and whose cloud copy is up to date.</summary>
    public static void Settle(string folder, Report report)
    {
        using var player = Player.Start(new() { DataFolder = folder, Level = FirstLevel, Server = ServerSettings.Local });
        new Tourist(player, new Random(1)).WinLevel();
        player.Wait(2 * DataSyncManager.AutoSyncInterval);
        report.Count(LevelsAtEnd, Tourist.LevelsWon);
    }

    /// <summary>Starts, gives the cloud copy time to arrive, and wins a level. Damage may be logged, but nothing may throw.</summary>
    public static void Play(string folder, string server, Report report)
    {
        var watch = new Watch(report, least: LogLevel.Exception);
        using var player = Player.Launch(new() { DataFolder = folder, Server = server, StartTime = PlayerOptions.DefaultStartTime.AddDays(30), ExpectedErrors = [""] });
        if (server != ServerSettings.Local) player.Host.Patience = TimeSpan.FromSeconds(0.5);
        player.WaitForStartUp();
        player.Wait(10);
        report.Count(LevelsAtStart, Tourist.LevelsWon);
        watch.Glance();

        new Tourist(player, new Random(1)).WinLevel();
        player.Wait(2 * DataSyncManager.AutoSyncInterval);
        report.Count(LevelsAtEnd, Tourist.LevelsWon);
    }
}
