using Quillary.Framework.Time;
using Quillary.Game.Events;
using Quillary.Game.Home;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The personal offers: each of their four bodies, and the offer's icon at home with its count-down.</summary>
static class PushPackageTours
{
    [Tour]
    static void PushPackage(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 26 }, photographer.SetLanguage);
        TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);
        GameEventManager.SendEvent(GameEventType.UseCoinFailed);
        UILogic.Instance.ShowGamePopup();
        game.WaitFor<Window_PushPackage>();
        game.Wait(1.2);
        photographer.Take(game, "push-offer-coins");
        game.PressBack();
        game.Wait(1);
        photographer.Take(game, "home-push-offer");

        // Offers of the other bodies and titles, as a richer player would see them.
        foreach (var (offer, name) in new[] { (102, "push-offer-coins-value"), (401, "push-offer-item"), (503, "push-offer-item-value") })
        {
            Window_PushPackage.ShowView(offer, usePopManager: false);
            game.Wait(1.2);
            photographer.Take(game, name);
            game.PressBack();
            game.Wait(0.8);
        }
    }
}
