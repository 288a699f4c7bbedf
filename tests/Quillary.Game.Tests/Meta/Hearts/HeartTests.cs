/*
 * Checks how hearts are lost, refilled with time and shown, by moving the game's clock instead of
 * waiting. A test takes hearts through Lose, lets minutes pass by a restart on the same save
 * folder or by a suspension, and reads the outcome through AssertHearts. Restart tests run their
 * first session in FreshContext with only the folder handed over, so what the second session knows
 * of the loss comes from the save.
 */
using Quillary.Engine.Scenes;
using Quillary.Game.Home.Page;
using Quillary.Game.Items;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Rewards.TopBar;
using Quillary.Headless;

namespace Quillary.Tests.Meta.Hearts;

public class HeartTests
{
    const int Heart = 101;

    static int Hearts => ItemData.Instance.GetItemCount(Heart);

    /// <summary>
    /// Starting from one heart, 100 minutes hold three periods of 30 and 10 minutes of a fourth: 1
    /// + 3 = 4 hearts, with 20 minutes to go. After 3000 minutes the count stops at 5 and the
    /// countdown reads a full 30.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 20)]
    [InlineData(50, 2, 10)]
    [InlineData(100, 4, 20)]
    [InlineData(3000, 5, 30)]
    public void Hearts_refill_while_the_game_is_closed(int minutesAway, int hearts, int minutesToNext)
    {
        using var save = new SavedGame();
        FreshContext.Run(LoseFourHeartsAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = PlayerOptions.DefaultStartTime.AddMinutes(minutesAway) });

        AssertHearts(hearts, minutesToNext);
    }

    [Theory]
    [InlineData(10, 1, 20)]
    [InlineData(100, 4, 20)]
    [InlineData(3000, 5, 30)]
    public void A_suspension_gives_as_many_hearts_as_a_cold_start(int minutesAway, int hearts, int minutesToNext)
    {
        using var game = Player.Start();
        Lose(4);

        game.Suspend(TimeSpan.FromMinutes(minutesAway));

        AssertHearts(hearts, minutesToNext);
    }

    /// <summary>
    /// The 25 minutes spent with full hearts must not count towards the refill, or the next 29
    /// would already bring a heart back. The second loss comes one minute before the refill, so a
    /// restarted period would show 30 minutes instead of 1. Waiting 62 seconds then crosses that
    /// last minute.
    /// </summary>
    [Fact]
    public void The_first_heart_lost_starts_a_full_period_and_the_second_does_not_restart_it()
    {
        using var game = Player.Start();
        game.Suspend(TimeSpan.FromMinutes(25));
        Lose(1);
        game.Suspend(TimeSpan.FromMinutes(29));
        Lose(1);
        AssertHearts(3, minutesToNext: 1);

        game.Wait(62);

        AssertHearts(4, minutesToNext: 30);
    }

    /// <summary>
    /// The second session starts three days before the time at which the hearts were lost. The wait
    /// must shrink to one full period from the corrected clock, not three days and a half hour.
    /// </summary>
    [Fact]
    public void A_heart_lost_while_the_clock_was_days_ahead_comes_back_half_an_hour_after_the_clock_is_right()
    {
        using var save = new SavedGame();
        FreshContext.Run(LoseTwoHeartsThreeDaysAheadAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder });
        AssertHearts(3, minutesToNext: 30);

        game.Suspend(TimeSpan.FromMinutes(30));
        AssertHearts(4, minutesToNext: 30);
    }

    [Fact]
    public void The_home_counter_says_full_once_the_last_heart_has_refilled()
    {
        using var game = Player.Start(new() { Level = 2 });
        var counter = World.Find<Menu_Home>()!.topCtrl.GetItemRect(Heart)!.GetComponentInParent<ExpireCurrencyTopItem>()!;
        Lose(1);
        game.Wait(1);
        Assert.Equal(("4", true), (counter.txt_sub.Text, counter.ShowsPlus));

        game.Suspend(TimeSpan.FromMinutes(31));
        game.Wait(1);

        Assert.Equal(("5", "Full", false), (counter.txt_sub.Text, counter.txt_count.Text, counter.ShowsPlus));
    }

    [Fact]
    public void Buying_the_battle_pass_fills_up_to_eight_and_its_end_takes_none_away()
    {
        using var game = Player.Start();
        Lose(3);

        // The purchase lifts 2 hearts to 8. When the pass ends, the refill limit is 5 again, but
        // the 8 hearts stay and no timer runs because the count is above the limit.
        PowerRecover.Instance.SetBattlePassVip(true, justBought: true);
        PowerRecover.Instance.SetBattlePassVip(false, justBought: false);

        Assert.Equal((8, 5, false), (Hearts, PowerRecover.MaxAutoRecoverValue, PowerRecover.Instance.TimerRun));
    }

    // Both quit from home: a close in the middle of a level would cost a heart of its own.
    static void LoseFourHeartsAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 2 });
        Lose(4);
    }

    static void LoseTwoHeartsThreeDaysAheadAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 2, StartTime = PlayerOptions.DefaultStartTime.AddDays(3) });
        Lose(2);
    }

    static void Lose(int hearts) => ItemData.Instance.ReduceItem(Heart, hearts, PropChangedReason.LevelFailed);

    /// <summary>
    /// The stored count and the count on display must agree, and the timer may run only below 5
    /// hearts. The countdown is in seconds and is rounded to whole minutes, so the few seconds a
    /// start or a wait takes do not matter: 1798 seconds still reads as 30.
    /// </summary>
    static void AssertHearts(int hearts, int minutesToNext)
    {
        Assert.Equal((hearts, hearts), (Hearts, ShowProxy.Instance.GetData(Heart)));
        Assert.Equal(hearts < 5, PowerRecover.Instance.TimerRun);
        Assert.Equal(minutesToNext, Math.Round(PowerRecover.Instance.GetCountDown() / 60.0));
    }
}
