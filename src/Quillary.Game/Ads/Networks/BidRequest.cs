namespace Quillary.Game.Ads.Networks;

/// <summary>A place that is offered to a bidder. Its size is in points; an interstitial has none.</summary>
public sealed record BidRequest(AdType Kind, string SlotId, int Width = 0, int Height = 0);
