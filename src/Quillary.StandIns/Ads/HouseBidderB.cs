using Quillary.Game.Ads.Networks;

namespace Quillary.StandIns.Ads;

/// <summary>A bidder that only remembers what it was told of the app.</summary>
public sealed class HouseBidderB : IBidderB
{
    public Uri? StoreUrl { get; private set; }

    public void SetApplicationInfo(Uri? storeUrl) => StoreUrl = storeUrl;
}
