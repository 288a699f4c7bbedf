using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Home;
using Quillary.Game.Meta.RateUs;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The rating request, as it comes after a level once enough levels are finished.</summary>
static class RateUsTours
{
    /// <summary>Saturday 9 March 2030, noon: on a day of the colour war its sign-up follows the rating in the queue.</summary>
    static readonly DateTimeOffset Saturday = new(new DateTime(2030, 3, 9, 12, 0, 0, DateTimeKind.Local));

    [Tour]
    static void RateUs(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 24 }, photographer.SetLanguage);
        UILogic.Instance.ShowGamePopup();
        var window = game.WaitFor<Window_RateUs>();
        game.Wait(1);
        game.Click(window.starList[3]);
        game.Wait(0.3);
        photographer.Take(game, "rate-us");

        // Closed with the cross, it wishes the player well all the same.
        game.Click(window.btnClose);
        game.Wait(0.6);
        photographer.Take(game, "rate-us-closed");
    }

    /// <summary>The goodbye keeps off the panel of the sign-up that comes next, also while that swells on its way open.</summary>
    [Tour]
    static void RateUsThenNext(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 30, StartTime = Saturday }, photographer.SetLanguage);
        UILogic.Instance.ShowGamePopup();
        var window = game.WaitFor<Window_RateUs>();
        game.Wait(1);
        game.Click(window.btnClose);
        var next = game.WaitFor<Window_ActivityColorWarPopup>();
        photographer.Take(game, "rate-us-next-appearing");
        game.Wait(0.22);
        photographer.Take(game, "rate-us-next-swelling");
        game.WaitUntil(() => next.TakesTaps);
        photographer.Take(game, "rate-us-next-opened");
    }
}
