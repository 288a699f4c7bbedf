/*
 * Checks how long a player counts as away and that an absence is rewarded once. The first test
 * works on DaysAway and RewardFor alone; the others play several sessions over one save folder,
 * each run through FreshContext with its own start time, so only what was saved links them. A
 * session helper returns the coins or the last play time, and the test compares these between
 * sessions. ServerTime must be called in a session before an absence is measured.
 */
using Quillary.Framework.Time;
using Quillary.Game.Items;
using Quillary.Game.Localization;
using Quillary.Game.Meta.ComeBack;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Meta.ComeBack;

public class PlayerComeBackTests
{
    /// <summary>
    /// An hour before midnight, so counting from the day's start and counting from the moment of
    /// play give clearly different results.
    /// </summary>
    static readonly DateTime MondayLate = new(2030, 3, 4, 23, 0, 0, DateTimeKind.Local);

    static long LastPlay => PlayerComeBackManager.Instance.m_saveData.lastPlayTimeTick;

    /// <summary>As if the server had answered: the time is the game's own, now trusted.</summary>
    static void ServerTime() => TimeManager.Instance.UpdateTime(DataHelper.GetTimeTick() * 1000);

    /// <summary>
    /// The expected days include the 23 hours of Monday already gone. 57 hours later is 80 hours
    /// after Monday's midnight, and 80 / 24 = 3.33 days, which earns reward 42; 9 hours later is 32
    /// / 24 = 1.33 days, where -1 stands for no reward.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 + 9, 3.33, 42)] // Thursday 08:00: counted from Monday's midnight
    [InlineData(9, 1.33, -1)] // the next morning
    [InlineData(7 * 24 + 1, 8.0, 44)]
    [InlineData(40 * 24, 40.96, 46)]
    public void Days_away_count_from_the_midnight_before_the_last_play(int hoursLater, double days, int reward)
    {
        using var game = Player.Start(new() { Level = 5 });
        var away = PlayerComeBackManager.DaysAway(StaticTools_parse.DtToTimeTick_UTC(MondayLate), MondayLate.AddHours(hoursLater));

        Assert.Equal(days, away, precision: 2);
        Assert.Equal(reward, PlayerComeBackManager.RewardFor(away));
    }

    [Fact]
    public void A_player_back_after_days_is_welcomed_once_and_without_the_servers_time_nothing_is_measured()
    {
        using var save = new SavedGame();
        var start = PlayerOptions.DefaultStartTime;
        var firstPlay = (long)FreshContext.Run(PlayOnline, save.Folder, start.ToUnixTimeSeconds())!;

        // Five days would earn a welcome, but this session never gets the server's time, so the
        // saved last play must still equal firstPlay and the coins are only a baseline.
        var coins = (int)FreshContext.Run(ReturnOffline, save.Folder, start.AddDays(5).ToUnixTimeSeconds(), firstPlay)!;
        // The absence still runs from firstPlay, because the offline session did not move it;
        // claiming the welcome adds 100 coins.
        var welcomed = (int)FreshContext.Run(ReturnOnline, save.Folder, start.AddDays(6).ToUnixTimeSeconds(), firstPlay)!;
        Assert.Equal(coins + 100, welcomed);

        // One hour after the welcomed session there is nothing to pay; 0L tells ReturnOnline to
        // expect no welcome.
        Assert.Equal(welcomed, (int)FreshContext.Run(ReturnOnline, save.Folder, start.AddDays(6).AddHours(1).ToUnixTimeSeconds(), 0L)!);
    }

    /// <summary>
    /// A player welcomed back sets the device's date back and plays, then puts it right: the absence was paid for
    /// already, and a date set back does not make the last play earlier than it was.
    /// </summary>
    [Fact]
    public void A_date_set_back_and_put_right_again_welcomes_no_absence_twice()
    {
        using var save = new SavedGame();
        var start = PlayerOptions.DefaultStartTime;
        var firstPlay = (long)FreshContext.Run(PlayOnline, save.Folder, start.ToUnixTimeSeconds())!;
        var welcomed = (int)FreshContext.Run(ReturnOnline, save.Folder, start.AddDays(6).ToUnixTimeSeconds(), firstPlay)!;

        var back = start.AddDays(1).ToUnixTimeSeconds();
        var (coins, lastPlay) = ((int, long))FreshContext.Run(ReturnWithTheDateBack, save.Folder, back)!;
        Assert.Equal(welcomed, coins);
        // The clock stands at day one here, yet the stored time stays at day six or later. Were it
        // lowered, putting the date right would look like a fresh five-day absence.
        Assert.True(lastPlay >= start.AddDays(6).ToUnixTimeSeconds());

        Assert.Equal(welcomed, (int)FreshContext.Run(ReturnOnline, save.Folder, start.AddDays(6).AddHours(1).ToUnixTimeSeconds(), 0L)!);
    }

    static (int, long) ReturnWithTheDateBack(string folder, long now)
    {
        using var game = Player.Start(new() { DataFolder = folder, StartTime = DateTimeOffset.FromUnixTimeSeconds(now) });
        ServerTime();
        game.Wait(3);
        Assert.False(World.Find<Window_Reward_Enter>()?.IsShown == true);
        // The pause makes the game leave and return under the earlier date, so the time read next
        // has been through that as well.
        game.Suspend(TimeSpan.FromMinutes(1));
        return (ItemData.Instance.GetItemCount(102), LastPlay);
    }

    static long PlayOnline(string folder, long now)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 5, StartTime = DateTimeOffset.FromUnixTimeSeconds(now) });
        // A new save holds 0 as its last play, which must not be taken for a huge absence: no
        // welcome appears below.
        Assert.Equal(0, LastPlay);
        ServerTime();
        game.Wait(2);
        Assert.Null(World.Find<Window_Reward_Enter>());
        Assert.True(LastPlay >= now);
        return LastPlay;
    }

    static int ReturnOffline(string folder, long now, long lastPlay)
    {
        using var game = Player.Start(new() { DataFolder = folder, StartTime = DateTimeOffset.FromUnixTimeSeconds(now) });
        game.Wait(2);

        Assert.Null(World.Find<Window_Reward_Enter>());
        // Playing without the server's time leaves the stored value exactly as the earlier session
        // left it.
        Assert.Equal(lastPlay, LastPlay);
        return ItemData.Instance.GetItemCount(102);
    }

    /// <summary>Comes back with the server's time, claims what the welcome brings, and answers the coins.</summary>
    static int ReturnOnline(string folder, long now, long lastPlay)
    {
        using var game = Player.Start(new() { DataFolder = folder, StartTime = DateTimeOffset.FromUnixTimeSeconds(now) });
        ServerTime();
        // Checked before any waiting: the last play moves to the present as soon as the server's
        // time arrives, not when the reward is claimed.
        Assert.True(LastPlay >= now);
        // A lastPlay other than 0 only signals that a welcome is due; its value is not compared
        // here.
        if (lastPlay != 0)
        {
            var entrance = game.WaitFor<Window_Reward_Enter>();
            // The entrance can be found before its title is filled in, so the comparison waits for
            // the text.
            game.WaitUntil(() => entrance.text_title.Text != "");
            Assert.Equal(LocalizationManager.Instance.GetLocalizationText("welcome_back_title"), entrance.text_title.Text);
            game.ClaimReward();
        }

        game.Wait(3);
        // Passes both when no such window exists and when one exists but is hidden, as it may
        // after a claim.
        Assert.False(World.Find<Window_Reward_Enter>()?.IsShown == true);
        return ItemData.Instance.GetItemCount(102);
    }
}
