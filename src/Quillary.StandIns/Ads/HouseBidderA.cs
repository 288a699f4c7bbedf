/*
 * Notes each request at once and answers it a frame later through one of the two callbacks, unless
 * the caller has disposed the returned handle by then.
 */
using Quillary.Game.Ads.Networks;

namespace Quillary.StandIns.Ads;

/// <summary>A bidder that bids on whatever it is offered, and remembers the offers.</summary>
public sealed class HouseBidderA : IBidderA
{
    public BidderAOptions? Options { get; private set; }

    public List<BidRequest> Requests { get; } = [];

    public void Initialize(string appId, BidderAOptions options) => Options = options;

    public IDisposable RequestBid(BidRequest request, Action<object> succeeded, Action<AdError> failed)
    {
        Requests.Add(request);
        var pending = new PendingBid();
        Later.Run(() =>
        {
            if (pending.IsWithdrawn) return;
            // Options and the switch are read when the answer is due, so an Initialize that
            // follows the request within the same frame still counts.
            if (Options is null) failed(new AdError(1, "The bidder was not started."));
            else if (AdStandInSettings.Current.BidsFail) failed(new AdError(2, "No bid."));
            else succeeded($"house bid for {request.SlotId}");
        });
        return pending;
    }

    sealed class PendingBid : IDisposable
    {
        public bool IsWithdrawn { get; private set; }

        public void Dispose() => IsWithdrawn = true;
    }
}
