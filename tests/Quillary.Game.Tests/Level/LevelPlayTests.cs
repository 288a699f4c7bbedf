/*
 * Plays small boards to check the rules of a running level: its clock, pausing, failing, combos,
 * the stuck tip, locked shelves and restarting. A board is written as one string per shelf, with a
 * dot for a free slot and a slash before the row behind. Moves name a shelf and a slot, both
 * counted from 0. Failures are gathered from the LevelFail event, so a test sees how often a level
 * failed as well as why.
 */
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Headless;
using static Quillary.Game.Events.GameEventArgs;
using static Quillary.Game.Level.GameLevel;

namespace Quillary.Tests.Level;

public class LevelPlayTests
{
    /// <summary>
    /// Nine goods, three each of A, B and C. The A and the B of the third shelf each complete a
    /// triple above it.
    /// </summary>
    static readonly string[] TwoTriplesAway = ["AA.", "BB.", "ABC", "CC."];

    [Fact]
    public void The_clock_waits_for_the_first_pick_and_stands_still_in_a_pause_or_a_freeze()
    {
        using var game = Player.InLevel(TestLevel.Of(TwoTriplesAway) with { Time = 60 });
        var info = game.Level.LevelInfo;
        game.Wait(10);
        Assert.Equal(60, info.RemainingTime);

        game.Click(game.PointOf(2, 0));
        game.Wait(4.5);
        // About 55.5 seconds are left, and the whole number shows 56, so a part of a second counts
        // as a full one.
        Assert.Equal(56, info.RemainingTimeInt);

        game.Level.Pause();
        // Pauses are counted: after two of them a single resume leaves the clock standing for the
        // five seconds below, and the second resume frees it.
        game.Level.Pause();
        game.Level.Resume();
        game.Wait(5);
        game.Level.Resume();
        Assert.Equal(56, info.RemainingTimeInt);

        info.PauseTimeForSeconds(10);
        game.Wait(3);
        // The later freeze replaces the seven seconds left of the first. Five of the next seven
        // are frozen and two run, so 55.5 falls to 53.5 and shows as 54. Adding the freezes up, or
        // keeping the longer, would leave 56.
        info.PauseTimeForSeconds(5);
        game.Wait(7);
        Assert.Equal(54, info.RemainingTimeInt);
    }

