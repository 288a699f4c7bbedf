using Quillary.Framework.Time;
using Quillary.Game.Events;
using Quillary.Game.Home;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Rewards;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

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

        // An offer whose row went while it was paid for comes as its worth in coins.
        game.ExpectError("grants its worth");
        Window_PushPackage.ShowView(101, usePopManager: false);
        game.Wait(1.2);
        game.Click(game.WaitFor<Window_PushPackage>().btn_iap);
        game.WaitFor<PurchaseSheet>();
        game.Wait(0.6);
        photographer.Take(game, "push-offer-store-sheet");
        TableHelper.OverwriteTables(new Dictionary<string, string> { ["TbPushPackage"] = "[]" });
        game.Pay();
        game.WaitFor<Window_Reward_Enter>();
        game.Wait(1.2);
        photographer.Take(game, "push-offer-paid-worth");
        game.ClaimReward();
        game.Wait(2);
    }
}
