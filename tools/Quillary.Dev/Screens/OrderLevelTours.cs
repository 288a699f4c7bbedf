/*
 * Plays order levels and photographs their cards and closing windows. Real play by the bot brings
 * about the filled orders and the win, whereas the losses are reported straight to the level. The
 * two quit tours share QuitThroughPause and differ in whether an order was completed beforehand.
 */
using Quillary.Game.Activities.Orders;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>An order level: its cards as one is filled, and its windows for leaving, losing and winning.</summary>
static class OrderLevelTours
{
    const int FirstRound = 2000001;
    const int ThirdRound = 2000005;

    [Tour]
    static void OrderLevel(Photographer photographer)
    {
        using var game = Player.InOrderLevel(FirstRound, beforeLaunch: photographer.SetLanguage);
        // The cast gives access to the order counts and throws if the round did not start an order
        // level.
        var level = (GameLevelActivityOrder)game.Level;
        game.Wait(0.5);
        photographer.Take(game, "order_level");

        // The bot stops at the first completed order, so the card's animation starts about now and
        // the timed pictures below follow it.
        new Bot(game).Play(() => level.CompleteOrderNum >= 1);
        // Each wait counts from the previous picture, so they fall about 0.15, 0.6, 0.95 and 1.35
        // seconds after the bot stops; changing one shifts all the later ones.
        foreach (var (seconds, name) in new[] { (0.15, "ticked"), (0.45, "leaving"), (0.35, "sliding"), (0.4, "new_card") })
        {
            game.Wait(seconds);
            photographer.Take(game, "order_level_" + name);
        }

        QuitThroughPause(game);
        photographer.Take(game, "order_level_quit");
    }

    /// <summary>Before any star is earned there is nothing to list, and the quit window closes up.</summary>
    [Tour]
    static void OrderLevelQuitAtOnce(Photographer photographer)
    {
        using var game = Player.InOrderLevel(FirstRound, beforeLaunch: photographer.SetLanguage);
        game.Wait(0.5);
        QuitThroughPause(game);
        photographer.Take(game, "order_level_quit_no_stars");
    }

    /// <summary>Pauses the level and asks to quit it, up to the quit window standing still.</summary>
    static void QuitThroughPause(Player game)
    {
        game.Click("Pause");
        var pause = game.WaitFor<LevelPauseWindow>();
        // The pause window is locked at first, so the quit button is clicked only after the lock
        // has gone.
        game.WaitUntil(() => !pause.IsLock);
        game.Click(pause.btnQuit);
        game.WaitFor<LevelActivityOrderExitWindow>();
        game.Wait(0.8);
    }

    [Tour]
    static void OrderLevelLost(Photographer photographer)
    {
        using var game = Player.InOrderLevel(FirstRound, beforeLaunch: photographer.SetLanguage);
        // Reporting the failure directly avoids waiting for the clock or filling the board.
        game.Level.OnFail(GameLevel.GameFailReason.OutOfTime);
        game.Wait(1);
        photographer.Take(game, "order_level_out_of_time");
        // The same level fails twice, so the first window is hidden and given time to leave before
        // the second reason is reported.
        LevelActivityOrderFailWindow.HideView();
        game.Wait(0.6);
        game.Level.OnFail(GameLevel.GameFailReason.OutOfSpace);
        game.Wait(1);
        photographer.Take(game, "order_level_out_of_space");
    }

    [Tour]
    static void OrderLevelWon(Photographer photographer)
    {
        using var game = Player.InOrderLevel(ThirdRound, beforeLaunch: photographer.SetLanguage);
        var level = (GameLevelActivityOrder)game.Level;
        // Play goes on until the completed orders reach the level's own maximum, which wins the
        // level and brings up the success window.
        new Bot(game).Play(() => level.CompleteOrderNum >= level.MaxOrderNum);
        game.WaitFor<LevelActivityOrderSuccessWindow>();
        game.Wait(1.2);
        photographer.Take(game, "order_level_won");
        // The claim button is photographed and clicked about 3.8 seconds after the success window
        // appears.
        game.Wait(2.6);
        photographer.Take(game, "order_level_won_claim");
        game.Click("Claim");
        game.Wait(0.5);
        photographer.Take(game, "order_level_won_coins");
    }
}
