/*
 * Shows one banner strip whenever two conditions meet: the game wants it and a creative is in
 * stock. Either can come first, so Show and OnStocked both lead to Present, which checks the two
 * again. Create stores the edge and starts the first load, and the refresh timer starts later
 * ones.
 */
using Quillary.Game.Ads.Networks;
using Quillary.StandIns.Ads.Views;

namespace Quillary.StandIns.Ads;

/// <summary>Keeps a strip on the screen's edge while it is wanted. Each banner pays once, when it is first seen.</summary>
sealed class HouseBannerChannel() : HouseChannel(AdType.Banner, "BANNER", revenue: 0.0005), IBannerChannel
{
    const float RefreshSeconds = 30;

    Alignment position;
    bool isCreated, isWanted;
    Creative? paid;
    BannerView? view;
    Tween? refresh;

    // A house banner never grows beyond its strip.
    public event Action<AdInfo>? Expanded { add { } remove { } }

    public event Action<AdInfo>? Collapsed { add { } remove { } }

    public float AdaptiveHeight => 50;

    public void Create(string adUnitId, Alignment position)
    {
        (this.position, isCreated) = (position, true);
        Load(adUnitId);
    }

    public void Show(string adUnitId)
    {
        isWanted = true;
        Later.Run(Present);
    }

    public void Hide(string adUnitId)
    {
        isWanted = false;
        TakeDown();
    }

    public void SetAutoRefresh(string adUnitId, bool on)
    {
        refresh?.Kill();
        // The old timer is killed first, so repeated calls leave one running. It also ticks while
        // the banner is hidden, but loads nothing before Create.
        refresh = on ? new Sequence().At(RefreshSeconds, Refresh).Looped(Tween.Forever) : null;

        void Refresh()
        {
            if (isCreated) Load(adUnitId);
        }
    }

    protected override void OnStocked()
    {
        if (isWanted) Later.Run(Present);
    }

    void Present()
    {
        // Hide may have come in the frame since Present was put off.
        if (!isWanted || Stock is not { } creative) return;
        TakeDown();
        view = BannerView.Open(creative.Campaign, position, tapped: () => NotifyClick(creative.Info));

        // Hiding and showing the same creative must not pay twice. The comparison is by reference
        // because Creative is a record: three campaigns take turns, so every third load can equal
        // an earlier one by value and still deserves its own payment.
        if (ReferenceEquals(paid, creative)) return;
        paid = creative;
        NotifyRevenue(creative.Info);
    }

    void TakeDown()
    {
        view?.Close();
        view = null;
    }
}
