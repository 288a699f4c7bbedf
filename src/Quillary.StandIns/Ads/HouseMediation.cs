using Quillary.Game.Ads.Networks;
using Quillary.StandIns.Ads.Views;
using Quillary.StandIns.Overlays;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Ads;

/// <summary>A mediation whose only network is the shop itself. It contacts nobody, and the revenue that it reports is made up.</summary>
public sealed class HouseMediation : IAdMediation
{
    readonly HouseFullScreenChannel rewarded = new(AdType.Reward, "REWARDED", revenue: 0.012);
    readonly HouseFullScreenChannel interstitial = new(AdType.Interstitial, "INTER", revenue: 0.008);
    readonly HouseFullScreenChannel appOpen = new(AdType.AppOpen, "APPOPEN", revenue: 0.004);
    readonly HouseBannerChannel banner = new();

    public event Action<MediationConfig>? Initialized;

    public string Name => "house";

    /// <summary>
    /// Null until the frame after Initialize; it is set before Initialized is raised, so handlers
    /// can read it.
    /// </summary>
    public MediationConfig? Config { get; private set; }

    /// <summary>
    /// The strip's height in the kit's units over the height the channel reports: 130 / 50 = 2.6.
    /// Changing either number changes the density the game sees.
    /// </summary>
    public float ScreenDensity => BannerView.Height / banner.AdaptiveHeight;

    public IFullScreenChannel Rewarded => rewarded;

    public IFullScreenChannel Interstitial => interstitial;

    public IFullScreenChannel AppOpen => appOpen;

    public IBannerChannel Banner => banner;

    public string UserId { get; private set; } = "";

    public Dictionary<string, string> ExtraParameters { get; } = [];

    public IReadOnlyList<string> AdUnitIds { get; private set; } = [];

    /// <summary>Makes the stand-ins the game's advertising libraries.</summary>
    public static void Install()
    {
        // Read now, so that a bad switch stops the start rather than the first advertisement.
        _ = AdStandInSettings.Current;
        AdServices.Mediation = new HouseMediation();
        AdServices.BidderA = new HouseBidderA();
        AdServices.BidderB = new HouseBidderB();
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetExtraParameter(string key, string value) => ExtraParameters[key] = value;

    public void Initialize(IReadOnlyList<string> adUnitIds)
    {
        AdUnitIds = adUnitIds;
        Later.Run(() =>
        {
            var settings = AdStandInSettings.Current;
            // A failed start is still answered: StartFails raises Initialized with a config that
            // says so, rather than staying silent.
            Config = new MediationConfig(!settings.StartFails, settings.InConsentRegion);
            Initialized?.Invoke(Config);
        });
    }

    /// <summary>
    /// A failure is answered on the next frame, but success only when the player closes the sheet,
    /// so the caller may wait for any length of time.
    /// </summary>
    public void ShowConsentFlow(Action<AdError?> completed) => Later.Run(() =>
    {
        if (AdStandInSettings.Current.ConsentFails) completed(new AdError(4, "The consent form is not available."));
        else NoticeSheet.ShowMessage("house_ad_consent_title", Icons.Shield, "house_ad_consent_text").Closed += () => completed(null);
    });

    /// <summary>
    /// The lines are gathered when the sheet opens and do not change afterwards. Before Initialize
    /// has answered, Config is null and the first line reads False.
    /// </summary>
    public void ShowDebugger() => Later.Run(() => NoticeSheet.ShowReport(
        "Mediation",
        [$"Started: {Config?.Succeeded == true}", rewarded.Status, interstitial.Status, banner.Status, appOpen.Status],
        footnoteKey: "house_ad_notice"));
}
