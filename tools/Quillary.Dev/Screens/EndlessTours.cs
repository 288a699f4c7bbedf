using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.Endless;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The endless treasures: their icon at home, the conveyor at rest, moving after a take, and a locked offer's toast.</summary>
static class EndlessTours
{
    [Tour]
    static void Endless(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 20 }, photographer.SetLanguage);
        game.Wait(1);
        photographer.Take(game, "home-endless");

        game.Click(game.WaitFor<AlertWindow_Endless>().btn_main);
        var window = game.WaitFor<Window_Endless>();
        game.Wait(1);
        photographer.Take(game, "endless");

        game.Click(window.list_endlessItem[0].btn_main);
        game.Wait(0.9);
        photographer.Take(game, "endless-moving");
        game.WaitUntil(() => !window.OnAnimation);
        game.Wait(1);
        photographer.Take(game, "endless-taken");

        game.Click(window.list_endlessItem[2].btn_main);
        game.Wait(0.4);
        photographer.Take(game, "endless-locked");
    }
}
