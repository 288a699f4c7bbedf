using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The lucky spin: its icon at home once the endless treasures' turn is over, its wheel idling, racing and paying.</summary>
static class LuckySpinTours
{
    [Tour]
    static void LuckySpin(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 20 }, photographer.SetLanguage);
        game.Suspend(TimeSpan.FromHours(9));
        game.Wait(1.5);
        photographer.Take(game, "home-lucky-spin");

        game.Click(game.WaitFor<AlertWindow_LuckSpin>().btn_main);
        var window = game.WaitFor<Window_LuckySpin>();
        game.Wait(1.2);
        photographer.Take(game, "lucky-spin");

        game.Click(window.btn);
        game.Wait(1.5);
        photographer.Take(game, "lucky-spin-running");
        game.WaitUntil(() => !window.IsRunningResult, limit: 20);
        game.Wait(1);
        photographer.Take(game, "lucky-spin-reward");
        game.ClaimReward();
        game.Wait(0.4);
        photographer.Take(game, "lucky-spin-coins-flying");
        game.Wait(1.1);
        photographer.Take(game, "lucky-spin-after-one");

        // A turn whose spins are all used: the grey button says so.
        game.Click(window.btn_close);
        game.WaitUntil(() => !window.IsShown, limit: 5);
        LuckySpinManager.Instance.lotteryConfigs = LuckySpinManager.BuildSlots("""{"unlockSpecial":0,"free":1,"ad":0,"productIds":[]}""");
        game.Click(game.WaitFor<AlertWindow_LuckSpin>().btn_main);
        game.WaitFor<Window_LuckySpin>();
        game.Wait(1.2);
        photographer.Take(game, "lucky-spin-no-spin-left");
    }
}
