using Quillary.Game.Activities;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Home.Icons;
using Quillary.Game.Items;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>
/// The colour war at home: its icon on a Saturday, the sign-up, the introduction of a new run and its rules, the chests
/// after a few won duels, one of them opened, the ticket offer, the match-up finding a rival while the duel loads, and
/// the window once the duels are over.
/// </summary>
static class ColorWarActivityTours
{
    /// <summary>Saturday 9 March 2030, noon: a day of the colour war.</summary>
    static readonly DateTimeOffset Saturday = new(new DateTime(2030, 3, 9, 12, 0, 0, DateTimeKind.Local));

    [Tour]
    static void ColorWarActivity(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 30, StartTime = Saturday }, photographer.SetLanguage);
        var window = ActivitySignUpTour.Take<Window_ActivityColorWarPopup, Window_ActivityColorWar, Window_ActivityColorWarGuide>(game, photographer,
            new("home-color-war", "color-war-signup", "color-war-intro", "color-war-rules", "color-war-start"),
            Window_ActivityColorWarPopup.ShowView, popup => popup.btnGo, rules => rules.btnClick, openingSeconds: 0.5);

        // Without a ticket the fight only says so.
        game.Click(window.btn_fight);
        game.Wait(0.5);
        photographer.Take(game, "color-war-no-tickets");
        game.Wait(2);

        var activity = ActivityMgr.GetActivityColorWarInstance()!;
        activity.SaveData.CompleteNum = 5;
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, 3, PropChangedReason.Editor);
        game.Click(window.btn_close);
        game.Wait(0.5);
        game.Click(game.WaitFor<AlertWindow_ColorWar>().btn_main);
        game.Wait(1.2);
        photographer.Take(game, "color-war-chests");
        window.array_reward_display[0].OnBtnClicked();
        game.Wait(1.2);
        photographer.Take(game, "color-war-chest-opened");
        game.ClaimReward();
        game.Wait(2);

        game.Click(window.btn_plus);
        game.WaitFor<Window_ActivityColorGetKey>();
        game.Wait(1);
        photographer.Take(game, "color-war-tickets");
        Window_ActivityColorGetKey.HideView();
        game.Wait(0.5);

        game.Click(window.btn_fight);
        var match = game.WaitFor<Window_ActivityColorMatch>();
        game.Wait(0.8);
        photographer.Take(game, "color-war-searching");
        game.Wait(match.MatchSeconds + 1 - 0.8);
        photographer.Take(game, "color-war-matched");
        game.WaitUntil(() => LevelColorWarMainWindow.Instance() is { IsShown: true } && !Window_ActivityColorMatch.IsMatching(), limit: 20);
        game.Wait(1);
        photographer.Take(game, "color-war-duel-begins");
    }

    [Tour]
    static void ColorWarOver(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 30, StartTime = Saturday }, photographer.SetLanguage);
        game.Wait(1);
        ActivityMgr.GetActivityColorWarInstance()!.Play();
        game.WaitFor<Window_ActivityColorWarGuide>();
        Window_ActivityColorWarGuide.HideView();
        Window_ActivityColorWar.HideView();
        game.Wait(1);

        // The play time ends at midnight; the result waits for the player until the live time is over.
        game.Suspend(TimeSpan.FromHours(13));
        game.Wait(61);
        ActivityMgr.GetActivityColorWarInstance()!.Play();
        game.WaitFor<Window_ActivityColorWar>();
        game.Wait(1);
        photographer.Take(game, "color-war-over");
    }
}
