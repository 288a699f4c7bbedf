namespace Quillary.StandIns.Overlays;

/// <summary>The camera depths of the overlays. The game's windows lie at 10, the splash at 100.</summary>
public enum OverlayDepth
{
    Banner = 50,
    PurchaseSheet = 90,
    Notice = 110,
    Poster = 120,
}
