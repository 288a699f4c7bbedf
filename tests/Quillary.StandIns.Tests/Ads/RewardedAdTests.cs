/*
 * Follows a rewarded video from the request to its answer: watched out, closed early, minimised,
 * missing, failing to load or to display, and replaced by an interstitial. AdPlay.AskForVideo asks
 * as a screen does and returns a list that fills as answers arrive, so a test can check both the
 * value and that there was just one. SitThroughAd then runs the ad out and lets the next load.
 * Listeners are attached before the request, or before launch where the first load matters.
 */
using Quillary.Game.Ads;
using Quillary.Game.Ads.Networks;
using Quillary.Game.Analytics;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Ads.Views;
using static Quillary.Framework.Events.AppEventArgs;

namespace Quillary.Tests.Ads;

public class RewardedAdTests
{
    /// <summary>
    /// Only a video that paid raises this daily count; one closed early or an interstitial played
    /// instead leaves it alone.
    /// </summary>
    static int VideosWatched => DataHelper.GetCounterCount(CounterType.watchVideoAdCount_day);

    [Fact]
    public void A_video_watched_out_pays_once_and_its_notices_come_later_in_order()
    {
        using var game = AdPlay.Start();
        AdPlay.Rules(quietMinutes: 0);
        List<string> notices = [];
        AppEventManager.RegistEvent(AppEventType.Ad_Show_, _ => notices.Add("displayed"));
        AppEventManager.RegistEvent<Ad_Event>(AppEventType.Ad_Revenue_, args => notices.Add($"revenue of {args.adType}"));
        AppEventManager.RegistEvent(AppEventType.Ad_Complete_, _ => notices.Add("hidden"));
        AdServices.Mediation.Rewarded.RewardReceived += _ => notices.Add("reward");
        CAppStateCtrl.onApplicationPauseCallback += paused => notices.Add(paused ? "paused" : "resumed");
        List<bool> readiness = [];
        GameEventManager.RegistEvent<GameEventArgs.AdVideoUIStatusChangedArgs>(GameEventType.UI_TotalAdVideoUIStatusChanged_, args => readiness.Add(args.isReady));

        var answers = AdPlay.AskForVideo();
        // No notice may arrive inside the request itself; they come in later frames, when the
        // caller has finished its own work.
        Assert.Empty(notices);
        game.Wait(PosterView.RewardedSeconds - 0.1);
        Assert.DoesNotContain("reward", notices);
        game.Wait(5);

        // A warm-boot advertisement is due at every resume here, and would have added its own notices.
        Assert.Equal(["displayed", "paused", "revenue of Reward", "reward", "resumed", "hidden"], notices);
        Assert.Equal([true], answers);
        // The buttons turn unready while the video is used and ready again once the next has
        // loaded.
        Assert.Equal([false, true], readiness);
        Assert.Equal(["try_to_show", "show", "show_success"], Player.Analytics("ad_show_rate").Select(entry => entry["e_action"]));
        Assert.Equal((1, 1f), (VideosWatched, FrameTime.Scale));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_closed_early_pays_nothing_even_after_one_that_paid(bool byKey)
    {
        using var game = AdPlay.Start();
        // The first video pays, so a reward mark left over from it would wrongly pay for the
        // second one too. The count must therefore stay at 1.
        AdPlay.AskForVideo();
        game.SitThroughAd();
        var keysThatReachedTheGame = 0;
        Keyboard.KeyPressed += _ => keysThatReachedTheGame++;

        var answers = AdPlay.AskForVideo();
        var poster = game.WaitFor<PosterView>();
        game.Wait(2);
        if (byKey) game.PressBack();
        else game.Click("Close", poster);
        game.Wait(5);

        Assert.Equal([false], answers);
        Assert.Equal((1, 0), (VideosWatched, keysThatReachedTheGame));
        Assert.False(App.IsPaused);
        // This press shows that the listener works, and so that the zero above means the ad kept
        // the key to itself.
        game.PressBack();
        Assert.Equal(1, keysThatReachedTheGame);
    }

    [Fact]
    public void A_minimised_video_waits_and_the_game_stays_paused_behind_it()
    {
        using var game = AdPlay.Start();
        var answers = AdPlay.AskForVideo();
        game.Wait(1);

        EngineLoop.SetPaused(true);
        game.Wait(10);
        EngineLoop.SetPaused(false);
        game.Step();

        Assert.Empty(answers);
        // Coming back from the minimised state must not set the game going again while the ad
        // still covers it, so the time scale stays 0.
        Assert.Equal(0, FrameTime.Scale);
        game.SitThroughAd();
        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_screen_that_throws_on_its_reward_does_not_cost_the_next_video()
    {
        using var game = AdPlay.Start();
        game.ExpectError("broken screen");

        // The exception comes out of the reward callback. Loading the next video and lifting the
        // pause must happen all the same, or the game would stay frozen.
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(StatisticsHelper.Scenes_ShowAd.coins, _ => throw new InvalidOperationException("broken screen"));
        game.SitThroughAd();

        Assert.True(AdManager.Instance.CanWatchVideoAD());
        Assert.False(App.IsPaused);
    }

    [Theory]
    [InlineData(true, "no_ad_tip")]
    [InlineData(false, "no_net_tip")]
    public void Without_a_video_the_player_is_told_why(bool isOnline, string toast)
    {
        using var game = AdPlay.Start("\"noFill\": [\"Reward\"]");
        App.IsNetworkReachable = isOnline;

        // The refusal is already in the list when the call returns, with no frame in between; only
        // the message needs time to appear.
        Assert.Equal([false], AdPlay.AskForVideo());
        Assert.Equal(toast, game.WaitFor<Window_CommonTipView>().tipBig.textKey);
    }

    [Fact]
    public void Retries_back_off_to_64_seconds_and_start_over_after_a_success()
    {
        List<float> failedAt = [];
        using var game = AdPlay.Start("\"noFill\": [\"Reward\"]", beforeLaunch: () =>
            AppEventManager.RegistEvent(AppEventType.Ad_Load_Fail, _ => failedAt.Add(FrameTime.Now)));
        IEnumerable<int> Gaps() => failedAt.Zip(failedAt.Skip(1), (before, after) => (int)MathF.Round(after - before));

        game.WaitUntil(() => failedAt.Count == 8, limit: 200);
        // The wait doubles from 2 seconds and stops growing at 64. Eight failures span 190
        // seconds, hence the limit of 200 above.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps());

        AdPlay.Switch("\"noFill\": []");
        game.WaitUntil(() => UIAdLogicCtrl.Instance.CanUIWatchVideoAd, limit: 65);
        // The refusal has to be back before the loaded video is used, so that the reload after it
        // fails. Its first retry then comes after 2 seconds and not 64, because the success reset
        // the wait.
        AdPlay.Switch("\"noFill\": [\"Reward\"]");
        failedAt.Clear();
        AdPlay.AskForVideo();
        game.WaitUntil(() => failedAt.Count == 2);
        Assert.Equal([2], Gaps());
    }

    [Fact]
    public void A_video_that_fails_to_display_answers_no_and_reloads_after_the_callers_delay()
    {
        using var game = AdPlay.Start("\"displayFails\": [\"Reward\"]");
        var failures = EventLog.Of<Ad_Fail_Event>(AppEventType.Ad_Show_Fail);

        var answers = AdPlay.AskForVideo(reloadDelay: 30);
        game.Wait(29);

        Assert.Equal([false], answers);
        var failure = Assert.Single(failures);
        Assert.Equal((AdType.Reward, Settings.Get<AdSDKSetting>("ads").rewardAdUnitId), (failure.adType, failure.adUnitId));
        // At 29 seconds the slot must still be empty, as the caller asked for 30; two seconds
        // later it is filled.
        Assert.False(AdManager.Instance.IsVideoAdShowing || UIAdLogicCtrl.Instance.CanUIWatchVideoAd);
        game.Wait(2);
        Assert.True(UIAdLogicCtrl.Instance.CanUIWatchVideoAd);
    }

    [Fact]
    public void The_fall_back_plays_an_interstitial_in_its_cool_down_and_counts_no_video()
    {
        using var game = AdPlay.Start("\"noFill\": [\"Reward\"]");
        AdManager.Instance.StartCooldown_InterstitialAD();
        var shown = EventLog.Of<Ad_Event>(AppEventType.Ad_Show_);
        List<bool> answers = [];

        // Unlike the request with a tip, this one falls back to an interstitial when no video is
        // there. Neither the cool-down nor the shipped rule for new players holds it back, since
        // the player asked for it.
        UIAdLogicCtrl.Instance.WatchAllAd(StatisticsHelper.Scenes_ShowAd.coins, null, answers.Add);
        game.SitThroughAd();

        Assert.Equal(AdType.Interstitial, Assert.Single(shown).adType);
        Assert.Equal([true], answers);
        Assert.Equal(0, VideosWatched);
    }
}
