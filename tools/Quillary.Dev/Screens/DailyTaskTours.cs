/*
 * Takes the daily tasks from an untouched day to the opened final chest in one game. Task progress
 * is made by raising the counters rather than by playing; the rewards are then claimed through the
 * window's own buttons, row by row, before the chest.
 */
using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.DailyTasks;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The daily tasks: the window as the day begins, with tasks done, and with the final chest ready and open.</summary>
static class DailyTaskTours
{
    [Tour]
    static void DailyTasks(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 12 }, photographer.SetLanguage);
        game.Wait(1);
        photographer.Take(game, "home-daily-tasks");
        game.Click(game.WaitFor<AlertWindow_DailyTask>().btn_main);
        var window = game.WaitFor<Window_DailyTask>();
        game.Wait(1);
        photographer.Take(game, "daily-tasks");

        // As if the day's play had done every task.
        foreach (var task in DailyTaskManager.Instance.GetDailyTaskInfos()!)
        {
            var config = DailyTaskManager.GetDailyTaskConfig(task.id)!;
            // Adds the full target for each task, so tasks that share a counter get the sum:
            // targets of 3 and 5 raise it by 8, enough for both.
            CommonCounterManager.Instance.Add_Count(config.CounterType, config.TargetCount);
        }

        // One event after all the counters brings the open window up to date.
        CommonCounterManager.Instance.SendEvent();
        game.Wait(0.5);
        photographer.Take(game, "daily-tasks-done");

        game.Click(window.ListItems[0].btn_getReward);
        game.Wait(1);
        photographer.Take(game, "daily-tasks-claim");
        game.ClaimReward();
        game.Wait(1.5);
        // The list is searched anew after every claim, and the loop ends once no row shows an
        // active claim button.
        while (window.ListItems.FirstOrDefault(row => row.btn_getReward.SceneObject.ActiveInHierarchy) is { } row)
        {
            game.Click(row.btn_getReward);
            game.ClaimReward();
            game.Wait(1.5);
        }

        game.Wait(0.5);
        photographer.Take(game, "daily-tasks-chest-ready");
        game.Click(window.btn_FinalReward);
        game.Wait(1.2);
        photographer.Take(game, "daily-tasks-chest");
        game.ClaimReward();
        game.Wait(1.5);
        photographer.Take(game, "daily-tasks-all-claimed");
    }
}
