/*
 * Plays ads inside a running level: the video that opens a locked shelf, the banner under the
 * tools and the interstitial on the way out. Enter starts the test level and returns once it takes
 * touches, and LevelControl.Exit begins the leaving, which then needs frames to finish. The banner
 * and the interstitial need AdPlay.Rules first, while the rewarded video plays without it.
 */
using Quillary.Game.Level;
using Quillary.Headless;
using Quillary.StandIns.Ads.Views;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Tests.Ads;

public class AdsInLevelTests
{
    [Fact]
    public void A_lock_opens_for_a_video_watched_out_and_not_for_one_closed_early()
    {
        using var game = AdPlay.Start(level: new TestLevel { Barriers = [5] });
        Enter(game);
        var shelf = game.Board.Containers.ToList().FindIndex(container => container.Barrier != null);
        var barrier = game.Board.Containers[shelf].Barrier!;

        game.Click(game.PointOf(shelf, slot: 1));
        game.Click("Close", game.WaitFor<PosterView>());
        // The result is ignored because the closed poster may already be gone. The call is needed
        // for its extra frames, in which the next video loads for the second tap.
        game.SitThroughAd();
        Assert.False(barrier.IsDead);

        game.Click(game.PointOf(shelf, slot: 1));
        Assert.True(game.SitThroughAd());
        Assert.True(barrier.IsDead);
    }

    [Fact]
    public void The_banner_comes_with_a_level_below_its_tools_and_leaves_with_it_reporting_a_sum_for_each_network()
    {
        using var game = AdPlay.Start();
        AdPlay.Rules();
        Assert.Null(World.Find<BannerView>());

        Enter(game);
        game.WaitFor<BannerView>(limit: 1);
        game.Wait(1);
        var buttons = LevelControl.Instance.LevelMainWindow!.GetComponentsInChildren<Button>();
        // Assert.All passes on an empty list, so the buttons must be shown to exist first.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.True(HeadlessHost.ScreenPointOf(button).Y - button.Transform.Height / 2 >= BannerView.Height, button.Name));

        game.Wait(60);
        // Banner revenue is gathered during the level and reported only on leaving it, one entry
        // for each network. The first banner was won by the bidder, the later ones came from
        // "house".
        Assert.Empty(Player.Analytics("ads_revdata"));
        LevelControl.Instance.Exit(LevelExitReason.Fail);
        game.WaitUntil(() => !LevelControl.Instance.IsRunning);

        Assert.Null(World.Find<BannerView>());
        Assert.Equal(
            [("house_bidder", "1"), ("house", "2")],
            Player.Analytics("ads_revdata").Select(sum => (sum["network_name"]!, sum["e_amount"]!)));
    }

    [Fact]
    public void Leaving_a_level_brings_an_interstitial_unless_one_has_just_run()
    {
        using var game = AdPlay.Start();
        AdPlay.Rules(cooldown: 300);
        var shown = EventLog.Of<AppEventArgs.Ad_Event>(AppEventType.Ad_Show_);

        for (var round = 0; round < 2; round++)
        {
            Enter(game);
            LevelControl.Instance.Exit(LevelExitReason.Midway);
            game.WaitUntil(() => !LevelControl.Instance.IsRunning);
            game.Wait(5);
            // The list keeps growing over both rounds. One entry after the first proves that the
            // ad came, and still one after the second that the 300 seconds held it back.
            Assert.Equal(AdType.Interstitial, Assert.Single(shown).adType);
        }
    }

    static void Enter(Player game)
    {
        LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        // Level may still be null while it loads; comparing with true counts that as not ready.
        game.WaitUntil(() => LevelControl.Instance.Level?.CanTouch() == true);
    }
}
