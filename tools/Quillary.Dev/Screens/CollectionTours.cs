using Quillary.Framework.Windows;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Home.Page;
using Quillary.Game.Level.Board;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Rewards;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The collection event: its widget at home, its window, the bells in a level with their counter, and the gain at home.</summary>
static class CollectionTours
{
    [Tour]
    static void Collection(Photographer photographer)
    {
        using var game = Player.InLevel(36, beforeLaunch: photographer.SetLanguage);
        game.Wait(0.5);
        photographer.Take(game, "collect_level");

        // The bot taps a bell as soon as one comes to the front.
        new Bot(game).Play(() => game.Level.LevelInfo.CollectItemNum > 0);
        game.Wait(0.1);
        photographer.Take(game, "collect_level_flight");

        // Two bells short of the next level, so that the gain reaches it.
        var collection = CollectItemMgr.Instance;
        collection.ArchiveData.Progress = 3;
        collection.UpdateOldData();

        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        var gain = game.WaitFor<CollectItemAnimWindow>();
        game.WaitUntil(() => gain.IsShown);
        game.Wait(0.75);
        photographer.Take(game, "collect_gain_flight");
        game.Wait(1.5);
        photographer.Take(game, "collect_gain_level");
        game.Wait(0.55);
        photographer.Take(game, "collect_gain_reward");
        game.WaitUntil(() => !gain.IsShown);
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_Reward>());

        // The win asks for a rating and the race for a sign-up, a back press declining each; then an award is celebrated.
        Decline<Window_RateUs>(game);
        Decline<ActivityBoatNoticeWindow>(game);
        game.CloseAwardTip();

        // The stars of the win fill the star chest, which offers itself.
        game.Wait(1);
        game.PressBack();
        game.ClaimReward();
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_Reward>());
        game.Wait(1);
        photographer.Take(game, "home_collect");

        game.Click(game.WaitFor<Menu_Home>().collectItemMenu.btnClick);
        game.Wait(1.2);
        photographer.Take(game, "collect_window");
    }

    static void Decline<T>(Player game) where T : BaseWindow
    {
        var window = game.WaitFor<T>(limit: 20);
        game.WaitUntil(() => window.IsShown);
        game.Wait(0.5);
        game.PressBack();
        game.WaitUntil(() => !window.IsShown);
    }
}
