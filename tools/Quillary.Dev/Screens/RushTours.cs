using Quillary.Game.Activities;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Events;
using Quillary.Game.Home.Icons;
using Quillary.Game.Level.Windows;
using Quillary.Headless;
using static Quillary.Dev.Screens.TourPlay;

namespace Quillary.Dev.Screens;

/// <summary>
/// The rush: its icon at home, the sign-up, the entrance of a new run and its rules, a jump to the next island with
/// rivals falling, a lost level's fall and the retry, the last jump to the treasure and the win, and the warning as a
/// level is quit during a run.
/// </summary>
static class RushTours
{
    /// <summary>Wednesday, one of the rush's days, at noon.</summary>
    static readonly DateTimeOffset RushDay = PlayerOptions.DefaultStartTime.AddDays(2);

    static ActivityRush Rush => ActivityMgr.GetActivityRushInstance()!;

    [Tour]
    static void Rush_Run(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 34, StartTime = RushDay }, photographer.SetLanguage);
        var race = ActivitySignUpTour.Take<Window_ActivityRushPopup, Window_ActivityRush, Window_ActivityRushGuide>(game, photographer,
            new("home-rush", "rush-popup", "rush-entrance", "rush-rules", "rush-start"),
            Window_ActivityRushPopup.ShowView, signUp => signUp.btnGo, rules => rules.btnFullScreen);
        game.Click(race.btnClose);
        game.Wait(1);

        Win();
        Win();
        game.Wait(1);
        photographer.Take(game, "home-rush-running");
        game.Click(game.WaitFor<AlertWindow_Rush>().btn_main);
        game.Wait(0.75);
        photographer.Take(game, "rush-mid-jump");
        game.Wait(0.8);
        photographer.Take(game, "rush-rivals-fall");
        game.Wait(2);
        photographer.Take(game, "rush-jumped");
        game.Click(race.btnTapToContinue);
        game.Wait(1);

        GameEventManager.SendEvent(GameEventType.PlayerFail);
        game.Click(game.WaitFor<AlertWindow_Rush>().btn_main);
        game.Wait(1.75);
        photographer.Take(game, "rush-fall");
        game.WaitFor<Window_ActivityRushRetry>();
        game.Wait(1.2);
        photographer.Take(game, "rush-retry");

        game.Click(game.WaitFor<Window_ActivityRushRetry>().btnRetry);
        game.Wait(3.5);
        game.Click(race.btnClose);
        game.Wait(1);
        for (var win = 0; win < ActivityRush.WinLevelCount; win++) Win();
        game.Click(game.WaitFor<AlertWindow_Rush>().btn_main);
        game.Wait(0.8);
        photographer.Take(game, "rush-last-jump");
        game.WaitFor<Window_ActivityRush_Win>();
        game.Wait(1.2);
        photographer.Take(game, "rush-win");
        game.Click(game.WaitFor<Window_ActivityRush_Win>().btnContinue);
        game.Wait(1.5);
        photographer.Take(game, "rush-paid");
        game.ClaimReward();
        game.Wait(2);
        photographer.Take(game, "rush-finished");
    }

    [Tour]
    static void Rush_QuitWarning(Photographer photographer)
    {
        using var game = Player.InLevel(34, new() { StartTime = RushDay }, photographer.SetLanguage);
        Rush.Play();
        Window_ActivityRush.HideView();
        Skip(2);
        game.Click("Pause");
        game.Wait(1);
        game.Click(game.WaitFor<LevelPauseWindow>().btnQuit);
        game.Wait(1);
        game.Click(game.WaitFor<LevelExitWindow>().btnQuit);
        game.WaitFor<LevelExitWindow_Rush>();
        game.Wait(1);
        photographer.Take(game, "rush-quit-warning");
    }
}
