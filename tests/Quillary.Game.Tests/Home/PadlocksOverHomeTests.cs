/*
 * Four windows with padlocked rows are opened by tapping their home icons, and the log is watched
 * for warnings while the padlocks play. Each case first sets the level and start time, or the
 * season, that make its icon appear. Only log entries added after that preparation are judged.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Endless;
using Quillary.Headless;
using static Quillary.Tests.Meta.BattlePass.PassSeasons;

namespace Quillary.Tests.Home;

public sealed class PadlocksOverHomeTests
{
    /// <summary>The windows whose rows or offers wear a padlock, each opened from its icon on the home page.</summary>
    [Theory]
    [InlineData("pass")]
    [InlineData("endless")]
    [InlineData("rush")]
    [InlineData("orders")]
    public void A_window_of_locked_rows_opened_over_home_plays_its_padlocks_without_a_warning(string window)
    {
        var start = PlayerOptions.DefaultStartTime;
        using var game = Player.Start(window switch
        {
            "rush" => new() { Level = 34, StartTime = start.AddDays(2) },
            "orders" => new() { Level = 30, StartTime = start.AddDays(1) },
            _ => new() { Level = 20 },
        });
        // The pass needs a season from the server before its icon can be tapped; the other windows
        // depend on level and start time alone.
        if (window == "pass") ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        game.Wait(1);

        // The game logs only errors, unless the developer mode is on.
        Log.Filter = LogLevel.Warning;
        // Remembers how long the log is, so that entries from starting the game are skipped below.
        var logged = game.Host.Logged.Count;

        switch (window)
        {
            case "pass":
                // There may be several pass icons in the world, some inactive, so the first active
                // one is tapped.
                game.Click(World.FindAll<AlertWindow_BattlePass>().First(icon => icon.SceneObject.ActiveInHierarchy).btn_main.Transform);
                game.WaitFor<Window_BattlePassMain>();
                break;
            case "endless":
                game.Click(game.WaitFor<AlertWindow_Endless>().btn_main);
                game.WaitFor<Window_Endless>();
                break;
            case "rush":
                game.Click(game.WaitFor<AlertWindow_Rush>().btn_main);
                game.WaitFor<Window_ActivityRush>();
                break;
            case "orders":
                game.Click(game.WaitFor<AlertWindow_Order>().btn_main);
                game.WaitFor<Window_ActivityOrderMain>();
                break;
        }
        // Gives the padlock animations two seconds to run, as a warning could come at any point
        // while they play.
        game.Wait(2);

        var warnings = game.Host.Logged.Skip(logged).Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message);
        Assert.Empty(warnings);
    }
}
