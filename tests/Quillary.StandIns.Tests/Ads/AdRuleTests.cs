/*
 * Checks when the game lets an advertisement appear: the day-or-wins rule, the cool-down between
 * interstitials, the bursts of warm-boot ads and the counted banner. Apart from the parsing test,
 * each one starts a game through AdPlay.Start, which leaves the shipped rules in force until
 * AdPlay.Rules overwrites their rows. Those shipped rules refuse a new player, so a test that
 * expects one of these ads has to call Rules first. Time is then moved with Wait or Suspend, and
 * the singletons are asked what they allow.
 */
using Quillary.Game.Ads;
using Quillary.Game.Analytics;
using Quillary.Game.Meta.Counters;
using Quillary.Headless;
using Quillary.StandIns.Ads.Views;
using static Quillary.Framework.Events.AppEventArgs;

namespace Quillary.Tests.Ads;

public class AdRuleTests
{
    [Fact]
    public void A_new_player_is_left_alone_until_the_day_or_the_wins_are_reached()
    {
        using var game = AdPlay.Start();
        (bool, bool) Allowed() => (AdController.Instance.AllowShowInterstitialAD(), AdController.Instance.AllowShowBannerAD());
        Assert.Equal((false, false), Allowed());
        Assert.False(ReturnsToAnAd(game, minutes: 1));

        // Either bound is enough. Under "7_20" the player is still short of day 7, so the
        // twentieth win alone opens both kinds; under "2_99" the 20 wins fall short and the next
        // day does it.
        AdPlay.Rules(from: "7_20");
        CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, 19);
        Assert.Equal((false, false), Allowed());
        CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, 1);
        Assert.Equal((true, true), Allowed());

        AdPlay.Rules(from: "2_99");
        Assert.Equal((false, false), Allowed());
        game.Suspend(TimeSpan.FromDays(1));
        game.Wait(4);
        Assert.Equal((true, true), Allowed());
    }

    /// <summary>
    /// With two parts, a part that is no number becomes 2 for the day or 3 for the level. One part,
    /// three parts or null leave the checker's values as they were. The presets 7 and 9 differ from
    /// 2 and 3, so the expected text shows which way was taken.
    /// </summary>
    [Theory]
    [InlineData("x_20", "(day:2, level:20)")]
    [InlineData("5_", "(day:5, level:3)")]
    [InlineData("5", "(day:7, level:9)")]
    [InlineData("1_2_3", "(day:7, level:9)")]
    [InlineData(null, "(day:7, level:9)")]
    public void A_damaged_rule_falls_back_or_is_passed_over(string? text, string expected)
    {
        using var host = new HeadlessHost();
        var rule = new AdControlChecker { retentionDay = 7, finishLevel = 9 };

        rule.Parse(text);

        Assert.Equal(expected, rule.ToString());
    }

    [Fact]
    public void An_interstitial_or_a_video_starts_the_cool_down_which_runs_in_game_time()
    {
        using var game = AdPlay.Start();
        AdPlay.Rules(cooldown: 10);
        List<bool> answers = [];
        void Ask() => UIAdLogicCtrl.Instance.DoWatchInterstitialAD(StatisticsHelper.Scenes_ShowAd.finish_level, 1, answers.Add, startCD: true);

        Ask();
        Assert.True(game.SitThroughAd());
        game.Wait(9);
        Ask();
        Assert.Equal([true, false], answers);

        // The seconds of this video are not the game's.
        AdPlay.AskForVideo();
        game.SitThroughAd();
        Assert.False(AdManager.Instance.CanShowInterstitialAD());
        game.Wait(1);
        Assert.True(AdManager.Instance.CanShowInterstitialAD());

        AdPlay.AskForVideo(startCD: true);
        game.SitThroughAd();
        Assert.False(AdManager.Instance.CanShowInterstitialAD());
        // The length is read from the table while the cool-down runs, so zero ends it within a
        // frame.
        AdPlay.Rules(cooldown: 0);
        game.Step();
        Assert.True(AdManager.Instance.CanShowInterstitialAD());
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void Each_start_of_the_cool_down_is_logged_also_when_there_is_no_time_to_count(int seconds, bool runs)
    {
        using var game = AdPlay.Start();
        AdPlay.Rules(cooldown: seconds);
        game.Step();
        var control = AdManager.Instance.CooldownControl;
        Log.Filter = LogLevel.Info;
        var before = Starts();

        control.StartCooldown_InterstitialAD();
        AdManager.Instance.StartCooldown_InterstitialAD();

        // IsCooldown_InterstitialAD answers true once the time is over, so its negation means that
        // the cool-down still runs.
        Assert.Equal((before + 2, runs), (Starts(), !control.IsCooldown_InterstitialAD()));

        int Starts() => game.Host.Logged.Count(line => line.Message == "AdManager.StartCooldown_InterstitialAD");
    }

    [Theory]
    [InlineData(2, new[] { true, true, false, true })]
    [InlineData(-1, new[] { true, true, true, true })]
    public void Warm_boot_ads_come_in_bursts_that_end_with_an_hour_of_quiet(int cap, bool[] expected)
    {
        using var game = AdPlay.Start();
        AdPlay.Rules(warmBoots: cap, quietMinutes: 60);

        // With a cap of 2, ads come at minutes 0 and 30. The return at 80 is only 50 minutes after
        // the last ad and gets none; the one at 95 is 65 minutes after it and opens a new burst.
        // The refused return must not restart the quiet time. A cap of -1 sets no limit.
        Assert.Equal(expected, new[] { 0, 30, 50, 15 }.Select(minutes => ReturnsToAnAd(game, minutes)).ToList());
    }

    [Fact]
    public void A_burst_outlasts_a_restart()
    {
        using var save = new SavedGame();
        FreshContext.Run(SeeAWarmBootAd, save.Folder);

        using var game = AdPlay.Start(folder: save.Folder);
        AdPlay.Rules();

        // The first run used up the one ad of its burst, so the saved count and time must refuse
        // this return. At the next one 65 minutes have passed.
        Assert.False(ReturnsToAnAd(game, minutes: 5));
        Assert.True(ReturnsToAnAd(game, minutes: 60));
    }

    [Fact]
    public void The_banner_follows_its_count_and_its_rule_and_is_refreshed_only_while_shown()
    {
        using var game = AdPlay.Start();
        var ads = UIAdLogicCtrl.Instance;
        var paid = EventLog.Of<Ad_Event>(AppEventType.Ad_Revenue_);
        bool ShownAfter(params Action[] calls)
        {
            foreach (var call in calls) call();
            game.Step(3);
            return World.Find<BannerView>() != null;
        }

        Assert.False(ShownAfter(ads.ShowBanner));
        Assert.Equal(0, ads.GetBannerHeight());
        ShownAfter(ads.HideBanner);
        AdPlay.Rules();

        // The count must be above zero. The show refused earlier was counted too and needed its
        // own hide; from zero, two shows and a hide now leave 1.
        Assert.True(ShownAfter(ads.ShowBanner, ads.ShowBanner, ads.HideBanner));
        Assert.Equal(160, ads.GetBannerHeight(), tolerance: 0.01);
        var banner = World.Find<BannerView>()!.Transform;
        bool Covers(float y) => HitTest.Top(new(540, y))?.Graphic.Transform.IsChildOf(banner) == true;
        Assert.Equal((true, false), (Covers(128), Covers(132)));

        game.Wait(61);
        Assert.Equal(3, paid.Count);
        Assert.False(ShownAfter(ads.HideBanner));
        // The count may fall below zero: from 0 the extra hide makes it -1, and the show only
        // brings it back to 0.
        Assert.False(ShownAfter(ads.HideBanner, ads.ShowBanner));
        game.Wait(61);
        Assert.Equal(3, paid.Count);
    }

    static void SeeAWarmBootAd(string folder)
    {
        using var game = AdPlay.Start(folder: folder);
        AdPlay.Rules();
        Assert.True(ReturnsToAnAd(game, minutes: 1));
    }

    /// <summary>
    /// The answer tells whether an ad was up right on return. Sitting it out also lets the next one
    /// load, so that a later refusal comes from the rules and not from an empty slot.
    /// </summary>
    static bool ReturnsToAnAd(Player game, int minutes)
    {
        game.Suspend(TimeSpan.FromMinutes(minutes));
        return game.SitThroughAd();
    }
}
