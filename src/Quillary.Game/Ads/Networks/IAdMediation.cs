namespace Quillary.Game.Ads.Networks;

/// <summary>The library that picks an advertisement among the networks and puts it on the screen.</summary>
public interface IAdMediation
{
    event Action<MediationConfig>? Initialized;

    /// <summary>What a bidder calls this library.</summary>
    string Name { get; }

    /// <summary>Null until the start has been answered.</summary>
    MediationConfig? Config { get; }

    /// <summary>Screen pixels to one of the points that banners are measured in.</summary>
    float ScreenDensity { get; }

    IFullScreenChannel Rewarded { get; }

    IFullScreenChannel Interstitial { get; }

    IFullScreenChannel AppOpen { get; }

    IBannerChannel Banner { get; }

    void SetUserId(string userId);

    void SetExtraParameter(string key, string value);

    void Initialize(IReadOnlyList<string> adUnitIds);

    void ShowDebugger();

    /// <summary>Lets a user who has been asked before choose again. The answer is null unless the flow failed.</summary>
    void ShowConsentFlow(Action<AdError?> completed);
}
