using Quillary.Game.Ads;
using Quillary.Game.Ads.Networks;
using Quillary.Headless;
using Quillary.StandIns.Ads;
using Quillary.StandIns.Overlays;
using static Quillary.Framework.Events.AppEventArgs;

namespace Quillary.Tests.Ads;

public class AdStartTests
{
    [Theory]
    [InlineData("false", "house_bidder")]
    [InlineData("true", "house")]
    public void Only_the_first_load_asks_for_a_bid_and_a_failed_bid_does_not_stop_it(string bidsFail, string firstNetwork)
    {
        List<Ad_Event> loaded = [];
        // The log has to be attached before launch, because the first ads load while the game
        // starts and their events would be missed afterwards.
        using var game = AdPlay.Start($"\"bidsFail\": {bidsFail}", beforeLaunch: () => loaded = EventLog.Of<Ad_Event>(AppEventType.Ad_Ready_));
        // Starting a second time must not bid again: the request list below still holds one bid
        // for each of three kinds.
        AdManager.Instance.StartAdLogic(new AdSDKSetting());

        AdPlay.AskForVideo();
        game.SitThroughAd();

        Assert.Equal(
            [(AdType.Reward, 320, 480), (AdType.Interstitial, 0, 0), (AdType.Banner, 320, 50)],
            ((HouseBidderA)AdServices.BidderA).Requests.Select(bid => (bid.Kind, bid.Width, bid.Height)));
        // The first reward ad was loaded at the start, the second after the video was used up. The
        // second comes from "house" in both cases, since it asked for no bid.
        Assert.Equal([firstNetwork, "house"], loaded.Where(ad => ad.adType == AdType.Reward).Select(ad => ad.networkName));
        Assert.True(AdManager.Instance.CanShowBannerAD() && AdManager.Instance.CanShowAppOpenAD());
        Assert.NotNull(((HouseBidderB)AdServices.BidderB).StoreUrl);
    }

    [Fact]
    public void When_the_mediation_does_not_start_every_request_is_refused_and_the_game_goes_on()
    {
        using var game = AdPlay.Start("\"startFails\": true");
        game.ExpectError("mediation SDK failed");
        var ads = AdManager.Instance;
        List<bool> answers = [];

        ads.WatchVideoAD(answers.Add, null, true, 0);
        ads.ShowInterstitialAD(answers.Add, null, true, 0);
        ads.ShowAppOpenAD(answers.Add, null, 0);
        ads.ShowOrHideBannerAD(true);
        game.Wait(1);

        // A refused request still has to call back with false, once each, or the screen that asked
        // would wait forever. The banner call takes no callback.
        Assert.Equal([false, false, false], answers);
        Assert.False(ads.IsInitialized() || ads.IsVideoAdShowing || ads.CanShowBannerAD());
    }

    [Fact]
    public void A_local_ad_unit_replaces_only_its_own_kind_from_the_next_start()
    {
        using var save = new SavedGame();
        FreshContext.Run(SetInterstitialUnit, save.Folder);

        using var game = AdPlay.Start(folder: save.Folder);

        var own = Settings.Get<AdSDKSetting>("ads");
        // The mediation lists its units as reward, interstitial, banner and app open; only the
        // second may differ from the settings.
        Assert.Equal([own.rewardAdUnitId, "trial", own.bannerAdUnitId, own.appOpenAdUnitId], ((HouseMediation)AdServices.Mediation).AdUnitIds);
    }

    [Fact]
    public void A_sheet_has_the_back_key_again_after_an_advertisement_came_over_it()
    {
        using var game = AdPlay.Start();
        AdPlay.Rules();
        var backKeys = EventLog.Of<object?>(AppEventType.SDK_Android_BackKey_);
        AdManager.Instance.ShowCmpFlow(_ => { });
        var sheet = game.WaitFor<NoticeSheet>();

        // The warm-boot ad opens over the sheet and takes the back key for itself. Once it is
        // gone, the key must close the sheet, and no back-key event may reach the rest of the
        // game.
        game.Suspend(TimeSpan.FromMinutes(5));
        Assert.True(game.SitThroughAd());
        game.PressBack();
        game.Step(2);

        Assert.False(sheet.IsAlive());
        Assert.Empty(backKeys);
    }

    [Fact]
    public void The_consent_form_answers_when_it_is_closed_or_when_it_fails()
    {
        using var game = AdPlay.Start("\"inConsentRegion\": true");
        List<bool> answers = [];
        Assert.True(AdManager.Instance.IsGDPRUser());

        // Without a callback no form is opened at all, even in a consent region.
        AdManager.Instance.ShowCmpFlow(null);
        game.Wait(1);
        Assert.Null(World.Find<NoticeSheet>());

        AdManager.Instance.ShowCmpFlow(answers.Add);
        var form = game.WaitFor<NoticeSheet>();
        game.Wait(1);
        // An open form gives no answer by itself; true comes only after the click, while a failing
        // form answers false without one.
        Assert.Empty(answers);
        game.Click("OK", form);
        game.Wait(1);
        AdPlay.Switch("\"consentFails\": true");
        AdManager.Instance.ShowCmpFlow(answers.Add);
        game.Step(2);

        Assert.Equal([true, false], answers);
    }

    static void SetInterstitialUnit(string folder)
    {
        using var game = AdPlay.Start(folder: folder);
        AdManager.Instance.SetLocalAdUnitId("", "trial", null);
    }
}
