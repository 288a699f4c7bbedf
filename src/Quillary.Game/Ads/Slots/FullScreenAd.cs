/*
 * Runs the load, show and reload cycle of full-screen slots. Initialize, called from the base
 * constructor, subscribes to the notices and starts the first load. A failed load schedules
 * another, and a close or a failed display calls Reload, which waits reloadDelaySec when that is
 * positive.
 */
using Quillary.Framework.Async;
using Quillary.Game.Ads.Networks;

namespace Quillary.Game.Ads.Slots;

/// <summary>A slot whose advertisement is used up by showing it. Failed loads are retried for ever, after 2, 4, ... 64 seconds.</summary>
public abstract class FullScreenAd(string adUnitId, string? bidderASlotId) : BaseAd(adUnitId, bidderASlotId)
{
    const int LongestRetryExponent = 6;

    public Action<AdInfo>? onAdShow;
    public Action<AdError>? onAdFailedToShow;

    /// <summary>The advertisement was closed. The flag is false only for a rewarded video that earned nothing.</summary>
    public Action<AdInfo, bool>? onAdComplete;

    int _retryAttempt;

    protected abstract override IFullScreenChannel Channel { get; }

    protected virtual (int Width, int Height) BidSize => (0, 0);

    /// <summary>
    /// Only the first call can ask bidder A; retries and reloads also pass through here but go
    /// straight to Channel.Load.
    /// </summary>
    public override void Load() => BidFirstTime(BidSize.Width, BidSize.Height, () => Channel.Load(adUnitId));

    public override bool IsReady() => Channel.IsReady(adUnitId);

    public override void Show()
    {
        var isReady = IsReady();
        Log("{0} show, ready: {1}", Kind, isReady);
        if (isReady) Channel.Show(adUnitId);
    }

    public override void Dispose()
    {
        base.Dispose();
        Channel.Displayed -= OnDisplayed;
        Channel.DisplayFailed -= OnDisplayFailed;
        Channel.Hidden -= OnHidden;
    }

    protected override void Initialize()
    {
        Channel.Displayed += OnDisplayed;
        Channel.DisplayFailed += OnDisplayFailed;
        Channel.Hidden += OnHidden;
        base.Initialize();
    }

    protected virtual void OnHidden(AdInfo ad)
    {
        Log("{0} closed", Kind);
        // Reload comes before the callback, so an exception thrown there cannot cost the slot its
        // next load.
        Reload();
        onAdComplete?.Invoke(ad, true);
    }

    protected override void OnLoaded(AdInfo ad)
    {
        _retryAttempt = 0;
        base.OnLoaded(ad);
    }

    protected override void OnLoadFailed(AdError error)
    {
        base.OnLoadFailed(error);
        _retryAttempt++;
        // The count is raised first, so failure 1 waits 1 << 1 = 2 seconds and failure 3 waits 8;
        // from failure 6 on the cap holds it at 64 until a load succeeds.
        AsyncHelper.WaitForSeconds(1 << Math.Min(LongestRetryExponent, _retryAttempt), Load);
    }

    void OnDisplayed(AdInfo ad)
    {
        Log("{0} displayed", Kind);
        onAdShow?.Invoke(ad);
    }

    void OnDisplayFailed(AdError error)
    {
        Log("{0} failed to display: {1}", Kind, error.Message);
        Reload();
        onAdFailedToShow?.Invoke(error);
    }
}
