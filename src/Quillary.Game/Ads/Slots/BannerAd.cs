using Quillary.Game.Ads.Networks;

namespace Quillary.Game.Ads.Slots;

/// <summary>The banner at the foot of the screen. It is created once; refreshing and retrying are left to the mediation.</summary>
public sealed class BannerAd(string adUnitId, string? bidderASlotId) : BaseAd(adUnitId, bidderASlotId)
{
    bool _ready;

    public override AdType Kind => AdType.Banner;

    static IBannerChannel Channel => AdServices.Mediation.Banner;

    public override void Load() => BidFirstTime(Channel, width: 320, height: 50, () =>
    {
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
        Channel.Loaded -= OnLoaded;
        Channel.LoadFailed -= OnLoadFailed;
        Channel.Clicked -= OnClicked;
        Channel.RevenuePaid -= OnRevenuePaid;
        Channel.Expanded -= OnExpanded;
        Channel.Collapsed -= OnCollapsed;
    }

    protected override void Initialize()
    {
        Channel.Loaded += OnLoaded;
        Channel.LoadFailed += OnLoadFailed;
        Channel.Clicked += OnClicked;
        Channel.RevenuePaid += OnRevenuePaid;
        Channel.Expanded += OnExpanded;
        Channel.Collapsed += OnCollapsed;
        Load();
    }

    void OnLoaded(AdInfo ad)
    {
        Log("{0} loaded from {1}", Kind, ad.Network);
        _ready = true;
        onAdLoaded?.Invoke(ad);
    }

    void OnLoadFailed(AdError error)
    {
        Log("{0} failed to load: {1}", Kind, error.Message);
        _ready = false;
        onAdFailedToLoad?.Invoke(error);
    }

    void OnClicked(AdInfo ad) => Log("{0} clicked", Kind);

    void OnExpanded(AdInfo ad) => Log("{0} expanded", Kind);

    void OnCollapsed(AdInfo ad) => Log("{0} collapsed", Kind);
}
