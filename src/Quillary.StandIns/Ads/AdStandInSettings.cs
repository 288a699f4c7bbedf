namespace Quillary.StandIns.Ads;

/// <summary>The "adStandIn" settings: switches that make the advertising stand-ins fail as the real services can.</summary>
public sealed class AdStandInSettings
{
    public static AdStandInSettings Current => Settings.Get<AdStandInSettings>("adStandIn");

    public bool StartFails { get; init; }

    public bool BidsFail { get; init; }

    /// <summary>The kinds of which no advertisement can be loaded.</summary>
    public AdType[] NoFill { get; init; } = [];

    /// <summary>The full-screen kinds that load but cannot be displayed.</summary>
    public AdType[] DisplayFails { get; init; } = [];

    public bool InConsentRegion { get; init; }

    public bool ConsentFails { get; init; }
}
