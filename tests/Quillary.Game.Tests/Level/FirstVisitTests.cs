/*
 * Plays a new player's first session by pointer, then starts the game again on the same save
 * folder and compares what was kept. The session wins two levels, loses the third, restarts it and
 * quits. Hearts, coins and score are noted on the way and handed to StartAgain, which runs in a
 * fresh context.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Items;
using Quillary.Game.Level.Windows;
using Quillary.Game.Player;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Level;

public class FirstVisitTests
{
    static int Count(int item) => ItemData.Instance.GetItemCount(item);

    [Fact]
    public void A_new_player_wins_loses_restarts_and_quits_by_pointer_and_finds_it_all_saved()
    {
        using var saved = new SavedGame();
        int hearts, coins, score;
        using (var game = Player.InLevel(1, new() { DataFolder = saved.Folder }))
        {
            (hearts, coins) = (Count(GameConst.ID_Heart), Count(GameConst.ID_Gold));
            game.WinLevel();
            game.WaitForLevel();
            Assert.Equal(2, game.Level.ID);

            game.WinLevel();
            (coins, score) = (coins + game.Level.Config().RewardCoin, game.Level.LevelInfo.Points);
            game.Click("Claim");
            game.WaitForHome();
            // Waits for the displayed gold to reach the new total before going on.
            game.WaitUntil(() => ShowProxy.Instance.GetData(GameConst.ID_Gold) == coins);

            game.Click("Play");
            game.WaitForLevel();
            // Touching a good starts the level's clock, so the wait for the full level time below
            // ends in a loss.
            game.Click(Player.PointOf(game.Board.GetCurGroupItems()[0].Slot!));
            game.Wait(game.Level.Config().Time);
            game.Click(Opened<LevelFailWindow>(game).closeBtn);
            game.Click(Opened<LevelRestartWindow>(game).btnRestart);
            game.Wait(1);
            game.WaitForLevel();
            Assert.Equal(hearts - 1, Count(GameConst.ID_Heart));

            game.PressBack();
            game.Click(Opened<LevelPauseWindow>(game).btnQuit);
            game.Click(Opened<LevelExitWindow>(game).btnQuit);
            game.WaitForHome();
        }

        // Two hearts are gone: one for the lost try and one for quitting the restarted level.
        FreshContext.Run(StartAgain, saved.Folder, hearts - 2, coins, score);
    }

    /// <summary>A window ignores its buttons while it pops up.</summary>
    static T Opened<T>(Player game) where T : BaseWindow
    {
        var window = game.WaitFor<T>();
        game.WaitUntil(() => !window.IsLock);
        return window;
    }

    static void StartAgain(string folder, int hearts, int coins, int score)
    {
        // The second session starts fifteen minutes after the default start time, and the heart
        // count is expected to be unchanged by then.
        using var game = Player.Start(new() { DataFolder = folder, StartTime = PlayerOptions.DefaultStartTime.AddMinutes(15) });

        // Levels 1 and 2 were won and 3 was left, so 3 is still the current level.
        Assert.Equal(3, UserData.Instance.GetCurrentLevelId());
        Assert.Equal((hearts, coins, score), (Count(GameConst.ID_Heart), Count(GameConst.ID_Gold), Count(GameConst.ID_Score)));
    }
}
