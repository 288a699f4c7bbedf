using Quillary.Framework.Net;
using Quillary.Game.Launch;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>What a first start shows, and what a start shows when the server no longer lets this version play.</summary>
static class LaunchTours
{
    [Tour]
    static void Splash(Photographer photographer)
    {
        using var game = Player.Launch(beforeLaunch: photographer.SetLanguage);
        game.Wait(0.5);
        photographer.Take(game, "splash");
    }

    [Tour]
    static void Outdated(Photographer photographer)
    {
        using var saved = new SavedGame();
        var config = Directory.CreateDirectory(Path.Combine(saved.Folder, "server")).FullName;
        File.WriteAllText(Path.Combine(config, "config.json"), """{"min_game_version":"99.0.0"}""");
        using var game = Player.Start(new() { Server = ServerSettings.Local, DataFolder = saved.Folder }, photographer.SetLanguage);
        game.WaitFor<Window_Outdated>();
        game.Wait(1);
        photographer.Take(game, "outdated");
    }
}
