/*
 * Checks which marker events a condition text yields for given play days and levels, how bad
 * conditions are dropped, and that play time excludes the background. The sends are read back from
 * the host's log.
 */
using Quillary.Game.Analytics;
using Quillary.Game.Meta.Counters;
using Quillary.Headless;

namespace Quillary.Tests.Analytics;

public class MarkerEventTests
{
    const string SentPrefix = "StatisticsManager.CheckSendStatistics: send ";

    /// <summary>
    /// In "l:2,x,3,5" with three levels passed, 2 and 3 are reached, x is skipped and 5 is still
    /// ahead. The e_48 marker goes out at both checks, but no more after 49 hours; r_1 needs a day
    /// to have passed.
    /// </summary>
    [Theory]
    [InlineData("l:2,x,3,5", 0, 3, "u_c_l_2 u_c_l_3")]
    [InlineData("e_48:3", 0, 6, "u_c_e_48_3 u_c_e_48_3")]
    [InlineData("e_48:3", 49, 6, "")]
    [InlineData("r_1:3", 0, 3, "")]
    [InlineData("r_1:3", 24, 3, "u_c_r_1_3")]
    [InlineData("t_24,l_10:5", 0, 9, "")]
    [InlineData("t_24,l_10:5", 0, 10, "u_c_t_24,l_10_5")]
    [InlineData("t:0,-1", 0, 0, "")]
    public void Checked_twice_a_marker_is_sent_once_unless_it_repeats(string text, int hoursLater, int levels, string sent)
    {
        using var game = Player.Start();
        game.Suspend(TimeSpan.FromHours(hoursLater));
        game.Wait(2);
        CommonCounterManager.Instance.PassLevel(levels);
        var condition = StatisticsManager.ParseToOneCondition(text)!;
        // Sends are logged at Info, so the filter must let that level through.
        Log.Filter = LogLevel.Info;

        StatisticsManager.Instance.CheckSendStatistics(LiguidityType.u_c, condition, levels);
        StatisticsManager.Instance.CheckSendStatistics(LiguidityType.u_c, condition, levels);

        var names = game.Host.Logged.Where(line => line.Message.StartsWith(SentPrefix)).Select(line => line.Message[SentPrefix.Length..]);
        Assert.Equal(sent, string.Join(' ', names));
    }

    [Fact]
    public void A_bad_condition_is_dropped_and_the_others_stay()
    {
        var conditions = StatisticsManager.ParseToConditions("x_5:10|t_a:10|0:4|t:abc|:3|r_1:6");

        Assert.Equal("r_1", Assert.Single(conditions!).orgin_condition_str);
    }

    [Fact]
    public void Play_time_stands_still_in_the_background()
    {
        using var game = Player.Start();
        game.Wait(20);

        game.Suspend(TimeSpan.FromHours(1));
        game.Wait(11);

        // About 31 seconds were played; a counted hour would add 3600.
        Assert.InRange(StatisticsManager.Instance.TotalPlayTime, 21, 40);
    }
}
