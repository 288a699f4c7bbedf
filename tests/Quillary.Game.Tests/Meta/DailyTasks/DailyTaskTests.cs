/*
 * Checks the daily tasks: how a day's set is chosen and kept, how tasks and the final chest are
 * claimed, and what restarts and clock changes do to them. Tasks complete through the shared
 * counters, so FinishAll raises those counters rather than touching the tasks. A task goes from
 * locked to claimable to claimed, and the chest becomes claimable once all of the day's tasks are
 * claimed. Tests about restarts run earlier sessions through FreshContext on one save folder and
 * compare the task ids they return.
 */
using Quillary.Game.Events;
using Quillary.Game.Home.Icons;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.DailyTasks;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Progress;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Testing;

namespace Quillary.Tests.Meta.DailyTasks;

public class DailyTaskTests
{
    const int Coin = 102;

    static DailyTaskManager Tasks => DailyTaskManager.Instance;

    /// <summary>
    /// Joins the ids in list order, so comparing two results also compares the order of the tasks.
    /// </summary>
    static string Today() => string.Join(",", Tasks.GetDailyTaskInfos()!.Select(task => task.id));

    [Fact]
    public void A_day_holds_the_fixed_task_and_one_from_each_of_three_groups_and_keeps_them_across_a_restart()
    {
        using var save = new SavedGame();
        var first = (string)FreshContext.Run(StartAndQuit, save.Folder, 0)!;
        var again = (string)FreshContext.Run(StartAndQuit, save.Folder, 0)!;

        // The third start is a day later, so Today() below gives a new day's set while first still
        // holds the old one; both must keep the same make-up.
        using var game = Player.Start(new() { DataFolder = save.Folder, Level = 8, StartTime = PlayerOptions.DefaultStartTime.AddDays(1) });

        Assert.Equal(first, again);
        foreach (var set in new[] { first, Today() })
        {
            var configs = set.Split(',').Select(id => DailyTaskManager.GetDailyTaskConfig(int.Parse(id))!).ToList();
            Assert.Equal(DailyTaskManager.TasksADay, configs.Count);
            Assert.Equal(1, configs.Count(config => config.TaskType == DailyTaskManager.FixedTask));
            // Three distinct groups among the three tasks that are not fixed means no two of them
            // share a group.
            Assert.Equal(3, configs.Where(config => config.TaskType != DailyTaskManager.FixedTask).Select(config => config.GroupType).Distinct().Count());
        }

        // The set is stamped with the start of its date, not with the moment it was made.
        Assert.Equal(StaticTools_parse.DtToTimeTick_UTC(DataHelper.GetDate()), Tasks.m_saveData.day_timeStamp);
    }

    [Fact]
    public void Local_midnight_while_playing_brings_a_new_set_and_drops_what_was_not_claimed()
    {
        // 23.9 hours is 23:54, so the ten-minute pause below ends at 00:04 on the next date.
        using var game = Player.Start(new() { Level = 8, StartTime = PlayerOptions.DefaultStartTime.Date.AddHours(23.9) });
        FinishAll();
        var day = Tasks.m_saveData.day_timeStamp;
        // Four tasks are finished and unclaimed, and each adds one to the red tip count.
        Assert.Equal(4, Tasks.GetRedTipCount());

        game.Suspend(TimeSpan.FromMinutes(10));
        game.Wait(2);

        // 86400 seconds is one day, so the stamp moves on by exactly one date.
        Assert.Equal(day + 86400, Tasks.m_saveData.day_timeStamp);
        Assert.All(Tasks.GetDailyTaskInfos()!, task => Assert.Equal(DailyTaskRewardStatus.inLock, task.GetRewardStatus()));
        Assert.Equal(0, Tasks.GetRedTipCount());
    }

