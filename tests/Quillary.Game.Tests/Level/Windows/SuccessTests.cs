/*
 * Wins levels through a headless player and checks the success window: the claim, the
 * advertisement that multiplies the coins, and the wheel that picks the multiplier. Win clears
 * OneMove with a single drag and passes to Claimable, which waits until the window can be used.
 * Coins are read before Win, because the win itself already pays 40. The last theory needs no game
 * and calls the segment search directly.
 */
using Quillary.Game.Level.Widgets;
using Quillary.Game.Level.Windows;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Level.Windows;

public class SuccessTests
{
    /// <summary>
    /// Moving the A in row 1, column 0 to row 0, column 2 lines up the only three tiles, so one
    /// drag wins.
    /// </summary>
    static readonly TestLevel OneMove = TestLevel.Of("AA.", "A..");

    [Fact]
    public void The_first_level_leads_straight_into_the_second()
    {
        using var game = Player.InLevel(1);
        game.WinLevel();

        // Nothing is clicked here: the second level has to start without a claim.
        game.WaitUntil(() => game.Level.ID == 2);
        game.WaitForLevel();

        game.WinLevel();
        Assert.Equal("Level 2", Claimable(game).t2dLevel.Text);
    }

    [Fact]
    public void A_plain_claim_adds_nothing_to_what_the_win_paid()
    {
        using var game = Player.InLevel(OneMove);
        // A daily limit of zero takes away both the advertisement button and the wheel, leaving
        // the plain claim.
        SetGlobal(GlobalConfigKey.DailyAdsDoubleCoinsNum, 0);
        var coins = Coins;
        var window = Win(game);
        var points = game.Level.LevelInfo.Points;
        Assert.False(window.btnAd.IsActiveAndEnabled || window.turnTable.IsActiveAndEnabled);
        Assert.Equal($"{points}", window.pointsNumberRoller.numberText.Text);

        game.DoubleClick(window.btnCoin);
        game.WaitForHome();

        Assert.Equal((5, coins + 40, points), (Hearts, Coins, Stars));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_advertisement_pays_the_sum_at_which_the_wheel_stopped(int seed)
    {
        using var game = Player.InLevel(OneMove, new() { Seed = seed });
        var coins = Coins;
        var window = Win(game);
        game.WatchAd(window.btnAd, toTheEnd: false);
        var angle = window.turnTable.pointer.LocalRotation;
        game.Wait(0.2);
        // An advertisement left early pays nothing, and the pointer must be moving again
        // afterwards.
        Assert.NotEqual(angle, window.turnTable.pointer.LocalRotation);
        Assert.Equal(coins + 40, Coins);

        game.WatchAd(window.btnAd);
        var shown = int.Parse(window.t2dAdCoin.Text);
        // GetCurIndex counts from 1 and the rate table from 0, hence the minus one. A multiplier
        // of 3 would show 120.
        Assert.Equal(40 * GameConst.TurnTableRate[window.turnTable.GetCurIndex() - 1].Multiplier, shown);
        Assert.Equal("1/10", window.adAllowance.adLimitNum.Text);
        game.Tap(window.btnCoin);
        game.WaitForHome();

        // The sum shown includes the 40 already paid, so the balance is not coins + 40 + shown.
        Assert.Equal(coins + shown, Coins);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.25f)]
    public void The_wheel_stops_in_the_segment_asked_for_at_any_angle_and_frame_rate(float frameSeconds)
    {
        using var game = Player.InLevel(OneMove);
        var wheel = Win(game).turnTable;
        var stoppedAt = new HashSet<float>();
        // Spins go on until the four listed angles have been met exactly, or for 2000 spins at
        // most; segments are asked for in the cycle 1 to 5.
        for (var spin = 0; spin < 2000 && !stoppedAt.IsSupersetOf([-1, 18, 54, -90]); spin++)
        {
            var (segment, stops) = (spin % 5 + 1, 0);
            wheel.Move2Index(segment, () => stops++);
            for (var time = 0f; time < 4 && stops == 0; time += frameSeconds) game.Host.Step(1, frameSeconds);
            // One more frame gives a stop callback that fires twice the chance to be counted.
            game.Step();
            Assert.Equal((segment, 1), (wheel.GetCurIndex(), stops));
            stoppedAt.Add(wheel.pointer.LocalRotation);
        }

        Assert.Contains(-1, stoppedAt);
    }

    /// <summary>
    /// From segment 2, multiplier 2 lies at 5 going forward and at 1 going back. Multiplier 5 from
    /// 4 is answered with 3 although the pointer is moving forward, away from it. In the last case
    /// the start already carries the multiplier, so 4 answers itself.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true, 2)]
    [InlineData(3, 5, false, 4)]
    [InlineData(2, 2, true, 5)]
    [InlineData(2, 2, false, 1)]
    [InlineData(5, 4, true, 3)]
    [InlineData(3, 4, false, 4)]
    public void The_pointer_stops_at_the_next_segment_with_the_drawn_multiplier(int multiplier, int from, bool forward, int segment) =>
        Assert.Equal(segment, LevelSuccessWindow.NearestSegment(multiplier, from, forward));

    static LevelSuccessWindow Win(Player game)
    {
        game.Drag(from: (1, 0), to: (0, 2));
        return Claimable(game);
    }

    static LevelSuccessWindow Claimable(Player game)
    {
        var window = game.WaitFor<LevelSuccessWindow>();
        game.WaitUntil(() => window.part2.ActiveSelf);
        game.Wait(1);
        return window;
    }
}
