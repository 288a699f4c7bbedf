/*
 * Deals, within one running game, the first configured level for each distinct LevelAsset; seeding
 * with the level's id keeps the deal the same from run to run, so pictures stay comparable.
 */
using Quillary.Game.Player;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>Every layout, in the first level that uses it.</summary>
static class LayoutTours
{
    [Tour]
    static void Layouts(Photographer photographer)
    {
        using var game = Player.InLevel(1, beforeLaunch: photographer.SetLanguage);
        foreach (var level in UserData.Instance.MainLevelConfigs.DistinctBy(level => level.LevelAsset))
        {
            game.Deal(level.Id, seed: level.Id);
            game.Wait(3);
            photographer.Take(game, $"layout_{level.LevelAsset}");
        }
    }
}
