namespace Quillary.Game.Publisher;

// The start of the advertisement stack, its consent and its revenue.
public partial class SDKManager
{
    public void InitAdSDK()
    {
        // TODO(AdManager): StartAdLogic with an AdSDKSetting of the ad keys, userid = _zrid, initBidderB = true and storeURL = GameInfo.storeURL.
    }

    // TODO(AdManager): add IsGDPRUser() and ShowCmpFlow(callback), which forward to it.

    public void AdjustTrackAdRevenue(AppEventArgs.Ad_Event adEvent) =>
        nativeExtension.AdjustTrackAdRevenue(adEvent.networkName, adEvent.adUnitId, adEvent.networkPlacement, adEvent.revenue);
}
