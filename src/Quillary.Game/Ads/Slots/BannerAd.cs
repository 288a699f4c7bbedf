/*
 * Drives the mediation's banner channel for one ad unit. The base constructor calls Initialize,
 * which hooks the notices and runs Load; Load creates the banner once bidder A has answered, or at
 * once without a slot id. Later loaded and failed notices flip _ready, while Show and Hide also
 * switch auto-refresh.
 */
using Quillary.Game.Ads.Networks;

namespace Quillary.Game.Ads.Slots;

/// <summary>The banner at the foot of the screen. It is created once; refreshing and retrying are left to the mediation.</summary>
public sealed class BannerAd(string adUnitId, string? bidderASlotId) : BaseAd(adUnitId, bidderASlotId)
{
    /// <summary>
    /// Follows the latest load notice, so a failed refresh turns it false; Show logs it but does
    /// not depend on it.
    /// </summary>
    bool _ready;

    public override AdType Kind => AdType.Banner;

    protected override IBannerChannel Channel => AdServices.Mediation.Banner;

    public override void Load() => BidFirstTime(width: 320, height: 50, () =>
    {
        // A bid answer has already been set as a local extra here, so the load that Create starts
        // can use it.
        Channel.Create(adUnitId, Alignment.Bottom);
        _bidderARequest?.Dispose();
    });

    public override bool IsReady() => _ready;

    public override void Show()
    {
        Log("{0} show, ready: {1}", Kind, _ready);
        Channel.Show(adUnitId);
        Channel.SetAutoRefresh(adUnitId, true);
    }

    public override void Hide()
    {
        Channel.Hide(adUnitId);
        Channel.SetAutoRefresh(adUnitId, false);
    }

    public override void Dispose()
    {
        base.Dispose();
        Channel.Expanded -= OnExpanded;
        Channel.Collapsed -= OnCollapsed;
    }

    protected override void Initialize()
    {
        Channel.Expanded += OnExpanded;
        Channel.Collapsed += OnCollapsed;
        base.Initialize();
    }

    protected override void OnLoaded(AdInfo ad)
    {
        _ready = true;
        base.OnLoaded(ad);
    }

    protected override void OnLoadFailed(AdError error)
    {
        _ready = false;
        base.OnLoadFailed(error);
    }

    protected override void OnClicked(AdInfo ad) => Log("{0} clicked", Kind);

    void OnExpanded(AdInfo ad) => Log("{0} expanded", Kind);

    void OnCollapsed(AdInfo ad) => Log("{0} collapsed", Kind);
}
