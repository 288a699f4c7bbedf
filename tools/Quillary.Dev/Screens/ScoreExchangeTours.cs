using Quillary.Game.Home.Icons;
using Quillary.Game.Items;
using Quillary.Game.Meta.ScoreExchange;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The star chest: its icon at home, its window while it fills, and the moment a full chest opens.</summary>
static class ScoreExchangeTours
{
    [Tour]
    static void ScoreExchange(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 14 }, photographer.SetLanguage);
        ItemData.Instance.AddSingleItemWithParams(103, 35, PropChangedReason.Editor);
        ShowProxy.Instance.SyncAllData();
        game.Wait(1);
        photographer.Take(game, "home-score-exchange");

        game.Click(game.WaitFor<AlertWindow_ScoreExchange>().btn_main);
        game.WaitFor<Window_ScoreExchange>();
        game.Wait(1.2);
        photographer.Take(game, "score-exchange-filling");
        game.PressBack();
        game.Wait(1);

        // As if the stars of a won level had flown in: the chest's window waits its turn and fills by itself.
        ItemData.Instance.AddSingleItemWithParams(103, 30, PropChangedReason.Editor);
        ShowProxy.Instance.SyncAllData();
        game.WaitFor<Window_ScoreExchange>();
        game.Wait(0.8);
        photographer.Take(game, "score-exchange-opening");
    }
}
