/*
 * Checks the collecting event, in which bells found in levels raise the player through the levels
 * of a turn, and the turns follow one another in a circle. The record holds the true turn, level
 * and progress and changes as soon as bells are added. The Old values hold what the home screen
 * has shown so far, and catch up when the gain's animation has run or a new turn starts. Some
 * tests put small tables in place and write the record directly; others play a level or move the
 * clock and watch the counter, widget and windows.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Windows;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Events;
using Quillary.Game.Home.Page;
using Quillary.Game.Items;
using Quillary.Game.Level.Board;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Activities.Collection;

public class CollectionTests
{
    const int Coin = 102;

    // The shipped coin rewards: 20, 30 and 50 coins.
    const int Coins20 = 1, Coins30 = 2, Coins50 = 3;

    /// <summary>A reward with a random group: 60 coins and one tool of three.</summary>
    const int RandomReward = 41;

    /// <summary>
    /// Both this and the record below are looked up at each use, so a test does not hold on to an
    /// object that a data change might have replaced.
    /// </summary>
    static CollectItemMgr Event => CollectItemMgr.Instance;

    static CollectItemSaveData Record => Event.ArchiveData;

    static int Coins => ItemData.Instance.GetItemCount(Coin);

    [Fact]
    public void Bells_climb_the_levels_paying_each_rise_and_the_turn_moves_on_at_the_last_level()
    {
        using var game = Player.Start(new() { Level = 36 });
        FourLevels();
        TwoTurns(Coins20, Coins30, Coins50);

        // turn, level, progress; bells added; turn, level, progress after; coins paid.
        (int, int, int, int, int, int, int, int)[] cases =
        [
            (1, 1, 5, 40, 1, 2, 25, 20), // 5 + 40 passes the 20 to level 2 and leaves 25, short of the next 30
            (1, 3, 0, 100, 2, 1, 0, 50), // the 40 to the last level start the next turn; the other 60 bells are dropped
            (2, 3, 30, 10, 1, 1, 0, 50), // after the last turn comes the first
            (1, 2, 4, 0, 1, 2, 4, 0), // nothing to add
            (1, 1, 19, 1, 1, 2, 0, 20), // exactly enough
        ];
        // The cases share one game: each sets the whole record anew and compares coins with those
        // just before, so the earlier ones leave no trace in it.
        foreach (var (turn, level, progress, bells, turnAfter, levelAfter, progressAfter, paid) in cases)
        {
            (Record.TurnId, Record.Level, Record.Progress) = (turn, level, progress);
            var before = Coins;

            Event.AddProgress(bells);

            Assert.Equal((turnAfter, levelAfter, progressAfter, paid), (Record.TurnId, Record.Level, Record.Progress, Coins - before));
            // The number on display has to match the number owned after each payment, with no
            // coins left waiting to be shown.
            Assert.Equal(Coins, ShowProxy.Instance.GetData(Coin));
        }
    }

    [Fact]
    public void A_turn_with_too_few_rewards_keeps_its_level_and_pays_nothing()
    {
        using var game = Player.Start(new() { Level = 36 });
        FourLevels();
        // A turn of four levels has three rises and so needs three rewards; this one has a single
        // reward.
        TwoTurns(Coins20);
        (Record.Level, Record.Progress) = (2, 3);
        var before = Coins;

        // 3 + 50 would pass the 30 to level 3, whose reward is missing. The bells are dropped as a
        // whole: even the progress stays at 3.
        Event.AddProgress(50);

        Assert.Equal((1, 2, 3, before), (Record.TurnId, Record.Level, Record.Progress, Coins));
    }

    [Fact]
    public void A_random_reward_shows_the_very_items_it_grants()
    {
        using var game = Player.Start(new() { Level = 36 });
        FourLevels();
        TwoTurns(RandomReward, RandomReward, RandomReward);
        int[] items = [Coin, 204, 205, 206];
        var before = items.Select(ItemData.Instance.GetItemCount).ToList();

        // 20 of the 30 bells reach level 2 and the other 10 fall short of the next 30, so one
        // reward is paid.
        Event.AddProgress(30);

        Assert.Equal(2, Record.Level);
        Assert.Equal(before[0] + 60, Coins);
        // Which tool comes is random, so the gains of the three are added up and must make exactly
        // one.
        Assert.Equal(1, items.Skip(1).Select(ItemData.Instance.GetItemCount).Zip(before.Skip(1), (now, then) => now - then).Sum());
        // Rolling once for the display and again for the grant would let these numbers differ.
        Assert.All(items, item => Assert.Equal(ItemData.Instance.GetItemCount(item), ShowProxy.Instance.GetData(item)));
    }

    [Fact]
    public void Before_its_level_the_event_stays_closed_and_counts_nothing()
    {
        using var game = Player.InLevel(5);

        Event.AddProgress(5);

        // An open time of 0 marks an event that has not opened yet.
        Assert.Equal((0L, 1, 0), (Record.OpenTime, Record.Level, Record.Progress));
        Assert.Null(Event.GetCurrentCollectItem());
        Assert.False(Event.CanCollectItemInLevel());
        Assert.DoesNotContain(game.Board.Containers.SelectMany(shelf => shelf.Groups).SelectMany(layer => layer.Slots), slot => slot.GetContainerItem<ContainerItemCollect>() != null);
        Assert.False(game.WaitFor<Game.Level.Windows.LevelMainWindow>().levelUICollectItemComp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_event_that_opens_after_the_level_loaded_puts_no_bells_in_it_until_the_next_level()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.EnterLevel(200);
        Assert.Null(Event.GetCurrentCollectItem());

        // Items given from the developer panel check the unlocks, and open the event while the level runs.
        ItemData.Instance.AddSingleItemWithParams(Coin, 100, PropChangedReason.Editor);
        Assert.NotNull(Event.GetCurrentCollectItem());
        Assert.Null(game.Level.Map.PreparedCollectItem);

        // Lays the board out again from the loaded map, now with the event open. The map was
        // prepared without a collect item, and that decides, not the event's present state.
        game.Board.ClearRes();
        game.Board.InitContainers();
        game.Board.InitBarriers();
        game.Board.InitContainerItems();

        Assert.False(Event.CanCollectItemInLevel());
        Assert.DoesNotContain(game.Board.Containers.SelectMany(shelf => shelf.Groups).SelectMany(layer => layer.Slots), slot => slot.GetContainerItem<ContainerItemCollect>() != null);
    }

    [Fact]
    public void A_turn_ends_at_the_first_minute_check_after_its_hours_and_the_next_starts_then()
    {
        using var game = Player.Start(new() { Level = 36 });
        var opened = Record.OpenTime;
        Assert.Equal((1, 1), (Record.TurnId, Record.Level));
        Assert.Equal(opened + 72 * 3600, Event.GetEndTime());

        // Two minutes short, and the wait uses up one of them: a minute check runs and must leave
        // the turn alone.
        game.Suspend(TimeSpan.FromHours(72) - TimeSpan.FromMinutes(2));
        game.Wait(61);
        Assert.Equal((1, opened), (Record.TurnId, Record.OpenTime));

        game.Suspend(TimeSpan.FromMinutes(3));
        game.Wait(61);
        Assert.Equal(2, Record.TurnId);
        // The new turn counts from the check that found the old one over, not from the moment its
        // 72 hours ended.
        Assert.Equal(Event.GetCurrentTimeStamp(), Record.OpenTime, tolerance: 61);
        // The shown values move along with the turn, so home has no gain to animate from the old
        // one.
        Assert.Equal((2, 1, 0), (Event.OldTurnId, Event.OldLevel, Event.OldProgress));
        Assert.Contains(Player.Analytics("act_golditem"), entry => entry["e_action"] == "start" && entry["e_object"] == "2");
    }

    /// <summary>
    /// The device's date set back, by a day or past the start of the turn, and forward again: the time left on the
    /// home screen never grows, the turn neither starts again nor loses its level, and the true date brings the true time back.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_time_left_of_a_turn_never_grows_when_the_device_date_goes_back(int days)
    {
        using var game = Player.Start(new() { Level = 36, Server = ServerSettings.Local });
        game.Suspend(TimeSpan.FromHours(1));
        game.Wait(2);
        // One bell makes the progress differ from a fresh turn's, so a restart would show in the
        // comparison below.
        Event.AddProgress(1);
        var kept = (Record.TurnId, Record.Level, Record.Progress, Record.OpenTime);
        var countDown = game.WaitFor<CollectItemMenu>().countDown;
        var before = countDown.Duration;
        Assert.InRange(before, 70 * 3600, 71 * 3600);

        game.SetDeviceDate(-TimeSpan.FromDays(days));
        game.Wait(61);
        Assert.Equal(kept, (Record.TurnId, Record.Level, Record.Progress, Record.OpenTime));
        // Over the 61 seconds waited the time left may fall by at most three: it practically
        // stands still while the date is back.
        Assert.InRange(countDown.Duration, before - 3, before);
        Assert.Equal(StaticTool.GetTimeShowStr(countDown.Duration), countDown.t2dTime.Text);

        game.Suspend(TimeSpan.FromHours(1));
        game.SetDeviceDate(TimeSpan.FromDays(days));
        game.Wait(2);
        // With the date right again the hour spent closed is taken off, and up to 120 seconds more
        // for the waits in between.
        Assert.InRange(countDown.Duration, before - 3600 - 120, before - 3600);
    }

    [Fact]
    public void A_record_standing_on_the_last_level_is_moved_on_to_the_next_turn_when_the_data_changes()
    {
        using var game = Player.Start(new() { Level = 36 });
        // Written by hand because AddProgress moves on to the next turn on reaching the last level
        // and so does not leave a record standing there.
        Record.Level = Event.MaxLevelConfigNum;

        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);

        Assert.Equal((2, 1, 0), (Record.TurnId, Record.Level, Record.Progress));
        Assert.Equal((2, 1), (Event.OldTurnId, Event.OldLevel));
    }

    [Fact]
    public void Tapped_bells_fly_to_the_counter_and_at_home_fill_the_widget_in_one_gain()
    {
        using var game = Player.InLevel(36);
        var counter = game.WaitFor<Game.Level.Windows.LevelMainWindow>().levelUICollectItemComp;
        Assert.True(counter.SceneObject.ActiveSelf);
        Assert.Equal(3, game.Level.LevelInfo.MaxCollectItemNum);
        Assert.Equal(3, game.Board.Containers.SelectMany(shelf => shelf.Groups).SelectMany(layer => layer.Slots)
            .Count(slot => slot.GetContainerItem<ContainerItemCollect>() != null));

        new Bot(game).Play(() => game.Level.LevelInfo.CollectItemNum > 0);
        // The level has counted the bell already; the text follows when the bell has flown to the
        // counter.
        Assert.Equal("0", counter.t2dNum.Text);
        game.WaitUntil(() => counter.t2dNum.Text == "1", limit: 1);
        Assert.Contains(Player.Analytics("act_golditem"), entry => entry["e_action"] == "collect" && entry["e_object"] == "1");

        game.WinLevel();
        Assert.Equal((1, 1, 3), (Record.TurnId, Record.Level, Record.Progress));
        // The record has the three bells, the shown values do not, and this difference is what
        // home animates.
        Assert.Equal((1, 0), (Event.OldLevel, Event.OldProgress));

        game.Click("Claim");
        game.WaitForHome();
        var widget = game.WaitFor<Menu_Home>().collectItemMenu;
        Assert.Equal("0/5", widget.t2dProgress.Text);
        var gain = game.WaitFor<CollectItemAnimWindow>();
        game.WaitUntil(() => gain.IsShown);
        var shown = FrameTime.Now;
        game.WaitUntil(() => !gain.IsShown, limit: 5);

        // 0.92 s to the hit, 0.7 s of filling and 0.2 s of rest, and the fade.
        Assert.InRange(FrameTime.Now - shown, 1.82f, 1.82f + 0.35f);
        Assert.Equal("3/5", widget.t2dProgress.Text);
        Assert.Equal(0.6f, widget.progressBar.FillAmount, 0.01f);
        Assert.Equal((1, 3), (Event.OldLevel, Event.OldProgress));
    }

    [Fact]
    public void A_gain_over_two_levels_brings_out_both_rewards_one_after_the_other()
    {
        using var game = Player.Start(new() { Level = 36 });
        game.WaitFor<Menu_Home>();
        (Record.Level, Record.Progress) = (3, 5);
        // Makes the shown values equal the record, so the animation starts at level 3 with 5 and
        // not at the start of the turn.
        Event.UpdateOldData();
        // The first 5 fill up the 10 to level 4, the next 12 pay for level 5 and 2 remain towards
        // the 15 of level 6.
        Event.AddProgress(5 + 12 + 2);
        Assert.Equal((5, 2), (Record.Level, Record.Progress));

        var gain = game.WaitFor<CollectItemAnimWindow>();
        game.WaitUntil(() => gain.IsShown);
        var shown = FrameTime.Now;
        game.WaitUntil(() => gain.CurShowRewardList.Count == 2 && gain.CurShowRewardList[1].GetComponent<CanvasGroup>()!.Alpha == 1, limit: 5);
        Assert.Equal(["Reward_3", "Reward_4"], gain.CurShowRewardList.Select(copy => copy.Name));
        // By the time the second reward is fully visible the first has faded out, so the two do
        // not overlap.
        Assert.Equal(0, gain.CurShowRewardList[0].GetComponent<CanvasGroup>()!.Alpha);
        game.WaitUntil(() => !gain.IsShown, limit: 8);

        Assert.InRange(FrameTime.Now - shown, 5.64f, 5.64f + 0.35f);
        Assert.Equal((5, 2), (Event.OldLevel, Event.OldProgress));
        Assert.Equal("2/15", game.WaitFor<Menu_Home>().collectItemMenu.t2dProgress.Text);
    }

    [Fact]
    public void The_window_lists_every_level_of_the_turn_marking_those_done_the_current_one_and_the_locked_shaking_in_step()
    {
        using var game = Player.Start(new() { Level = 36 });
        Record.Level = 4;
        game.Click(game.WaitFor<Menu_Home>().collectItemMenu.btnClick);
        var window = game.WaitFor<CollectItemMainWindow>();
        game.Wait(1);

        // The entries count from 0, hence the 1 added; the list runs from the highest level down.
        var rows = window.scrollRect.Data!.m_list.Select(entry => ((CollectItemMainWindow.ItemData)entry.data!).Index + 1);
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1], rows);
        // Covers the rows the list has built for display, which need not be all nine.
        var shown = window.scrollRect.ShowItems.Cast<CollectUILevelItem>().ToList();
        Assert.Contains(shown, row => row.Name == "CollectUILevelItem_4");
        foreach (var row in shown)
        {
            var level = int.Parse(row.Name["CollectUILevelItem_".Length..]);
            Assert.Equal((level == 4, level < 4, level > 4), (row.goCurrent.ActiveSelf, row.goComplete.ActiveSelf, row.goLock.ActiveSelf));
        }

        var locks = shown.Where(row => row.goLock.ActiveSelf).Select(row => row.lockSkeleton.Playback.Skeleton.Current!.ClipTime).ToList();
        // With fewer than two locked rows the comparison below would hold without proving
        // anything.
        Assert.True(locks.Count >= 2);
        Assert.All(locks, time => Assert.Equal(locks[0], time, 0.02f));

        game.PressBack();
        game.WaitUntil(() => !window.IsShown);
    }

    /// <summary>
    /// A row's Exp is the price of reaching its level from the one below: 20 from level 1 to 2, 30
    /// to 3 and 40 to 4. The 10 of the first row is not asked for, as a turn starts there.
    /// </summary>
    static void FourLevels() => TestTables.Replace(
        "TbCollectLevel",
        """{"id":1,"Exp":10,"AddItemCount":3}""",
        """{"id":2,"Exp":20,"AddItemCount":3}""",
        """{"id":3,"Exp":30,"AddItemCount":3}""",
        """{"id":4,"Exp":40,"AddItemCount":3}""");

    /// <summary>
    /// Both turns get the same rewards, one for each rise in order, so a payment depends on the
    /// level and not on the turn. With two dollar signs only doubled braces insert a value, and the
    /// single ones stay part of the JSON.
    /// </summary>
    static void TwoTurns(params int[] rewards)
    {
        var list = string.Join(',', rewards);
        TestTables.Replace(
            "TbCollectTurn",
            $$"""{"id":1,"Rewards":[{{list}}],"CollectItem":10000001,"Duration":72}""",
            $$"""{"id":2,"Rewards":[{{list}}],"CollectItem":10000001,"Duration":72}""");
    }
}
