using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Headless;
using static Quillary.Dev.Screens.TourPlay;

namespace Quillary.Dev.Screens;

/// <summary>
/// The boat race: its icon at home, the sign-up, the opening of a new race and its rules, the ducks swimming after a
/// few wins and hours, the player's duck sprinting home to a cup, and a race lost and offered again.
/// </summary>
static class BoatRaceTours
{
    [Tour]
    static void BoatRace(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 24 }, photographer.SetLanguage);
        var race = ActivitySignUpTour.Take<ActivityBoatNoticeWindow, ActivityBoatMainWindow, ActivityBoatGuideWindow>(game, photographer,
            new("home-boat-race", "boat-race-notice", "boat-race-opening", "boat-race-rules", "boat-race-start"),
            ActivityBoatNoticeWindow.ShowView, notice => notice.btnConfirm, rules => rules.btnFullScreen);
        game.Click(race.btnClose);
        game.Wait(1);

        for (var win = 0; win < 4; win++) Win();
        game.Suspend(TimeSpan.FromHours(5));
        game.Wait(1);
        photographer.Take(game, "home-boat-race-running");
        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        game.Wait(1.1);
        photographer.Take(game, "boat-race-swimming");
        game.Wait(3);
        photographer.Take(game, "boat-race-swum");
        game.Click(race.btnClose);
        game.Wait(1);

        for (var win = 0; win < 6; win++) Win();
        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        game.Wait(1.6);
        photographer.Take(game, "boat-race-sprint");
        game.Wait(1.4);
        photographer.Take(game, "boat-race-cup");
        game.Wait(2);
        photographer.Take(game, "boat-race-paid");
        game.ClaimReward();
        game.Wait(2);
        photographer.Take(game, "boat-race-over");
    }

    [Tour]
    static void BoatRaceLost(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 24 }, photographer.SetLanguage);
        game.Wait(1);
        ActivityMgr.GetActivityBoatInstance()!.Play();
        var race = game.WaitFor<ActivityBoatMainWindow>();
        game.WaitFor<ActivityBoatGuideWindow>();
        ActivityBoatGuideWindow.HideView();
        game.Wait(1);
        game.Click(race.btnClose);
        game.Wait(1);

        // Four rivals who reach the end, so that three of them finish before the player.
        var finishers = new Queue<int>([1, 2, 11, 12]);
        foreach (var duck in ActivityMgr.GetActivityBoatInstance()!.GetCharacterList().Where(duck => duck.Type == ActivityBoat.CharacterType.Npc)) duck.NpcConfigId = finishers.Dequeue();
        Win();
        game.Suspend(TimeSpan.FromHours(34));
        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        game.Wait(1.2);
        photographer.Take(game, "boat-race-rivals-finish");
        game.WaitFor<ActivityBoatRetryWindow>();
        game.Wait(1.2);
        photographer.Take(game, "boat-race-retry");
        ActivityBoatRetryWindow.HideView();
        game.Wait(1.5);
        photographer.Take(game, "boat-race-lost");
    }
}
