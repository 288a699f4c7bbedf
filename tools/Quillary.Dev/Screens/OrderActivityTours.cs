using Quillary.Game.Activities;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Home.Icons;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>
/// The orders: their icon at home on a Tuesday, the invitation, the window with the first round current and the
/// others locked, the rules, a round opening after two wins, a round collected, and the window once all is won and
/// once the orders are over.
/// </summary>
static class OrderActivityTours
{
    static PlayerOptions Tuesday => new() { Level = 30, StartTime = PlayerOptions.DefaultStartTime.AddDays(1) };

    static ActivityOrder Orders => ActivityMgr.GetActivityOrderInstance()!;

    [Tour]
    static void OrderActivity(Photographer photographer)
    {
        using var game = Player.Start(Tuesday, photographer.SetLanguage);
        game.Wait(1.5);
        photographer.Take(game, "home-orders");

        Window_ActivityOrderSignupPopupView.ShowView();
        var signUp = game.WaitFor<Window_ActivityOrderSignupPopupView>();
        game.Wait(1.2);
        photographer.Take(game, "orders-signup");
        game.Click(signUp.btn_ok);
        var window = game.WaitFor<Window_ActivityOrderMain>();
        game.Wait(1.2);
        photographer.Take(game, "orders-locked");

        game.Click(window.btn_info);
        game.WaitFor<Window_ActivityOrderGuide>();
        game.Wait(0.45);
        photographer.Take(game, "orders-rules-coming");
        game.Wait(1.2);
        photographer.Take(game, "orders-rules");
        game.Click("TapAnywhere");
        game.Wait(0.6);
        game.Click(window.btn_close);
        game.Wait(0.8);

        // Two rounds won, as their levels would report them.
        Orders.OnLevelSuccess();
        Orders.OnLevelSuccess();
        game.Wait(0.5);
        photographer.Take(game, "home-orders-claimable");
        game.Click(game.WaitFor<AlertWindow_Order>().btn_main);
        game.WaitFor<Window_ActivityOrderMain>();
        game.Wait(0.35);
        photographer.Take(game, "orders-unlocking");
        game.Wait(1.2);
        photographer.Take(game, "orders-claimable");

        game.Click(window.items[0].btn);
        game.Wait(1.2);
        photographer.Take(game, "orders-claiming");
        game.ClaimReward();
        game.Wait(2);
        photographer.Take(game, "orders-collected");
    }

    [Tour]
    static void OrderActivityEnds(Photographer photographer)
    {
        using var game = Player.Start(Tuesday, photographer.SetLanguage);
        game.Wait(1);
        Orders.Play();
        var window = game.WaitFor<Window_ActivityOrderMain>();
        game.Wait(1);
        game.Click(window.btn_close);
        game.Wait(0.8);
        for (var round = 0; round < Orders.OrderGroupIds.Count; round++) Orders.OnLevelSuccess();
        Orders.Play();
        game.Wait(2);
        photographer.Take(game, "orders-complete");
        game.Click(window.btn_close);
        game.Wait(0.8);

        // Past the play time: the rounds not collected are paid as the player comes to see.
        game.Suspend(TimeSpan.FromHours(14));
        game.Wait(61);
        Orders.Play();
        game.Wait(1.5);
        photographer.Take(game, "orders-settled");
        game.ClaimReward();
        game.Wait(2);
        photographer.Take(game, "orders-over");
    }
}
