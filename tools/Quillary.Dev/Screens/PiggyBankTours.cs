using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The piggy bank: its icon at home, and its window while it is empty, while it fills and once it is full.</summary>
static class PiggyBankTours
{
    [Tour]
    static void PiggyBank(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 14 }, photographer.SetLanguage);
        var icon = game.WaitFor<AlertWindow_PigBank>();
        game.Click(icon.btn_main);
        game.Wait(1.2);
        photographer.Take(game, "piggy-bank-empty");
        game.PressBack();
        game.Wait(1);

        GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
        game.Wait(1);
        photographer.Take(game, "home-piggy-bank");

        game.Click(icon.btn_main);
        game.Wait(1.2);
        photographer.Take(game, "piggy-bank-filling");
        game.PressBack();
        game.Wait(1);

        var bank = PigBankDataManager.Instance.GetPigBankInfo()!;
        while (bank.status == PigBankStatus.Locked) GameEventManager.SendEvent(GameEventType.LevelMainSuccess);

        // As if the coins of those wins had flown in.
        ShowProxy.Instance.SyncAllData();
        game.Wait(1);
        photographer.Take(game, "home-piggy-bank-full");
        Window_PigBank.ShowView();
        game.Wait(1.5);
        photographer.Take(game, "piggy-bank-full");
        game.Wait(0.25);
        photographer.Take(game, "piggy-bank-full-shaking");
    }
}
