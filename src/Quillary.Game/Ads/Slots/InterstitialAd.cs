/*
 * Binds the full-screen cycle to the mediation's interstitial channel; BidSize stays (0, 0), so
 * its bid request carries no size.
 */
using Quillary.Game.Ads.Networks;

namespace Quillary.Game.Ads.Slots;

/// <summary>The advertisement between two levels.</summary>
public sealed class InterstitialAd(string adUnitId, string? bidderASlotId) : FullScreenAd(adUnitId, bidderASlotId)
{
    public override AdType Kind => AdType.Interstitial;

    protected override IFullScreenChannel Channel => AdServices.Mediation.Interstitial;
}
