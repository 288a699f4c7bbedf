namespace Quillary.Game.Ads.Networks;

/// <summary>
/// The platform's advertising libraries, set by whoever puts the game together. They answer on the main thread, and
/// never from inside the call that they answer.
/// </summary>
public static class AdServices
{
    public static IAdMediation Mediation { get; set; } = null!;

    public static IBidderA BidderA { get; set; } = null!;

    public static IBidderB BidderB { get; set; } = null!;
}
