using Quillary.Framework.Net;
using Quillary.Framework.Windows;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Flights;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>Coming home from a won level on a colour-war day: the tickets, the pass's keys and the piggy bank's coins fly to their icons.</summary>
static class HomecomingTours
{
    /// <summary>Saturday 9 March 2030, noon: a day of the colour war.</summary>
    static readonly DateTimeOffset Saturday = new(new DateTime(2030, 3, 9, 12, 0, 0, DateTimeKind.Local));

    [Tour]
    static void HomecomingFlights(Photographer photographer)
    {
        using var game = Player.InLevel(30, new() { Server = ServerSettings.Local, StartTime = Saturday }, photographer.SetLanguage);

        // Tickets that a duel's chest paid out while the icons were out of sight.
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, 2, PropChangedReason.Editor);
        game.WinLevel();
        game.Wait(2.7);
        game.Click("Claim");
        game.WaitForHome();

        Flight<Window_Ani_ColorWar>(game, photographer, "home-flight-tickets");
        Flight<Window_Ani_BattlePass>(game, photographer, "home-flight-keys");
        Flight<Window_Ani_PigBank>(game, photographer, "home-flight-piggy-bank");
    }

    static void Flight<T>(Player game, Photographer photographer, string name) where T : BaseWindow
    {
        game.WaitUntil(() => UIManager.Instance.IsWindowShown<T>(), 20, $"the flight of {typeof(T).Name}");
        game.Wait(0.35);
        photographer.Take(game, name);
    }
}
