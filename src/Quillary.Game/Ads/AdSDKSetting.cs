namespace Quillary.Game.Ads;

/// <summary>The app's accounts with the advertising libraries. An empty id of bidder A means no bidding there.</summary>
public sealed record AdSDKSetting
{
    public string mediationSDKKey = "";
    public string rewardAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string bannerAdUnitId = "";
    public string appOpenAdUnitId = "";
    public string bidderAAppId = "";
    public string bidderARewardSlotId = "";
    public string bidderAInterstitialSlotId = "";
    public string bidderABannerSlotId = "";
    public bool initBidderB;
    public string storeURL = "";

    /// <summary>The publisher's id of the user; empty before the first login.</summary>
    public string userid = "";

    /// <summary>A new record with the key and the ids of the "ads" settings.</summary>
    public static AdSDKSetting FromSettings(string? userid, string storeURL) =>
        Settings.Get<AdSDKSetting>("ads") with { initBidderB = true, storeURL = storeURL, userid = userid ?? "" };

    /// <summary>Leaves the key out, so that it cannot slip into a log.</summary>
    public override string ToString() => nameof(AdSDKSetting);
}
