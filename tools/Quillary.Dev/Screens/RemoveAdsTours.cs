/*
 * Photographs one offer window reached in two ways: put up directly by ShowView at home, and
 * opened by a click on the button in level 16.
 */
using Quillary.Game.Level.Hud;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The remove-ads offer, from home and from a level's button.</summary>
static class RemoveAdsTours
{
    [Tour]
    static void RemoveAds(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 16 }, photographer.SetLanguage);
        Window_RemoveAd.ShowView(Quillary.Game.Analytics.StatisticsHelper.Scenes_Base.home);
        game.Wait(1.2);
        photographer.Take(game, "remove-ads");
    }

    [Tour]
    static void RemoveAdsInLevel(Photographer photographer)
    {
        using var level = Player.InLevel(16, beforeLaunch: photographer.SetLanguage);
        level.Wait(1);
        level.Click(level.WaitFor<LevelUIRemoveAdComp>().button);
        // Waiting for the window first makes the 1.2 seconds count from its appearance, not from
        // the click.
        level.WaitFor<Window_RemoveAd>();
        level.Wait(1.2);
        photographer.Take(level, "remove-ads-in-level");
    }
}
