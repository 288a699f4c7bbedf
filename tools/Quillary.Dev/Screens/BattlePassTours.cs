/*
 * Plays two stories of the battle pass against the local server, each in its own game. The first
 * walks through one season: guide, won keys, a claim, the purchase and the last hours. The second
 * leaves a payment pending until the season has ended. Both wait for the pass's data before
 * opening its window, and both move the clock by the season's own end time, so they don't depend
 * on the date they run on.
 */
using Quillary.Framework.Net;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Meta.BattlePass;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Screens;

/// <summary>
/// The battle pass with the local server's season: fresh with its guide, its ladder replaying new keys, a claim, its
/// purchase, and the last hours of the season.
/// </summary>
static class BattlePassTours
{
    [Tour]
    static void BattlePass(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 20, Server = ServerSettings.Local }, photographer.SetLanguage);
        game.WaitUntil(() => BattlePassManager.Instance.DataIsValid());

        // The first opening explains the pass.
        Window_BattlePassMain.ShowView();
        game.WaitFor<Window_BattlePassTip>(limit: 10);
        game.Wait(0.5);
        photographer.Take(game, "battle-pass-guide-showing");
        game.Wait(2);
        photographer.Take(game, "battle-pass-guide");
        game.Click(game.WaitFor<Window_BattlePassTip>().btn_close);
        game.Wait(1);
        photographer.Take(game, "battle-pass-fresh");
        game.Click(game.WaitFor<Window_BattlePassMain>().btn_close);
        game.Wait(1);

        // Eight win events stand for eight played levels. They are sent while the window is
        // closed, so that reopening it has new keys to replay: the picture after 0.5 seconds
        // catches the replay, the one 4.5 seconds later its result.
        for (var won = 0; won < 8; won++) GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
        Window_BattlePassMain.ShowView();
        game.Wait(0.5);
        photographer.Take(game, "battle-pass-replaying-keys");
        game.Wait(4.5);
        photographer.Take(game, "battle-pass");
        var main = game.WaitFor<Window_BattlePassMain>();

        // Scrolled to the top so that the first row is in view for the click on its reward.
        main.scrollList.Content.AnchoredPosition = main.scrollList.Content.AnchoredPosition with { Y = 0 };
        game.Wait(0.2);
        game.Click(main.listItems[0].btn_normal);
        game.Wait(0.35);
        photographer.Take(game, "battle-pass-claiming");
        game.Wait(1.5);

        game.Click(main.btn_Iap);
        game.Wait(1);
        photographer.Take(game, "battle-pass-purchase");
        game.Click(game.WaitFor<Window_BattlePassPay>().btn_iap);
        game.Pay();
        game.Wait(0.3);
        photographer.Take(game, "battle-pass-unlocking");
        game.Wait(2);
        photographer.Take(game, "battle-pass-bought");
        main.scrollList.Content.AnchoredPosition = main.scrollList.Content.AnchoredPosition with { Y = 2400 };
        game.Wait(0.5);
        photographer.Take(game, "battle-pass-bought-scrolled");

        // The season's last hours.
        var left = BattlePassManager.Instance.GetBattlePassSaveData()!.GetEndTime() - Clock.Now;
        // Leaves 170 minutes of the season: with ten days left, the clock advances by 9 days, 21
        // hours and 10 minutes.
        game.Host.Clock.Advance(left - TimeSpan.FromMinutes(170));
        main.scrollList.Content.AnchoredPosition = main.scrollList.Content.AnchoredPosition with { Y = 0 };
        game.Wait(1.5);
        photographer.Take(game, "battle-pass-near-the-end");
    }

    /// <summary>A pass paid with a slow card that is charged only after its season ended: the next season's pass opens.</summary>
    [Tour]
    static void BattlePassPaidLate(Photographer photographer)
    {
        // A pending payment settles after 20 seconds, long enough for the picture of the waiting
        // state.
        var settings = """{ "publisherStandIn": { "pendingSeconds": 20 } }""";
        using var game = Player.Start(new() { Level = 20, Server = ServerSettings.Local, Settings = settings }, photographer.SetLanguage);
        game.WaitUntil(() => BattlePassManager.Instance.DataIsValid());
        // Marked as shown beforehand, so that the guide doesn't cover the purchase button.
        GuideData.Instance.SetShownBattlePassGuide();
        // Kept to recognise the change of season after the suspension.
        var season = BattlePassManager.Instance.GetCurrentBPId();

        Window_BattlePassMain.ShowView();
        game.Wait(1);
        game.Click(game.WaitFor<Window_BattlePassMain>().btn_Iap);
        game.Wait(1);
        game.Click(game.WaitFor<Window_BattlePassPay>().btn_iap);
        game.Pay(PurchaseOutcome.Pending);
        game.Wait(1.2);
        photographer.Take(game, "battle-pass-payment-pending");

        // Sleeps until one hour past the season's end: with three days left, for three days and
        // one hour.
        game.Suspend(BattlePassManager.Instance.GetBattlePassSaveData()!.GetEndTime() - Clock.Now + TimeSpan.FromHours(1));
        // The new season has to be in place before the message is awaited, for the picture is to
        // show both.
        game.WaitUntil(() => BattlePassManager.Instance.GetCurrentBPId() != season);
        game.WaitFor<Window_CommonPopView>(limit: 30);
        game.Wait(1.2);
        photographer.Take(game, "battle-pass-paid-late");
    }
}
