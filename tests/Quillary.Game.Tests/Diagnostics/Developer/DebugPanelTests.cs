/*
 * Drives the developer panel as a user would, with keys, clicks and typing, and checks its effect
 * on levels, items, the clock and daily tasks. Press and Type both go through Row, which opens the
 * panel and the wanted page if needed and finds the option by its label. They leave the panel
 * open, so a test that needs the level to run on has to close it with F1. Two tests use a bare
 * HeadlessHost, without a started player, for option reading and for the reference count behind
 * the key.
 */
using System.ComponentModel;
using System.Reflection;
using Quillary.Framework.DevPanel;
using Quillary.Framework.Logging;
using Quillary.Framework.Time;
using Quillary.Game.Diagnostics.Developer;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.DailyTasks;
using Quillary.Game.Player;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Diagnostics.Developer;

public class DebugPanelTests
{
    /// <summary>
    /// Passed as the player's settings. Without it the keys do nothing and DebugOptions.Current
    /// stays null, as the first test shows.
    /// </summary>
    const string Developer = """{ "developer": true }""";
    const int Heart = 101, Coin = 102;

    [Fact]
    public void Without_the_developer_setting_no_key_opens_the_panel_and_the_log_and_clock_stay_as_they_are()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.Host.PressKey(Key.F1);
        game.Host.PressKey(Key.Backquote);
        game.Wait(0.5);

