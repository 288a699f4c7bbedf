namespace Quillary.Game.Ads.Networks;

/// <summary>How bidder A works: <paramref name="AdNetwork"/> receives its bids, and MRAID is the standard of interactive ads.</summary>
public sealed record BidderAOptions(bool UseGeoLocation, bool CustomMraidPolicy, string AdNetwork, IReadOnlyList<string> MraidVersions);
