/*
 * Brings up the advertising services from one settings record. StartAdLogic first overlays the
 * device's local ad unit ids, then starts the two bidders where they are configured, and last the
 * mediation. The mediation answers through OnMediationInitialized, which creates the four slots
 * and wires their callbacks to app events with Reporting. Saved local ids take effect only if
 * LoadLocalAdConfig has run before StartAdLogic.
 */
using Quillary.Game.Ads.Networks;
using Quillary.Game.Ads.Slots;

namespace Quillary.Game.Ads;

// Starting the bidders and the mediation, and the ad units that a tester may put in place of the real ones.
public sealed partial class AdManager
{
    public const string LocalAdConfigKey = "_LocalAdConfig_";

    AdSDKSetting _sdkSetting = null!;
    LocaAdConfig? _localAdConfig;
    bool _isStartAdLogic;

    /// <summary>
    /// A missing config compares as null and gives false, so this holds only after a successful
    /// start.
    /// </summary>
    public bool IsInitialized() => Mediation.Config?.Succeeded == true;

    /// <summary>Only the first call counts. The manager keeps the record and writes the local ad units into it.</summary>
    public void StartAdLogic(AdSDKSetting setting)
    {
        if (_isStartAdLogic) return;
        _isStartAdLogic = true;
        _sdkSetting = setting;

        // The ids must be replaced before the mediation starts, because both its initialisation
        // and the later slots read them from this same record. A null or empty id leaves the given
        // one in place.
        if (_localAdConfig?.rv is { Length: > 0 } rv) setting.rewardAdUnitId = rv;
        if (_localAdConfig?.iv is { Length: > 0 } iv) setting.interstitialAdUnitId = iv;
        if (_localAdConfig?.banner is { Length: > 0 } banner) setting.bannerAdUnitId = banner;

        InitBidderA();
        InitBidderB();
        InitMediationSDK();
    }

    /// <summary>The ids are read at the start, so once that has run they count from the next run on.</summary>
    public void SetLocalAdUnitId(string? rv, string? iv, string? banner)
    {
        // Replaces the whole set: passing null for one id drops the value stored for it earlier.
        _localAdConfig = new LocaAdConfig { rv = rv, iv = iv, banner = banner };
        GamePrefs.SetString(LocalAdConfigKey, StaticTools_parse.ClassToStr(_localAdConfig));
        Log.Info($"AdManager.SetLocalAdUnitId {_localAdConfig}");
    }

    /// <summary>
    /// Returns the slot it was given, so creation and wiring fit in one expression and the concrete
    /// type is kept.
    /// </summary>
    static T Reporting<T>(T slot) where T : BaseAd
    {
        slot.onAdLoaded = ad => Report(AppEventType.Ad_Ready_, slot, ad);
        slot.onAdFailedToLoad = error => AppEventManager.SendEvent(AppEventType.Ad_Load_Fail, Failure(AppEventType.Ad_Load_Fail, slot, error));
        slot.onAdRevenuePaid = ad => Report(AppEventType.Ad_Revenue_, slot, ad);
        // Show events are wired for rewarded and interstitial slots only. Banners are not
        // full-screen, and app-open slots are excluded by kind.
        if (slot is FullScreenAd { Kind: not AdType.AppOpen } fullScreen) fullScreen.onAdShow = ad => Report(AppEventType.Ad_Show_, slot, ad);
        return slot;
    }

    void LoadLocalAdConfig()
    {
        if (GamePrefs.GetString(LocalAdConfigKey) is { Length: > 0 } text) _localAdConfig = StaticTools_parse.StrToClass<LocaAdConfig>(text);
        Log.Info($"AdManager.LoadLocalAdConfig {_localAdConfig?.ToString() ?? "none"}");
    }

    void InitBidderA()
    {
        // An empty app id switches this bidder off without affecting the others.
        if (string.IsNullOrEmpty(_sdkSetting.bidderAAppId)) return;
        var options = new BidderAOptions(UseGeoLocation: true, CustomMraidPolicy: true, Mediation.Name, MraidVersions: ["1.0", "2.0", "3.0"]);
        AdServices.BidderA.Initialize(_sdkSetting.bidderAAppId, options);
    }

    void InitBidderB()
    {
        if (!_sdkSetting.initBidderB) return;
        // A store address that is not a valid absolute URI is passed as null instead of throwing.
        AdServices.BidderB.SetApplicationInfo(Uri.TryCreate(_sdkSetting.storeURL, UriKind.Absolute, out var storeUrl) ? storeUrl : null);
    }

    void InitMediationSDK()
    {
        // Subscribed before Initialize, so that an answer arriving immediately is not missed.
        Mediation.Initialized += OnMediationInitialized;
        Mediation.SetExtraParameter("enable_black_screen_fixes", "true");
        Mediation.SetUserId(_sdkSetting.userid);
        Mediation.Initialize([_sdkSetting.rewardAdUnitId, _sdkSetting.interstitialAdUnitId, _sdkSetting.bannerAdUnitId, _sdkSetting.appOpenAdUnitId]);
        Log.Info($"AdManager.InitMediationSDK started, userid:{_sdkSetting.userid}");
    }

    void OnMediationInitialized(MediationConfig config)
    {
        if (!config.Succeeded)
        {
            // No slots are created on this path, so the slot fields keep the values they had.
            Log.Error("The mediation SDK failed to initialise.");
            return;
        }

        _rewardAd = Reporting(new RewardAd(_sdkSetting.rewardAdUnitId, _sdkSetting.bidderARewardSlotId));
        _interstitialAd = Reporting(new InterstitialAd(_sdkSetting.interstitialAdUnitId, _sdkSetting.bidderAInterstitialSlotId));
        _bannerAd = Reporting(new BannerAd(_sdkSetting.bannerAdUnitId, _sdkSetting.bidderABannerSlotId));
        _appOpenAd = Reporting(new AppOpenAd(_sdkSetting.appOpenAdUnitId));
    }

    /// <summary>The rewarded, interstitial and banner units to use on this device; an empty one keeps the app's own.</summary>
    public sealed class LocaAdConfig
    {
        public string? rv;
        public string? iv;
        public string? banner;

        public override string ToString() => $"rv:{rv} iv:{iv} banner:{banner}";
    }
}
