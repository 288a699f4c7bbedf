using Quillary.Game.Home;
using Quillary.Game.Meta.RateUs;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The rating request, as it comes after a level once enough levels are finished.</summary>
static class RateUsTours
{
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
}