    [Fact]
    public void Tasks_are_claimed_in_the_window_and_the_chest_opens_once_all_four_are()
    {
        using var game = Player.Start(new() { Level = 8 });
        game.Click(game.WaitFor<AlertWindow_DailyTask>().btn_main);
        var window = game.WaitFor<Window_DailyTask>();
        game.Wait(1);
        Assert.All(window.ListItems, row => Assert.True(row.btn_goto.SceneObject.ActiveSelf));

        // One task done: it leads the list, and the chest stays shut.
        var fixedTask = DailyTaskManager.GetDailyTaskConfig(1)!;
        // Raises the count behind task 1 to its target in one call; the checks that follow do not
        // wait, so the list has to reorder at once.
        CommonCounterManager.Instance.PassLevel(fixedTask.TargetCount);
        Assert.True(window.ListItems[0].IsItem(1));
        Assert.True(window.ListItems[0].btn_getReward.SceneObject.ActiveSelf);
        // With three tasks still unclaimed the chest refuses and returns false.
        Assert.False(Tasks.GatherFinalReward(window.displayPackage));

        var coins = ItemData.Instance.GetItemCount(Coin);
        game.Click(window.ListItems[0].btn_getReward);
        game.ClaimReward();
        game.Wait(1.5);
        // Relies on coins being the first item in the fixed task's reward.
        Assert.Equal(coins + Reward.GetListItemByRewardId(fixedTask.Reward)[0].count, ItemData.Instance.GetItemCount(Coin));
        // A claimed row sinks from the top of the list to the bottom.
        Assert.True(window.ListItems[^1].IsItem(1));
        Assert.True(window.ListItems[^1].finishedObj.SceneObject.ActiveSelf);
        Assert.Equal("1/4", window.progressBar_FinalReward.txt_percent!.Text);

        // The claimed task is already at its target, so this adds 0 to its count and completes
        // only the others.
        FinishAll();
        // The row is looked up afresh on each turn because a claim reorders the list; the loop
        // ends when no row offers a reward.
        while (window.ListItems.FirstOrDefault(row => row.btn_getReward.SceneObject.ActiveSelf) is { } row)
        {
            game.Click(row.btn_getReward);
            game.ClaimReward();
            game.Wait(1.5);
        }

        Assert.Equal(DailyTaskRewardStatus.CanGet, Tasks.GetDailyFinalRewardStatus());
        game.Click(window.btn_FinalReward);
        game.ClaimReward();
        game.Wait(1.5);
        Assert.Equal(DailyTaskRewardStatus.Got, Tasks.GetDailyFinalRewardStatus());
        // Four tasks and the chest itself make five claimed entries.
        Assert.Equal(5, Tasks.GetGotStatusCount());
        // A chest already claimed gives nothing a second time.
        Assert.False(Tasks.GatherFinalReward(null));
    }

    [Fact]
    public void A_chest_earned_before_a_restart_can_still_be_claimed_after_it()
    {
        using var save = new SavedGame();
        FreshContext.Run(StartAndQuit, save.Folder, 1);

        using var game = Player.Start(new() { DataFolder = save.Folder, Level = 8 });

        Assert.Equal(DailyTaskRewardStatus.CanGet, Tasks.GetDailyFinalRewardStatus());
        // The chest can be claimed with no display package, so the task window need not be open.
        Assert.True(Tasks.GatherFinalReward(null));
        game.ClaimReward();
        game.Wait(1.5);
        Assert.Equal(DailyTaskRewardStatus.Got, Tasks.GetDailyFinalRewardStatus());
    }

    [Fact]
    public void A_date_set_back_keeps_the_later_days_set_so_its_claims_are_not_made_twice_and_the_next_day_still_brings_a_new_one()
    {
        using var save = new SavedGame();
        var claimed = (string)FreshContext.Run(StartAndQuit, save.Folder, 1)!;

        // The date set back three days, and then put right again.
        foreach (var days in new[] { -3, 0 }) Assert.Equal(claimed, (string)FreshContext.Run(StartAndClaimAgain, save.Folder, days)!);

        // One day past the kept set is later than its stamp, so the set is replaced and its tasks
        // start locked.
        using var tomorrow = Player.Start(new() { DataFolder = save.Folder, Level = 8, StartTime = PlayerOptions.DefaultStartTime.AddDays(1) });
        Assert.Equal(StaticTools_parse.DtToTimeTick_UTC(DataHelper.GetDate()), Tasks.m_saveData.day_timeStamp);
        Assert.All(Tasks.GetDailyTaskInfos()!, task => Assert.Equal(DailyTaskRewardStatus.inLock, task.GetRewardStatus()));
    }

