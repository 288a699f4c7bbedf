/*
 * Listens to advertisement and game events and forwards them to the analytics helpers. Loads,
 * shows and load failures pass straight through, while revenue goes through OnRevenue, which
 * reports it at once or, for banners, adds it to an in-memory list. Leaving a level or pausing the
 * game sends that list and empties it.
 */
using Quillary.Game.Publisher;
using static Quillary.Framework.Events.AppEventArgs;

namespace Quillary.Game.Ads;

/// <summary>Turns the advertisements' app events into analytics. Banners pay often and little, so their revenue is summed first.</summary>
public sealed class AdEventManager : Singleton<AdEventManager>
{
    readonly List<AdRevenuData> adRevenuDatas = [];

    protected override void OnInit()
    {
        AppEventManager.RegistEvent<Ad_Event>(AppEventType.Ad_Ready_, StatisticsHelper.Send_Ads_Loaded);
        AppEventManager.RegistEvent<Ad_Event>(AppEventType.Ad_Show_, StatisticsHelper.Send_Ads_Show);
        AppEventManager.RegistEvent<Ad_Fail_Event>(AppEventType.Ad_Load_Fail, StatisticsHelper.Send_Ads_LoadingFail);
        AppEventManager.RegistEvent<Ad_Event>(AppEventType.Ad_Revenue_, OnRevenue);
        GameEventManager.RegistEvent(GameEventType.LevelExit, _ => FlushBannerRevenue());
        // The sums are held only in memory, so they are sent on a pause in case the game is ended
        // while in the background.
        CAppStateCtrl.onPauseGame += FlushBannerRevenue;
    }

    static void SendRevenue(string format, string adUnitId, string network, double revenue, int count)
    {
        StatisticsHelper.Send_Ads_Revdata(format, adUnitId, network, revenue, count);
        StatisticsHelper.Send_Ad_Impression(format, adUnitId, network, revenue);
    }

    void OnRevenue(Ad_Event ad)
    {
        // A count of 0 marks a payment reported by itself; banner reports carry the number of
        // payments summed.
        if (ad.adType == AdType.Banner) AddBannerRevenue(ad);
        else SendRevenue(ad.adFormat, ad.adUnitId, ad.networkName, ad.revenue, count: 0);
        // Runs for banners too, so this tracker gets each payment singly.
        SDKManager.Instance.AdjustTrackAdRevenue(ad);
    }

    void AddBannerRevenue(Ad_Event ad)
    {
        var dataId = $"{ad.adFormat}_{ad.networkName}";
        var sum = adRevenuDatas.Find(entry => entry.dataId == dataId);
        // The ad unit id comes from the first payment of the sum and is not part of the key.
        // Payments of 0.001 and 0.002 from one network and format become one entry with 0.003 and
        // a count of 2.
        if (sum is null) adRevenuDatas.Add(sum = new AdRevenuData(dataId, ad.adFormat, ad.adUnitId, ad.networkName));
        sum.adRevenue_total += ad.revenue;
        sum.count++;
    }

    void FlushBannerRevenue()
    {
        foreach (var sum in adRevenuDatas) SendRevenue(sum.adFormat, sum.adUnitId, sum.adNetWorkName, sum.adRevenue_total, sum.count);
        // Without this the next flush would report the same revenue again.
        adRevenuDatas.Clear();
    }

    /// <summary>What one network has paid for one format since the last report.</summary>
    sealed record AdRevenuData(string dataId, string adFormat, string adUnitId, string adNetWorkName)
    {
        public double adRevenue_total;
        public int count;
    }
}
