/*
 * Reports how advertisements are requested, loaded, shown, paid for and failed. Send_ShowAd takes
 * the common path through Send, while the others take the lock, refill _AdsSendDic through BeginAd
 * and call the SDK channels themselves. Because they bypass __Send, they get no group or day
 * counts, and enumeration values must be turned into text by hand.
 */
using static Quillary.Game.Analytics.StatisticsBaseEvent;

namespace Quillary.Game.Analytics;

// Events of advertisements. All but the first may be sent from any thread, so they have a map of their own, which
// is also their lock.
public static partial class StatisticsHelper
{
    const string AdPlatform = "quillary_ads";

    /// <summary>
    /// The lock must be held from BeginAd until the last channel has returned, or another thread
    /// could clear the map while it is being read.
    /// </summary>
    static readonly Dictionary<string, object> _AdsSendDic = [];

    /// <summary>
    /// Uses the unlocked _TempDic, so it must not run at the same time as another event built
    /// there.
    /// </summary>
    public static void Send_ShowAd(Action_ShowAd action, Object_ShowAd obj, Scenes_ShowAd scene, int? levelId = null) =>
        Send("ad_show_rate", (e_action, action), (e_object, obj), (e_scenes, scene), (e_source, levelId?.ToString()));

    /// <summary><paramref name="count"/> is the number of banner impressions that the revenue sums up.</summary>
    public static void Send_Ads_Revdata(string adformat, string adUnitId, string network, double revenue, int count = 0)
    {
        lock (_AdsSendDic)
        {
            BeginAd(("adunit_format", adformat), ("adunit_id", adUnitId), ("network_name", network), ("publisher_revenue", revenue));
            // Has to come after BeginAd, which clears the map. A count of 0 leaves e_amount out,
            // as for revenue that is not a sum.
            if (count > 0) _AdsSendDic[nameof(e_amount)] = count;
            Sdk?.SendEvent("ads_revdata", _AdsSendDic);
        }
    }

    public static void Send_Ad_Impression(string adformat, string adUnitId, string network, double revenue)
    {
        lock (_AdsSendDic)
        {
            // The currency is fixed, so the revenue passed in is reported as US dollars.
            BeginAd(
                ("ad_platform", AdPlatform), ("ad_format", adformat), ("ad_source", network), ("adunit_id", adUnitId),
                ("currency", "USD"), ("value", revenue));
            Sdk?.SendAnalyticsChannelEvent("ad_impression", _AdsSendDic);
            Sdk?.SendFacebookEvent("ad_impression", _AdsSendDic);
        }
    }

    public static void Send_Ads_LoadingFail(AppEventArgs.Ad_Fail_Event? adFailEvent) => SendAdFailure("ads_loadingfail", adFailEvent, null);

    public static void Send_Ads_PlayFail(AppEventArgs.Ad_Fail_Event? adFailEvent, Scenes_ShowAd scene) => SendAdFailure("ads_showfail", adFailEvent, scene);

    public static void Send_Ads_Loaded(AppEventArgs.Ad_Event? adEvent) => SendAdDetails("ad_loaded", adEvent);

    public static void Send_Ads_Show(AppEventArgs.Ad_Event? adEvent) => SendAdDetails("ad_show", adEvent);

    /// <summary>
    /// Loading failures pass a null scene and so have no "from" entry. A null failure sends
    /// nothing.
    /// </summary>
    static void SendAdFailure(string eventName, AppEventArgs.Ad_Fail_Event? failure, Scenes_ShowAd? scene)
    {
        if (failure == null) return;
        lock (_AdsSendDic)
        {
            BeginAd(
                (nameof(ad_type), failure.adType.ToString()),
                (nameof(ad_unitid), failure.adUnitId),
                (nameof(code), failure.errorCode),
                (nameof(message), failure.errorMessage),
                (nameof(adloadfailureinfo), failure.failureInfo),
                (nameof(mediatednetworkerrorcode), failure.mediatedCode),
                (nameof(mediatednetworkerrormessage), failure.mediatedMessage));
            if (scene != null) _AdsSendDic[nameof(StatisticsBaseEvent.from)] = scene.Value.ToString();
            Sdk?.SendEvent(eventName, _AdsSendDic);
        }
    }

    static void SendAdDetails(string eventName, AppEventArgs.Ad_Event? ad)
    {
        if (ad == null) return;
        lock (_AdsSendDic)
        {
            BeginAd(
                ("ad_platform", AdPlatform), ("ad_format", ad.adFormat), ("ad_source", ad.networkName), ("adunit_id", ad.adUnitId),
                ("network_placement", ad.networkPlacement), ("creative_id", ad.creativeId), ("dsp", ad.dspName));
            // Both channels take text here, not the map, so it is built once, still under the lock
            // because it reads the shared map.
            var text = StaticTools_parse.ClassToStr(_AdsSendDic);
            Sdk?.SendAnalyticsChannelEvent(eventName, text);
            Sdk?.SendTgaEvent(eventName, text);
        }
    }

    /// <summary>
    /// The caller must hold the lock. Unlike __Send, a null value is kept as an empty text: an ad
    /// without a dspName still sends "dsp", so the set of keys stays the same.
    /// </summary>
    static void BeginAd(params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        _AdsSendDic.Clear();
        foreach (var (key, value) in parameters) _AdsSendDic[key] = value ?? "";
    }
}