    [Fact]
    public void Go_leads_to_the_level_or_the_shop()
    {
        using var game = Player.Start(new() { Level = 8 });
        Window_DailyTask.ShowView();
        var window = game.WaitFor<Window_DailyTask>();
        game.Wait(1);

        // The day's set may hold no shop task, so that part is skipped when none is found; a level
        // task is required, and First throws without one.
        var shopTask = window.ListItems.FirstOrDefault(row => row.config!.GotoType == TaskGotoType.Shop);
        var levelTask = window.ListItems.First(row => row.config!.GotoType == TaskGotoType.StartLevel);
        if (shopTask != null)
        {
            game.Click(shopTask.btn_goto);
            game.Wait(1);
            Assert.True(game.WaitFor<Game.Meta.Shop.Window_Shop>().IsShown);
            Assert.False(window.IsShown);
            game.PressBack();
            game.Wait(1);
            Window_DailyTask.ShowView();
            game.Wait(1);
            // The row is looked up again because the window was closed and reopened, and the
            // earlier row may now show another task.
            levelTask = window.ListItems.First(row => row.config!.GotoType == TaskGotoType.StartLevel);
        }

        // Play goes on as from the home page's button: into the level, or first to the choice of boosters.
        game.Click(levelTask.btn_goto);
        // Either outcome proves that play was started, since a choice of boosters may come before
        // the level runs.
        game.WaitUntil(() => LevelControl.Instance.IsRunning || World.Find<EnterLevelWindowBase>() is { IsShown: true });
    }

    /// <summary>Starts on the saved game, and with <paramref name="claim"/> 1 claims every task but not the chest. Answers the day's task ids.</summary>
    static string StartAndQuit(string folder, int claim)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 8 });
        if (claim == 1)
        {
            FinishAll();
            // Walks a copy of the list, so a claim that changes the list cannot break the loop.
            foreach (var task in Tasks.GetDailyTaskInfos()!.ToList()) Assert.True(Tasks.GatherTaskReward(task.id));
            // Claims the rewards gathered above before the session ends, leaving only the chest
            // open for the next session.
            game.ClaimReward();
            game.Wait(2);
            Assert.Equal(DailyTaskRewardStatus.CanGet, Tasks.GetDailyFinalRewardStatus());
        }

        return Today();
    }

    /// <summary>Starts on the saved game <paramref name="days"/> from the first, finishes every task and tries to claim each again. Answers the day's task ids.</summary>
    static string StartAndClaimAgain(string folder, int days)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 8, StartTime = PlayerOptions.DefaultStartTime.AddDays(days) });
        game.Wait(1);

        // The day's counts stay with its set.
        Assert.All(Tasks.GetDailyTaskInfos()!, task => Assert.True(DataHelper.GetCounterCount(DailyTaskManager.GetDailyTaskConfig(task.id)!.CounterType) >= DailyTaskManager.GetDailyTaskConfig(task.id)!.TargetCount));
        // The counts were just shown to be at their targets, so this adds 0; the refusals below
        // therefore come from the earlier claims and not from unfinished tasks.
        FinishAll();
        Assert.All(Tasks.GetDailyTaskInfos()!, task => Assert.False(Tasks.GatherTaskReward(task.id)));
        // The earlier session left the chest unclaimed, and it stays claimable whichever date the
        // clock shows.
        Assert.Equal(DailyTaskRewardStatus.CanGet, Tasks.GetDailyFinalRewardStatus());
        return Today();
    }

    /// <summary>Counts each task of the day up to its target, as play would.</summary>
    static void FinishAll()
    {
        foreach (var task in Tasks.GetDailyTaskInfos()!)
        {
            var config = DailyTaskManager.GetDailyTaskConfig(task.id)!;
            // Adds only what is missing: with a target of 5 and a count of 2 it adds 3, and with a
            // count of 7 it adds 0 rather than -2. Reading the count anew for each task also keeps
            // two tasks on one counter from being added up.
            CommonCounterManager.Instance.Add_Count(config.CounterType, Math.Max(0, config.TargetCount - DataHelper.GetCounterCount(config.CounterType)));
        }

        // Sent after the loop, so whoever listens sees all the counts at their targets.
        CommonCounterManager.Instance.SendEvent();
    }
}
