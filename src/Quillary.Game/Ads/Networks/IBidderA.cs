namespace Quillary.Game.Ads.Networks;

/// <summary>The bidder that the game asks itself, before a slot's first load.</summary>
public interface IBidderA
{
    /// <summary>The local extras under which the mediation looks for this bidder's answer.</summary>
    const string ResponseKey = "bidder_a_response", ErrorKey = "bidder_a_error";

    void Initialize(string appId, BidderAOptions options);

    /// <summary>Calls one of the two callbacks, unless the request that it answers is disposed of first.</summary>
    IDisposable RequestBid(BidRequest request, Action<object> succeeded, Action<AdError> failed);
}