    [Fact]
    public void A_stray_resume_does_not_break_pausing()
    {
        using var game = Player.InLevel(TwoTriplesAway);
        // Nothing is paused yet. If this resume were counted below zero, the pause that follows
        // would only make up for it and the level would play on.
        game.Level.Resume();

        game.Level.Pause();
        Assert.Equal(State.Pause, game.Level.CurState);
        game.Level.Resume();
        Assert.Equal(State.Idle, game.Level.CurState);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_level_fails_on_time_only_if_it_has_a_clock(int seconds, bool fails)
    {
        using var game = Player.InLevel(TestLevel.Of(TwoTriplesAway) with { Time = seconds });
        var failures = EventLog.Of<LevelFailArgs>(GameEventType.LevelFail);

        game.Click(game.PointOf(2, 0));
        game.Wait(4);

        Assert.Equal(fails ? [GameFailReason.OutOfTime] : [], failures.Select(failure => failure.Reason));
    }

    [Theory]
    [InlineData("AB.", "#C / A", true)]
    [InlineData("AB.", "C.. / DEF", true)]
    [InlineData("AA.", "#A", false)]
    [InlineData("AA.", "A.. / DEF", false)]
    public void A_drop_into_the_last_free_slot_fails_as_it_lands_unless_it_completes_a_triple(string target, string source, bool fails)
    {
        using var game = Player.InLevel(target, source, "BCA", "BCD");
        var failures = EventLog.Of<LevelFailArgs>(GameEventType.LevelFail);
        var good = game.Board.Containers[1].Groups[0].Slots[0].ContainerItemBase!;

        game.Drag(from: (1, 0), to: (0, 2));
        // Stops at the moment of landing, since the verdict must not wait for the source shelf to
        // settle.
        game.WaitUntil(() => good.CurState != ContainerItemBase.State.StopMoving);

        // The shelf it came from is still bringing its back row forward.
        Assert.Equal(fails ? [GameFailReason.OutOfSpace] : [], failures.Select(failure => failure.Reason));
        Assert.Equal(!fails, game.Level.CanTouch());
        game.Wait(1);
        // Counted again a second later, so that the settled board neither adds a second failure
        // nor fails a level that went on.
        Assert.Equal(fails ? 1 : 0, failures.Count);
        if (!fails) Assert.Equal("...", game.Shelf(0));
    }

    [Fact]
    public void The_clock_ticking_while_a_triple_flies_into_the_last_free_slot_is_no_failure()
    {
        using var game = Player.InLevel("AA.", "#A", "BCA", "BCD");
        var failures = EventLog.Of<LevelFailArgs>(GameEventType.LevelFail);
        var (from, to) = (game.PointOf(1, 0), game.PointOf(0, 2));
        var good = game.Board.Containers[1].Groups[0].Slots[0].ContainerItemBase!;
        var ticks = EventLog.Of<object?>(GameEventType.LevelTimeChange);

        game.Host.Press(from);
        game.Host.MoveTo(to);
        // Releases the good 0.03 to 0.06 seconds before the clock passes a whole second, so that
        // the tick falls within its short flight. The press has already started the clock.
        game.WaitUntil(() => game.Level.LevelInfo.RemainingTime % 1 is > 0.03f and <= 0.06f);
        var ticksBefore = ticks.Count;
        game.Host.Release(to);
        game.WaitUntil(() => good.CurState != ContainerItemBase.State.StopMoving);
        // Without a tick during the flight, the absence of a failure would prove nothing.
        Assert.True(ticks.Count > ticksBefore);
        game.WaitForBoard();

        Assert.Empty(failures);
        Assert.Equal("...", game.Shelf(0));
    }

    [Fact]
    public void Quick_clears_climb_the_combo_table_to_its_last_row_and_a_slow_one_starts_over()
    {
        using var game = Player.InLevel("AA.", "BB.", "CC.", "DD.", "ABC", "DEE", "E..");
        // The new rows borrow the effect of a row already in the table, so the combo has one to
        // show.
        var shipped = Game.Tables.TableHelper.Configs.TbHitCombo.DataList.FirstOrDefault();
        TestTables.Replace("TbHitCombo", Row(1, points: 1), Row(2, points: 3));
        var info = game.Level.LevelInfo;

        game.Move(from: (4, 0), to: (0, 2));
        game.Move(from: (4, 1), to: (1, 2));
        info.ChangeAddPointRatio(2);
        game.Move(from: (4, 2), to: (2, 2));
        // The first clear pays 1 and the second 3. The third stays on the last row, and the
        // doubled ratio makes its 3 into 6, 10 in all.
        Assert.Equal((2, 1 + 3 + 6), (info.ComboCount, info.Points));

        game.Wait(3);
        Assert.Equal(0, info.ComboCount);
        game.Move(from: (5, 0), to: (3, 2));
        // After the row's three seconds the combo starts at its first row again, but the ratio
        // still holds: 10 and twice 1 make 12. The E's left on the board keep the level from being
        // won.
        Assert.Equal((1, 12), (info.ComboCount, info.Points));

        // The doubled dollar sign makes double braces the holes, so the single braces stay plain
        // JSON.
        string Row(int id, int points) => $$"""{"id":{{id}},"Duration":3,"Points":{{points}},"Effect":"{{shipped?.Effect}}","Audio":"level_combo_1"}""";
    }

    [Fact]
    public void A_pause_or_the_background_returns_a_dragged_good_to_its_slot()
    {
        using var game = Player.InLevel(TwoTriplesAway);
        Interrupt(() =>
        {
            game.Level.Pause();
            game.Level.Resume();
        });
        Interrupt(() => game.Suspend(TimeSpan.FromSeconds(1)));

        void Interrupt(Action interruption)
        {
            game.Host.Press(game.PointOf(2, 0));
            game.Host.MoveTo(game.PointOf(0, 2));
            // Makes sure that a good really is in hand, or the interruption would have nothing to
            // return.
            Assert.Contains(game.Board.Items, good => good.CurState == ContainerItemBase.State.Move);
            interruption();
            game.Host.Release();
            game.WaitForBoard();
            // The A was held over the slot that completes AAA, so unchanged shelves show that the
            // late release did not drop it there.
            Assert.Equal(("AA.", "ABC"), (game.Shelf(0), game.Shelf(2)));
        }
    }

    [Theory]
    [InlineData("AB. / CCD", "CD. / AAB", "EFG / BDE", true)]
    [InlineData("AB. / CCD", "CD. / AAB", "EF. / BDE", true)]
    [InlineData("AB. / CC.", "CD. / AAB", "EF. / BDE", false)]
    [InlineData("AB. / CCD", "ACD / BBC", "AEF / DDE", false)]
    [InlineData("A.. / CCD", "C.. / AAB", "EFG / BDE", false)]
    public void A_board_is_stuck_with_no_triple_in_reach_and_too_little_room(string first, string second, string third, bool stuck)
    {
        using var game = Player.InLevel(first, second, third);

        game.Click(game.PointOf(0, 0));
        game.Wait(1);

        Assert.Equal(stuck, World.Find<Window_CommonTipView>() != null);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void The_stuck_tip_repeats_unless_its_interval_is_zero(int interval, bool repeats)
    {
        using var game = Player.InLevel("AB. / CCD", "CDE / AAB");
        var globals = Game.Tables.TableHelper.Configs.TbGlobal.DataList;
        // The whole table is written again with one value changed, so the other settings keep
        // theirs.
        TestTables.Replace("TbGlobal", [.. globals.Select(row => System.Text.Json.JsonSerializer.Serialize(
            new { key = row.Key, str = row.Key == "CheckDeadLockInterval" ? $"{interval}" : row.Str }))]);

        game.Click(game.PointOf(0, 0));
        game.WaitFor<Window_CommonTipView>();
        // The first tip, which comes whatever the interval, has to be gone before a second can be
        // told from it.
        game.WaitUntil(() => World.Find<Window_CommonTipView>() == null);
        game.Wait(2.2);

        Assert.Equal(repeats, World.Find<Window_CommonTipView>() != null);
    }

    [Fact]
    public void A_tap_on_a_locked_shelf_opens_it_for_an_ad()
    {
        using var game = Player.InLevel(new TestLevel { Barriers = [9] });
        // Single also checks that exactly one shelf is locked.
        var locked = game.Board.Containers.Single(shelf => shelf.HaveBarrier());
        game.Wait(5);

        game.Click(Player.PointOf(locked.Groups[0].Slots[1]));
        game.WaitUntil(() => !locked.HaveBarrier());

        // Neither the wait nor the tap on the lock counts as a first pick, so the clock still
        // stands at its full 300 seconds.
        Assert.Equal(300, game.Level.LevelInfo.RemainingTimeInt);
        game.WinLevel();
    }

    [Fact]
    public void A_restart_deals_the_board_again_and_resets_the_attempt()
    {
        using var game = Player.InLevel(TestLevel.Of(TwoTriplesAway) with { Time = 60 });
        var window = LevelControl.Instance.LevelMainWindow;
        game.Drag(from: (2, 0), to: (0, 2));
        // The drag completes AAA, and the restart comes 0.2 seconds later, so there are points and
        // a combo to reset.
        game.Wait(0.2);

        game.Level.Restart();
        game.WaitForLevel();

        var info = game.Level.LevelInfo;
        Assert.Equal(TwoTriplesAway, Enumerable.Range(0, 4).Select(game.Shelf));
        Assert.Equal((State.WaitToPlayerOperate, 60, 0, 0), (game.Level.CurState, info.RemainingTimeInt, info.Points, info.ComboCount));
        Assert.Same(window, LevelControl.Instance.LevelMainWindow);
        // Nine is one full deal; more would mean that goods of the first attempt had stayed
        // behind.
        Assert.Equal(9, World.FindAll<ContainerItemBase>().Length);
        game.WinLevel();
    }
}
