using Quillary.Game.Home.Icons;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The announcement of a feature that a won level opens: its icon grows under a light, then flies home.</summary>
static class UnlockTours
{
    [Tour]
    static void FeatureUnlock(Photographer photographer)
    {
        using var game = Player.InLevel(11, beforeLaunch: photographer.SetLanguage);
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        game.WaitUntil(() => World.Find<Window_Ani_SystemOpenFly>() is { IsShown: true }, limit: 60);
        game.Wait(0.8);
        photographer.Take(game, "unlock-growing");
        game.Wait(0.45);
        photographer.Take(game, "unlock-flying");
    }
}
