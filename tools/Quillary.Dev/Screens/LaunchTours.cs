using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>What a first start shows.</summary>
static class LaunchTours
{
    [Tour]
    static void Splash(Photographer photographer)
    {
        using var game = Player.Launch(beforeLaunch: photographer.SetLanguage);
        game.Wait(0.5);
        photographer.Take(game, "splash");
    }
}
