/*
 * Photographs a colour-war duel and the windows that can end or interrupt it. Each tour enters a
 * fresh duel through EnterDuel and disposes of that game itself. One lets a bot play until balls
 * fly; the others reach their outcome by failing the level, letting the clock run out or striking
 * the rival down. The pictures of throws and hits wait for the state of the balls first and then a
 * fraction of a second, because the moment of a throw isn't fixed.
 */
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>A colour-war duel: the fighters squaring up, balls in the air, a fighter reeling, and each window over it.</summary>
static class ColorWarTours
{
    const int Duel = 3000001;

    [Tour]
    static void ColorWarDuel(Photographer photographer)
    {
        using var game = EnterDuel(photographer);
        photographer.Take(game, "colorwar_duel");

        var window = LevelColorWarMainWindow.Instance()!;
        // The bot stops as soon as a ball is on its way to the rival, leaving that throw in the
        // air for the picture.
        new Bot(game) { SecondsPerMove = 0.3 }.Play(stopWhen: () => window.Balls.Any(ball => !ball.Target!.IsPlayer));
        game.Wait(0.22);
        photographer.Take(game, "colorwar_player_throws");
        // No ball left means that the last one has landed; 0.12 seconds later the rival is still
        // reeling.
        game.WaitUntil(() => window.Balls.Count == 0);
        game.Wait(0.12);
        photographer.Take(game, "colorwar_npc_hit");

        // With the bot stopped, the player only waits here for the rival to throw.
        game.WaitUntil(() => window.Balls.Any(ball => ball.Target!.IsPlayer), limit: 60);
        game.Wait(0.15);
        photographer.Take(game, "colorwar_npc_throws");
        game.Wait(0.3);
        photographer.Take(game, "colorwar_player_hit");
    }

    [Tour]
    static void ColorWarWindows(Photographer photographer)
    {
        using var game = EnterDuel(photographer);
        game.Click("Pause");
        TakeAfter(photographer, game, 1, "colorwar_settings");
        game.Click(game.WaitFor<LevelColorWarSettingWindow>().btnQuit);
        TakeAfter(photographer, game, 1, "colorwar_quit");
        game.Click(game.WaitFor<LevelColorWarExitWindow>().closeBtn);
        game.Wait(0.5);

        // Failing the level directly spares playing a duel until the player's health is gone.
        game.Level.OnFail(GameLevel.GameFailReason.Hp);
        TakeAfter(photographer, game, 1, "colorwar_lost");
        game.Click(game.WaitFor<LevelColorWarFailConfirmWindow>().btnQuit);
        TakeAfter(photographer, game, 1.2, "colorwar_result_lost");
    }

    /// <summary>A player who clears nothing outlasts the easy rival, and the clock ends the duel.</summary>
    [Tour]
    static void ColorWarLostOnTime(Photographer photographer)
    {
        using var game = EnterDuel(photographer);
        // The whole duel has to run out, so the limit follows its clock: with 120 seconds
        // remaining, it is 150.
        game.WaitUntil(() => World.Find<LevelColorWarFailConfirmWindow>() is { IsShown: true }, limit: game.Level.LevelInfo.RemainingTime + 30);
        TakeAfter(photographer, game, 1, "colorwar_lost_on_time");
    }

    [Tour]
    static void ColorWarWon(Photographer photographer)
    {
        using var game = EnterDuel(photographer);
        var window = LevelColorWarMainWindow.Instance()!;
        // A single hit worth all the rival's remaining health wins at once, whatever that health
        // is.
        window.npc.OnHit(window.npc.Hp);
        TakeAfter(photographer, game, 1.2, "colorwar_result_won");
        game.Click("Claim");
        TakeAfter(photographer, game, 0.45, "colorwar_result_coins");
    }

    /// <summary>
    /// Grants the one ticket before entering, then answers the game half a second into the duel.
    /// The caller owns the game and must dispose of it.
    /// </summary>
    static Player EnterDuel(Photographer photographer)
    {
        var game = Player.Start(new() { Level = 12 }, photographer.SetLanguage);
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, 1, PropChangedReason.Editor);
        LevelControl.Instance.EnterLevel(Duel, needLoadingWindow: true);
        game.WaitForLevel();
        game.Wait(0.5);
        return game;
    }

    static void TakeAfter(Photographer photographer, Player game, double seconds, string name)
    {
        game.Wait(seconds);
        photographer.Take(game, name);
    }
}
