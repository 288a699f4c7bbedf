using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Home;
using Quillary.Game.Level;
using static Quillary.Framework.Events.AppEventArgs;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Ads;

/// <summary>
/// Where screens ask for advertisements. Each request is answered once, with true only if the advertisement ran to
/// its end. The banner shows while more screens have asked for it than have let go.
/// </summary>
public sealed class UIAdLogicCtrl : ComponentSingleton<UIAdLogicCtrl>
{
    const float LeastBannerShare = 0.0625f;
    const float MostBannerShare = 0.15f;
    const float BannerMargin = 30;

    bool m_CanWatchVideoAd;
    int bannerShowRef;
    bool m_currentBannerAdStatus;

    /// <summary>Whether a rewarded video is ready. A change is announced with <see cref="GameEventType.UI_TotalAdVideoUIStatusChanged_"/>.</summary>
    public bool CanUIWatchVideoAd => m_CanWatchVideoAd;

    public bool IsBannerShow => bannerShowRef > 0;

    /// <summary>Plays a rewarded video, or tells the player why there is none.</summary>
    public void WatchAllAdWithCheckTip(Scenes_ShowAd scenes, Action<bool>? finishAct, bool startCD = false, int reloadDelay = 0)
    {
        var levelId = LevelControl.InstanceNotAutoCreate?.Level?.ID;
        if (CheckADWithTip(scenes)) DOWatchVideoAd(scenes, levelId, finishAct, startCD, reloadDelay);
        else finishAct?.Invoke(false);
    }

    public bool CheckADWithTip(Scenes_ShowAd scenes)
    {
        if (!UILogic.Instance.CheckNetWorkWithTip()) return false;

        if (!m_CanWatchVideoAd) Window_CommonTipView.ShowReplacedView("no_ad_tip");
        return m_CanWatchVideoAd;
    }

    public void DOWatchVideoAd(Scenes_ShowAd scenes, int? levelId, Action<bool>? onFinish, bool startCD = false, int reloadDelay = 0)
    {
        var attempt = new Attempt(Object_ShowAd.reward, scenes, levelId, onFinish);
        if (attempt.Begin(AdManager.Instance.CanWatchVideoAD())) AdManager.Instance.WatchVideoAD(attempt.Finish, attempt.Fail, startCD, reloadDelay);
    }

    public void DoWatchInterstitialAD(
        Scenes_ShowAd scenes, int? levelId, Action<bool>? onFinish, bool startCD = false, int reloadDelay = 0, bool isIgnoreCooldown = false)
    {
        var attempt = new Attempt(Object_ShowAd.inter, scenes, levelId, onFinish);
        if (!attempt.Begin(AdManager.Instance.CanShowInterstitialAD(isIgnoreCooldown))) return;
        AdManager.Instance.ShowInterstitialAD(attempt.Finish, attempt.Fail, startCD, reloadDelay);
    }

    /// <summary>A rewarded video, or failing that an interstitial whatever its cool-down. It shows no tips.</summary>
    public void WatchAllAd(Scenes_ShowAd scenes, int? levelId, Action<bool>? finishAct, bool startCD = false, int reloadDelay = 0)
    {
        if (AdManager.Instance.CanWatchVideoAD())
        {
            DOWatchVideoAd(scenes, levelId, finishAct, startCD, reloadDelay);
        }
        else if (AdManager.Instance.CanShowInterstitialAD(isIgnoreCooldown: true))
        {
            DoWatchInterstitialAD(scenes, levelId, finishAct, startCD, reloadDelay, isIgnoreCooldown: true);
        }
        else
        {
            RefreshReadiness();
            finishAct?.Invoke(false);
        }
    }

    public void ShowBanner()
    {
        bannerShowRef++;
        Log.Info($"ShowBanner {bannerShowRef}");
    }

    public void HideBanner()
    {
        bannerShowRef--;
        Log.Info($"HideBanner {bannerShowRef}");
    }

    /// <summary>The room, in canvas units, that a screen leaves for the banner.</summary>
    public float GetBannerHeight()
    {
        if (!AdController.Instance.AllowShowBannerAD()) return 0;
        var canvasHeight = UIManager.Instance.GetCanvasSize().Y;
        var height = StaticTool.ScreenLengthToCanvasLength(AdManager.Instance.GetBannerHeight());
        return Math.Clamp(height, canvasHeight * LeastBannerShare, canvasHeight * MostBannerShare) + BannerMargin;
    }

    protected override void OnInit()
    {
        AppEventManager.RegistEvent<Ad_Event>(AppEventType.Ad_Ready_, ad => OnAdStatusChanged(ad.adType));
        AppEventManager.RegistEvent<Ad_Fail_Event>(AppEventType.Ad_Show_Fail, failure => OnAdStatusChanged(failure.adType));
        AppEventManager.RegistEvent<Ad_Event>(AppEventType.Ad_Complete_, ad => OnAdStatusChanged(ad.adType));

        // Screens take the banner's room back the moment the removal is bought, so the banner cannot wait for their next request.
        GameEventManager.RegistEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, _ => AdManager.Instance.ShowOrHideBannerAD(false));
        m_CanWatchVideoAd = AdManager.Instance.CanWatchVideoAD();
    }

    // Applied late, so that one screen handing over to another within a frame does not make the banner blink.
    protected override void OnLateUpdate()
    {
        if (IsBannerShow == m_currentBannerAdStatus) return;
        m_currentBannerAdStatus = IsBannerShow;
        AdManager.Instance.ShowOrHideBannerAD(IsBannerShow && AdController.Instance.AllowShowBannerAD());
    }

    void OnAdStatusChanged(AdType kind)
    {
        if (kind is AdType.Reward or AdType.Interstitial) RefreshReadiness();
    }

    void RefreshReadiness()
    {
        var isReady = AdManager.Instance.CanWatchVideoAD();
        if (isReady == m_CanWatchVideoAd) return;
        m_CanWatchVideoAd = isReady;
        GameEventManager.SendEvent(GameEventType.UI_TotalAdVideoUIStatusChanged_, new GameEventArgs.AdVideoUIStatusChangedArgs { isReady = isReady });
    }

    /// <summary>One request for a full-screen advertisement: it reports each step to analytics and answers the screen.</summary>
    sealed class Attempt(Object_ShowAd kind, Scenes_ShowAd scene, int? levelId, Action<bool>? onFinish)
    {
        public bool Begin(bool isReady)
        {
            Track(Action_ShowAd.try_to_show);
            if (isReady) Track(Action_ShowAd.show);
            else onFinish?.Invoke(false);
            return isReady;
        }

        public void Finish(bool succeeded)
        {
            if (succeeded)
            {
                if (kind == Object_ShowAd.reward) CommonCounterManager.Instance.WatchAd();
                Track(Action_ShowAd.show_success);
            }

            onFinish?.Invoke(succeeded);
        }

        public void Fail(Ad_Fail_Event failure)
        {
            Send_Ads_PlayFail(failure, scene);
            onFinish?.Invoke(false);
        }

        void Track(Action_ShowAd action) => Send_ShowAd(action, kind, scene, levelId);
    }
}