        Assert.Null(World.Find<DebugPanelView>());
        Assert.Null(DebugOptions.Current);
        // The negated or demands that each of the three flags is false.
        Assert.False(LogHelper.CanShowLog || TimeManager.FollowsOffsets || DebugPanel.TriggerEnabled);
    }

    [Fact]
    public void With_it_the_keys_open_and_close_the_panel_over_home_and_its_seven_pages_show_their_options()
    {
        using var game = Player.Start(new() { Level = 2, Settings = Developer });
        Assert.True(LogHelper.CanShowLog);

        game.Host.PressKey(Key.F1);
        var view = game.WaitFor<DebugPanelView>();
        Assert.Equal(7, view.Tabs.Count);
        var counts = new List<int>();
        foreach (var tab in view.Tabs)
        {
            // Rows holds only the open page's options, so each tab is clicked and given a moment
            // before its rows are counted.
            game.Click(tab.button);
            game.Wait(0.1);
            counts.Add(view.Rows.Count);
        }

        // The counts add up to 45, the number DebugOption.Read is expected to find in a later
        // test. An option added to a page changes both figures.
        Assert.Equal([7, 6, 8, 8, 7, 6, 3], counts);
        // The loop ended on the last tab, so that page is the one left open.
        Assert.Equal(DebugOptions.CATEGORY_TOOLS, view.OpenPage);

        game.PressBack();
        Assert.False(DebugPanel.IsVisible);
        // Back must be used up by the panel and not reach the window beneath, where it could bring
        // up the pause window.
        Assert.Null(World.Find<LevelPauseWindow>());
        game.Host.PressKey(Key.Backquote);
        Assert.True(DebugPanel.IsVisible);
        // The two keys are interchangeable: Backquote opened the panel and F1 closes it.
        game.Host.PressKey(Key.F1);
        Assert.False(DebugPanel.IsVisible);
    }

    [Fact]
    public void Every_option_reads_before_anything_is_loaded_and_the_base_text_of_a_fresh_install_names_the_default_tables()
    {
        // Only the host exists here and no player is started, so the getters must cope with
        // missing tables and player data.
        using var host = new HeadlessHost();
        var options = new DebugOptions();
        var properties = typeof(DebugOptions).GetProperties().Where(property => property.IsDefined(typeof(DisplayNameAttribute)));
        // The values are thrown away. A getter that throws fails the test through reflection's
        // TargetInvocationException.
        foreach (var property in properties) property.GetValue(options);

        options.RefreshPanel();

        Assert.EndsWith("配置表：Default", options.BasePanelInfo);
        Assert.Contains("服务器：预发布服", options.BasePanelInfo);
        Assert.StartsWith("当前时间：", options.TimePanelInfo);
        Assert.Equal(45, DebugOption.Read(options).Count);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_level_is_won_at_once_from_the_panel_by_the_mouse()
    {
        using var game = Player.InLevel(3, new() { Settings = Developer });
        Press(game, DebugOptions.CATEGORY_LEVEL, "快速通关");
        game.WaitFor<LevelSuccessWindow>();
        Assert.Equal(GameLevel.State.Success, game.Level.CurState);
        // The request must be used up by the win, or it would still be standing when another level
        // starts.
        Assert.False(Game.Diagnostics.LevelTools.LevelGmMgr.GmGameWin);
    }

    [Fact]
    public void Losing_by_time_from_the_panel_brings_the_fail_window()
    {
        using var game = Player.InLevel(3, new() { Settings = Developer });
        Press(game, DebugOptions.CATEGORY_LEVEL, "时间不足失败");
        game.WaitFor<LevelFailWindow>();
        Assert.Equal(GameLevel.GameFailReason.OutOfTime, game.Level.GetFailReason());
    }

    [Fact]
    public void Typing_50_as_the_main_level_makes_it_the_next_to_play_and_counts_the_levels_between_as_won()
    {
        using var game = Player.Start(new() { Level = 2, Settings = Developer });
        // Read before the change, because the total is checked as a difference and not as a fixed
        // number.
        var won = UserData.Instance.GetCurTotalLevelNum();

        Type(game, DebugOptions.CATEGORY_LEVEL, "设置主线关卡Id", "50");

        Assert.Equal(50, UserData.Instance.GetCurrentLevelId());
        // Going from level 2 to level 50 adds 50 - 2 = 48 won levels.
        Assert.Equal(won + 48, UserData.Instance.GetCurTotalLevelNum());
        Assert.Equal("50", Row(game, DebugOptions.CATEGORY_LEVEL, "设置主线关卡Id").field!.Text);
    }

    [Fact]
    public void The_open_panel_stops_the_clock_of_a_level_in_play_and_its_close_lets_it_run_on()
    {
        using var game = Player.InLevel(TestLevel.Of("AA. / BCB", "A.C / BC.") with { Time = 300 }, new() { Settings = Developer });
        // A level waits for the player at first; this move brings it to Idle, where its clock
        // runs.
        game.Move((1, 0), (0, 2));
        Assert.Equal(GameLevel.State.Idle, game.Level.CurState);

        game.Host.PressKey(Key.F1);
        // Read after the panel has opened, so time spent before the key does not count against the
        // comparison.
        var held = game.Level.LevelInfo.RemainingTime;
        game.Wait(2);
        Assert.Equal((GameLevel.State.Pause, held), (game.Level.CurState, game.Level.LevelInfo.RemainingTime));

        game.Host.PressKey(Key.F1);
        game.Wait(1);
        Assert.Equal(GameLevel.State.Idle, game.Level.CurState);
        // One second of play may cost between 0.8 and 1.2 seconds: from 290 held, the clock must
        // show 288.8 to 289.2.
        Assert.InRange(game.Level.LevelInfo.RemainingTime, held - 1.2f, held - 0.8f);
    }

    [Fact]
    public void A_level_jump_ends_the_main_level_in_play_at_no_cost_so_that_no_win_shows_the_level_jumped_to()
    {
        using var game = Player.InLevel(3, new() { Settings = Developer });
        var won = UserData.Instance.GetCurTotalLevelNum();

        Type(game, DebugOptions.CATEGORY_LEVEL, "设置主线关卡Id", "15");
        // Type left the panel open. This key closes it, and the test then waits for the abandoned
        // level to give way to home.
        game.Host.PressKey(Key.F1);
        game.WaitForHome();

        Assert.Null(World.Find<LevelSuccessWindow>());
        // Level 3 to 15 counts 12 levels as won, and the hearts still stand at 5, so leaving the
        // level was not charged as a loss.
        Assert.Equal((15, won + 12, 5), (UserData.Instance.GetCurrentLevelId(), UserData.Instance.GetCurTotalLevelNum(), ItemData.Instance.GetItemCount(Heart)));
    }

    [Fact]
    public void A_day_on_the_clock_brings_a_new_set_of_daily_tasks_and_refills_the_hearts()
    {
        using var game = Player.Start(new() { Level = 8, Settings = Developer });
        // Takes three hearts away first, or the refill to 5 below would prove nothing.
        ItemData.Instance.ReduceItem(Heart, 3, PropChangedReason.LevelFailed);
        var day = DailyTaskManager.Instance.m_saveData.day_timeStamp;
        var now = DataHelper.GetTimeTick();

        var plus = Row(game, DebugOptions.CATEGORY_DATE, "时间偏移(天)").plus!;
        game.Click(plus);
        game.Wait(2);

        // One day is 86400 seconds. The four on top leave room for the click and the two-second
        // wait.
        Assert.InRange(DataHelper.GetTimeTick() - now, 86400, 86404);
        // The stored day must move by exactly one day, with no allowance, as it marks a day and
        // not the moment of the change.
        Assert.Equal(day + 86400, DailyTaskManager.Instance.m_saveData.day_timeStamp);
        Assert.Equal(5, ItemData.Instance.GetItemCount(Heart));
        Assert.Contains(DataHelper.GetTime().ToUniversalTime().ToString("yyyy-MM-dd"), DebugOptions.Current!.TimePanelInfo);
    }

    [Fact]
    public void A_hundred_of_every_item_reach_the_counters_and_an_item_that_does_not_exist_is_skipped()
    {
        using var game = Player.Start(new() { Level = 8, Settings = Developer });
        var coins = ItemData.Instance.GetItemCount(Coin);

        // Id and amount are separate options that the add button reads together, so both are typed
        // before it is pressed.
        Type(game, DebugOptions.CATEGORY_PROP, "设置需要改变的道具Id", "9999");
        Type(game, DebugOptions.CATEGORY_PROP, "设置需要改变的道具数量", "5");
        Press(game, DebugOptions.CATEGORY_PROP, "添加道具");
        Assert.Equal(coins, ItemData.Instance.GetItemCount(Coin));

        Press(game, DebugOptions.CATEGORY_PROP, "一刀999");
        Assert.Equal(coins + 100, ItemData.Instance.GetItemCount(Coin));
        // ShowProxy keeps its own figure for an item, so it is checked apart from the stored
        // count.
        Assert.Equal(coins + 100, ShowProxy.Instance.GetData(Coin));
    }

    /// <summary>
    /// The count may fall below zero and is not held there. Changes of -1, -1, 1 end at -1 and
    /// leave the key off, where a count stopped at zero would end at 1; -1, 1, 1 ends at 1 and
    /// turns it on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 1, -1 }, false)]
    [InlineData(new[] { -1, -1, 1 }, false)]
    [InlineData(new[] { -1, 1, 1 }, true)]
    public void The_key_works_while_anything_holds_a_reference(int[] changes, bool on)
    {
        using var host = new HeadlessHost();
        foreach (var change in changes)
        {
            if (change > 0) DebugPanelManager.AddReference();
            else DebugPanelManager.RemoveReference();
        }

        Assert.Equal(on, DebugPanel.TriggerEnabled);
    }

    static void Press(Player game, string page, string label)
    {
        game.Click(Row(game, page, label).button!);
        game.Wait(0.5);
    }

    /// <summary>
    /// The click gives the field the focus, the text goes to whatever has it, and Enter hands the
    /// value to the option.
    /// </summary>
    static void Type(Player game, string page, string label, string text)
    {
        game.Click(Row(game, page, label).field!);
        game.Host.Type(text);
        game.Host.PressKey(Key.Enter);
        game.Wait(0.2);
    }

    /// <summary>
    /// F1 toggles, so it is pressed only while the panel is hidden; otherwise it would close it.
    /// The row is looked up after any change of page, and Single throws if the label is missing or
    /// occurs twice there.
    /// </summary>
    static DebugOptionRow Row(Player game, string page, string label)
    {
        if (!DebugPanel.IsVisible) game.Host.PressKey(Key.F1);
        var view = game.WaitFor<DebugPanelView>();
        if (view.OpenPage != page)
        {
            game.Click(view.Tabs.Single(tab => tab.Category == page).button);
            game.Wait(0.1);
        }

        return view.Rows.Single(row => row.Option!.Label == label);
    }
}
