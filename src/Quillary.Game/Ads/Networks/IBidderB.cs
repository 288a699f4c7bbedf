namespace Quillary.Game.Ads.Networks;

/// <summary>The bidder that the mediation asks. The game only tells it which app it bids in.</summary>
public interface IBidderB
{
    void SetApplicationInfo(Uri? storeUrl);
}
