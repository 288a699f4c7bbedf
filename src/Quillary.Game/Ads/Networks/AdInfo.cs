namespace Quillary.Game.Ads.Networks;

/// <summary>What the mediation tells of one advertisement. The revenue is in US dollars.</summary>
public sealed record AdInfo(
    string AdUnitId, string Format, string Network, string Placement, string CreativeId, double Revenue, string RevenuePrecision, string Dsp);
