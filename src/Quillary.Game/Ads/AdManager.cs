using Quillary.Game.Ads.Networks;
using Quillary.Game.Ads.Slots;
using static Quillary.Framework.Events.AppEventArgs;

namespace Quillary.Game.Ads;

/// <summary>
/// The game's one door to advertising: it owns a slot for each kind, shows their advertisements and reports their
/// life on the app bus. Screens ask <see cref="UIAdLogicCtrl"/> instead.
/// </summary>
public sealed partial class AdManager : ComponentSingleton<AdManager>
{
    // Null until the mediation has started.
    RewardAd? _rewardAd;
    InterstitialAd? _interstitialAd;
    BannerAd? _bannerAd;
    AppOpenAd? _appOpenAd;

    AdCooldownControl _adCooldownControl = null!;

    public AdCooldownControl CooldownControl => _adCooldownControl;

    /// <summary>True from the request to show any full-screen advertisement until it is closed or has failed.</summary>
    public bool IsVideoAdShowing { get; set; }

    static IAdMediation Mediation => AdServices.Mediation;

    public bool CanShowBannerAD() => _isStartAdLogic && _bannerAd?.IsReady() == true;

    public bool CanShowInterstitialAD(bool isIgnoreCooldown = false) =>
        (isIgnoreCooldown || _adCooldownControl.IsCooldown_InterstitialAD()) && _interstitialAd?.IsReady() == true;

    public bool CanWatchVideoAD() => _rewardAd?.IsReady() == true;

    public bool CanShowAppOpenAD() => _appOpenAd?.IsReady() == true;

    public void ShowOrHideBannerAD(bool active)
    {
        if (active) _bannerAd?.Show();
        else _bannerAd?.Hide();
    }

    public void ShowInterstitialAD(Action<bool>? onFinish, Action<Ad_Fail_Event>? onDisplayFailed, bool startCD, int reloadDelay)
    {
        var isShown = TryShow(_interstitialAd, "InterstitialAD", onFinish, onDisplayFailed, startCD, reloadDelay);
        if (isShown) Log.Info($"AdManager.ShowInterstitialAD startCD={startCD} reloadDelay={reloadDelay}");
    }

    /// <summary><paramref name="onFinish"/> learns whether the reward was earned; a failure to display goes to the other callback alone.</summary>
    public void WatchVideoAD(Action<bool>? onFinish, Action<Ad_Fail_Event>? onDisplayFailed, bool startCD, int reloadDelay)
    {
        var isShown = TryShow(_rewardAd, "RerwardedAD", onFinish, onDisplayFailed, startCD, reloadDelay);
        if (isShown) Log.Info($"AdManager.WatchVideoAD startCD={startCD} reloadDelay={reloadDelay}");
    }

    public void ShowAppOpenAD(Action<bool>? onFinish, Action<Ad_Fail_Event>? onDisplayFailed, int reloadDelay)
    {
        var isShown = TryShow(_appOpenAd, "AppOpenAD", onFinish, onDisplayFailed, startCD: false, reloadDelay);
        if (isShown) Log.Info($"AdManager.ShowAppOpenAD reloadDelay={reloadDelay}");
    }

    public void StartCooldown_InterstitialAD() => _adCooldownControl.StartCooldown_InterstitialAD();

    /// <summary>In screen pixels.</summary>
    public float GetBannerHeight() => Mediation.Banner.AdaptiveHeight * Mediation.ScreenDensity;

    public bool IsGDPRUser() => Mediation.Config?.InConsentRegion == true;

    /// <summary>Shows the consent form to a player who has met it before; without a callback to answer, nothing is shown.</summary>
    public void ShowCmpFlow(Action<bool>? callback)
    {
        if (callback is null) return;
        Mediation.ShowConsentFlow(error => callback(error is null));
    }

    public void ShowMediationDebugger() => Mediation.ShowDebugger();

    protected override void OnInit()
    {
        _adCooldownControl = SceneObject.AddComponent<AdCooldownControl>();
        AppEventManager.RegistEvent<SDK_Login_Success>(AppEventType.SDK_Login_Success_, OnLoginSuccess);
        LoadLocalAdConfig();
    }

    static void OnLoginSuccess(SDK_Login_Success login)
    {
        Mediation.SetUserId(login.zrid);
        Log.Info($"AdManager.SetUserId {login.zrid}");
    }

    static void Report(AppEventType type, BaseAd slot, AdInfo ad) => AppEventManager.SendEvent(type, new Ad_Event
    {
        adEvent = type,
        adType = slot.Kind,
        adUnitId = ad.AdUnitId,
        adFormat = ad.Format,
        networkName = ad.Network,
        networkPlacement = ad.Placement,
        creativeId = ad.CreativeId,
        revenue = ad.Revenue,
        revenuePrecision = ad.RevenuePrecision,
        dspName = ad.Dsp,
    });

    static Ad_Fail_Event Failure(AppEventType type, BaseAd slot, AdError error) => new()
    {
        adEvent = type,
        adType = slot.Kind,
        adUnitId = slot.adUnitId,
        errorCode = error.Code,
        errorMessage = error.Message,
        failureInfo = error.FailureInfo,
        mediatedCode = error.MediatedCode,
        mediatedMessage = error.MediatedMessage,
    };

    // The slot's callbacks are replaced, so of two calls in a row only the later is answered.
    bool TryShow(FullScreenAd? slot, string name, Action<bool>? onFinish, Action<Ad_Fail_Event>? onDisplayFailed, bool startCD, int reloadDelay)
    {
        if (slot is null || !slot.IsReady())
        {
            Log.Info($"{name} is not ready!");
            onFinish?.Invoke(false);
            return false;
        }

        slot.onAdFailedToShow = error =>
        {
            IsVideoAdShowing = false;
            var failure = Failure(AppEventType.Ad_Show_Fail, slot, error);
            onDisplayFailed?.Invoke(failure);
            AppEventManager.SendEvent(AppEventType.Ad_Show_Fail, failure);
        };
        slot.onAdComplete = (ad, succeeded) =>
        {
            IsVideoAdShowing = false;
            if (startCD) StartCooldown_InterstitialAD();
            onFinish?.Invoke(succeeded);
            Report(AppEventType.Ad_Complete_, slot, ad);
        };
        slot.reloadDelaySec = reloadDelay;
        slot.Show();
        IsVideoAdShowing = true;
        return true;
    }
}
