/*
 * Passes advertising calls on to AdManager and ad revenue to the native extension; InitAdSDK uses
 * the _zrid held at that moment, so a user who logs in later is not in those settings.
 */
using Quillary.Game.Ads;

namespace Quillary.Game.Publisher;

// The start of the advertisement stack, its consent and its revenue.
public partial class SDKManager
{
    public void InitAdSDK() => AdManager.Instance.StartAdLogic(AdSDKSetting.FromSettings(_zrid, GameInfo.storeURL));

    public bool IsGDPRUser() => AdManager.Instance.IsGDPRUser();

    public void ShowCmpFlow(Action<bool>? callback) => AdManager.Instance.ShowCmpFlow(callback);

    public void AdjustTrackAdRevenue(AppEventArgs.Ad_Event adEvent) =>
        nativeExtension.AdjustTrackAdRevenue(adEvent.networkName, adEvent.adUnitId, adEvent.networkPlacement, adEvent.revenue);
}
