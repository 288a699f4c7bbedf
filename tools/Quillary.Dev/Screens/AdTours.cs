/*
 * Runs one headless game through a banner, a rewarded video, two interstitials, an app-open ad,
 * the consent sheet and the mediation debugger, photographing each. The steps share that game and
 * follow one another on its clock. No ad is closed by a click: the tour waits a second after a
 * picture and then asks for the next.
 */
using Quillary.Game.Ads;
using Quillary.Game.Analytics;
using Quillary.Game.Level;
using Quillary.Headless;
using Quillary.StandIns.Ads.Views;
using Quillary.StandIns.Overlays;

namespace Quillary.Dev.Screens;

/// <summary>The house advertisements and the mediation's own screens.</summary>
static class AdTours
{
    [Tour]
    static void HouseAds(Photographer photographer)
    {
        using var game = Player.Before(new TestLevel(), beforeLaunch: photographer.SetLanguage);

        // Banners begin on the second day.
        game.Suspend(TimeSpan.FromDays(1));
        game.Wait(3);
        LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitFor<BannerView>();
        TakeAfter(1, "ad_banner");

        var ads = AdManager.Instance;
        // Polled until a rewarded video can be watched, since the request below is made only once.
        game.WaitUntil(ads.CanWatchVideoAD);

        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(StatisticsHelper.Scenes_ShowAd.coins, null);
        TakeAfter(1.2, "ad_rewarded");
        // Waits add up, so this picture falls 3.3 seconds after the request.
        TakeAfter(2.1, "ad_rewarded_earned");
        game.Wait(1);
        ads.ShowInterstitialAD(null, null, startCD: false, reloadDelay: 0);
        TakeAfter(0.8, "ad_interstitial");
        game.Wait(1);
        ads.ShowInterstitialAD(null, null, startCD: false, reloadDelay: 0);
        TakeAfter(0.8, "ad_interstitial_next");
        game.Wait(1);
        ads.ShowAppOpenAD(null, null, reloadDelay: 0);
        TakeAfter(0.8, "ad_app_open");
        game.Wait(1);

        ads.ShowCmpFlow(_ => { });
        TakeAfter(1, "ad_consent");
        // The consent sheet is answered first, so that the debugger isn't photographed beneath it.
        game.Click("OK", game.WaitFor<NoticeSheet>());
        game.Wait(0.5);
        ads.ShowMediationDebugger();
        TakeAfter(1, "ad_debugger");

        void TakeAfter(double seconds, string name)
        {
            game.Wait(seconds);
            photographer.Take(game, name);
        }
    }
}
