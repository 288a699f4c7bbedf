using Quillary.Game.Ads.Networks;

namespace Quillary.Game.Ads.Slots;

/// <summary>The advertisement that greets a return from the background. Nobody bids for it.</summary>
public sealed class AppOpenAd(string adUnitId) : FullScreenAd(adUnitId, bidderASlotId: null)
{
    public override AdType Kind => AdType.AppOpen;

    protected override IFullScreenChannel Channel => AdServices.Mediation.AppOpen;
}
