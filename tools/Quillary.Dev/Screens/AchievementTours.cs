using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.Counters;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The awards: their page with every state of a row, a claim, and the window that celebrates a new one.</summary>
static class AchievementTours
{
    [Tour]
    static void Achievements(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 30 }, photographer.SetLanguage);

        // The start counts its levels without telling anyone; a counter event brings the awards up to date.
        CommonCounterManager.Instance.SendEvent();
        game.Click("AchievementTab");
        game.Wait(1.2);
        photographer.Take(game, "achievements");

        var page = game.WaitFor<Menu_Achievement>();
        game.Click(page.ListItems[0].btn_claim);
        game.Wait(1);
        photographer.Take(game, "achievements-claim");
        game.ClaimReward();
        game.Wait(2);
        photographer.Take(game, "achievements-claimed");

        page.scrollList.verticalNormalizedPosition = 0.45f;
        game.Wait(0.5);
        photographer.Take(game, "achievements-tools");

        game.Click("HomeTab");
        game.Wait(1);
        Window_AchievementTip.ShowView(AchievementManager.GetAchievementConfig(1104));
        game.Wait(0.4);
        photographer.Take(game, "achievement-tip-opening");
        game.Wait(1.6);
        photographer.Take(game, "achievement-tip");
        game.Click(game.WaitFor<Window_AchievementTip>().btn_ok);
        game.Wait(0.45);
        photographer.Take(game, "achievement-tip-flight");
    }
}
