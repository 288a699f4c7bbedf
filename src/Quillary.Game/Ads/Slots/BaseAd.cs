using Quillary.Framework.Async;
using Quillary.Game.Ads.Networks;

namespace Quillary.Game.Ads.Slots;

/// <summary>Keeps one advertisement of one kind loaded. A slot starts loading as soon as it exists.</summary>
public abstract class BaseAd
{
    public Action<AdInfo>? onAdLoaded;
    public Action<AdError>? onAdFailedToLoad;
    public Action<AdInfo>? onAdRevenuePaid;

    /// <summary>Seconds of game time from the end of a showing to the next load.</summary>
    public int reloadDelaySec = -1;

    protected bool isFirstLoadRequest = true;
    protected IDisposable? _bidderARequest;

    protected BaseAd(string adUnitId, string? bidderASlotId)
    {
        this.adUnitId = adUnitId;
        this.bidderASlotId = bidderASlotId;
        Initialize();
    }

    public string adUnitId { get; }

    /// <summary>Without one, every load goes straight to the mediation.</summary>
    public string? bidderASlotId { get; }

    public abstract AdType Kind { get; }

    protected abstract IAdChannel Channel { get; }

    public abstract void Load();

    /// <summary>Registers for the mediation's notices, then loads. A kind with more notices registers for those first.</summary>
    protected virtual void Initialize()
    {
        Channel.Loaded += OnLoaded;
        Channel.LoadFailed += OnLoadFailed;
        Channel.Clicked += OnClicked;
        Channel.RevenuePaid += OnRevenuePaid;
        Load();
    }

    /// <summary>Stops listening to the mediation.</summary>
    public virtual void Dispose()
    {
        Channel.Loaded -= OnLoaded;
        Channel.LoadFailed -= OnLoadFailed;
        Channel.Clicked -= OnClicked;
        Channel.RevenuePaid -= OnRevenuePaid;
    }

    public abstract bool IsReady();

    public abstract void Show();

    public virtual void Hide() { }

    public void Reload()
    {
        if (reloadDelaySec <= 0) Load();
        else AsyncHelper.WaitForSeconds(reloadDelaySec, Load);
    }

    protected static void Log(string message) => Engine.Platform.Log.Info($"[AD] {message}");

    protected static void Log(string message, params object?[] args) => Log(string.Format(message, args));

    /// <summary>Runs <paramref name="load"/>: the first time after bidder A's answer, good or bad, and from then on at once.</summary>
    protected void BidFirstTime(int width, int height, Action load)
    {
        var mayBid = isFirstLoadRequest;
        isFirstLoadRequest = false;
        if (!mayBid || string.IsNullOrEmpty(bidderASlotId))
        {
            load();
            return;
        }

        _bidderARequest = AdServices.BidderA.RequestBid(
            new BidRequest(Kind, bidderASlotId, width, height),
            response => LoadWith(IBidderA.ResponseKey, response),
            error => LoadWith(IBidderA.ErrorKey, error));

        void LoadWith(string key, object answer)
        {
            Channel.SetLocalExtra(adUnitId, key, answer);
            load();
        }
    }

    protected virtual void OnLoaded(AdInfo ad)
    {
        Log("{0} loaded from {1}", Kind, ad.Network);
        onAdLoaded?.Invoke(ad);
    }

    protected virtual void OnLoadFailed(AdError error)
    {
        Log("{0} failed to load: {1}", Kind, error.Message);
        onAdFailedToLoad?.Invoke(error);
    }

    protected virtual void OnClicked(AdInfo ad) { }

    void OnRevenuePaid(AdInfo ad)
    {
        Log("{0} paid {1}", Kind, ad.Revenue);
        onAdRevenuePaid?.Invoke(ad);
    }
}
