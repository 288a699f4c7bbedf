using Quillary.Game.Ads.Networks;

namespace Quillary.StandIns.Ads;

/// <summary>Loading, as every kind does it: the campaigns take turns, and a load that brings a bid is credited to the bidder.</summary>
abstract class HouseChannel(AdType kind, string format, double revenue) : IAdChannel
{
    static readonly AdError noFill = new(204, "No fill.", "No network had an advertisement.", 3, "The house has nothing to show.");
    static readonly AdError offline = new(503, "No connection.");

    bool hasBid;
    int fills;

    public event Action<AdInfo>? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? RevenuePaid;

    public string Status => $"{kind}: {Stock?.Campaign.Brand ?? "nothing"} loaded, {fills} so far";

    protected AdType Kind => kind;

    /// <summary>The advertisement that is loaded, if any.</summary>
    protected Creative? Stock { get; set; }

    public void SetLocalExtra(string adUnitId, string key, object value) => hasBid = key == IBidderA.ResponseKey;

    public void Load(string adUnitId) => Later.Run(() =>
    {
        var network = hasBid ? "house_bidder" : "house";
        hasBid = false;
        if (!App.IsNetworkReachable || AdStandInSettings.Current.NoFill.Contains(kind))
        {
            LoadFailed?.Invoke(App.IsNetworkReachable ? noFill : offline);
            return;
        }

        var campaign = Campaign.All[((int)kind + fills++) % Campaign.All.Count];
        Stock = new Creative(campaign, new AdInfo(adUnitId, format, network, kind.ToString(), campaign.Id, revenue, "estimated", Dsp: ""));
        OnStocked();
        Loaded?.Invoke(Stock.Info);
    });

    protected virtual void OnStocked() { }

    // A library outlives a listener that throws: an advertisement that stopped half-way would leave the game paused.
    protected static void Notify(Action<AdInfo>? notice, AdInfo ad) => Log.Guard(() => notice?.Invoke(ad));

    protected void NotifyClick(AdInfo ad) => Notify(Clicked, ad);

    protected void NotifyRevenue(AdInfo ad) => Notify(RevenuePaid, ad);

    /// <summary>A campaign as one load delivered it.</summary>
    protected sealed record Creative(Campaign Campaign, AdInfo Info);
}
