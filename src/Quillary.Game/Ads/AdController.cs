/*
 * Gates advertisements by combining the player's removal purchase with rules read from the global
 * config. Interstitials and banners are plain yes-or-no questions put to Allow. The warm-boot path
 * starts when the game resumes, passes through CheckShowWarmBootAD and ends in a stored burst
 * record. That record, a time and a count, lives in GamePrefs and so outlasts a restart, while the
 * rules and limits are read again whenever the config loads or changes.
 */
using Quillary.Game.Meta.Purchases;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Ads;

/// <summary>Decides whether the player sees interstitials and banners, and shows the warm-boot advertisement on a return to the game.</summary>
public sealed class AdController : Singleton<AdController>
{
    const string WarmBootTimeKey = "_WarmBootADTime_";
    const string WarmBootCountKey = "_WarmBootADCount_";

    /// <summary>
    /// Until CheckAdsConfig first runs, these rules hold zero for both the day and the level.
    /// </summary>
    readonly AdControlChecker _iv_show_checker = new();
    readonly AdControlChecker _banner_show_checker = new();
    readonly AdControlChecker _warmboot_show_checker = new();

    // A burst holds at most this many warm-boot advertisements (any number if negative), and ends after so many minutes without one.
    int _warmboot_max = 1;
    int _warmboot_max_interval = 1440;

    // Kept in 32 bits. Differences between two such times stay right when the number wraps round.
    static int Now => unchecked((int)TimeManager.GetCurrentTimeTick());

    public bool AllowShowInterstitialAD() => Allow(AdType.Interstitial, _iv_show_checker, nameof(AllowShowInterstitialAD));

    public bool AllowShowBannerAD() => Allow(AdType.Banner, _banner_show_checker, nameof(AllowShowBannerAD));

    /// <summary>Begins a new burst when the last one is over.</summary>
    public bool AllowShowWarmBootAD()
    {
        if (!_warmboot_show_checker.Check()) return false;

        // The subtraction wraps in 32 bits and is widened before Abs, because Abs of the smallest
        // int would throw. If 2147483640 was stored and Now has wrapped to -2147483638, the result
        // is 18 seconds. Abs also makes a clock that was set back count as time passed.
        var quietSeconds = Math.Abs((long)unchecked(Now - GamePrefs.GetInt(WarmBootTimeKey)));
        // The long factor keeps a large configured interval from overflowing. The default of 1440
        // minutes gives 86400 seconds.
        var isNewBurst = quietSeconds >= _warmboot_max_interval * 60L;
        // This moves the stored time too, so the next interval is measured from this check until a
        // show is recorded. The question therefore has a side effect.
        if (isNewBurst) StoreBurst(count: 0);

        var count = GamePrefs.GetInt(WarmBootCountKey);
        // With a maximum of 2, stored counts of 0 and 1 pass, and 2 is refused until the interval
        // has gone by.
        var isAllowed = isNewBurst || _warmboot_max < 0 || count < _warmboot_max;
        Log.Info($"AdController.AllowShowWarmBootAD {isAllowed} {count} interval={_warmboot_max_interval} max={_warmboot_max}");
        return isAllowed;
    }

    public void RecordWarmBootADShow()
    {
        var count = GamePrefs.GetInt(WarmBootCountKey) + 1;
        // Storing the time with the count means that each show pushes the end of the burst further
        // away.
        StoreBurst(count);
        Log.Info($"AdController.RecordWarmBootADShow {Now} {count}");
    }

    public void CheckShowWarmBootAD()
    {
        if (!CAppStateCtrl.Instance.LoadDataFinished || DataHelper.HasRemoveAds(AdType.Interstitial)) return;
        if (PayManager.Instance.IsPaying) return;
        // Asked after the conditions above because it may write a new burst, which should not
        // happen when they already rule the advertisement out.
        if (!AllowShowWarmBootAD()) return;

        // Sent before readiness is known, so a try without a following show means that no app-open
        // advertisement could be shown.
        Track(Action_ShowAd.try_to_show);
        if (!AdManager.Instance.CanShowAppOpenAD()) return;

        Track(Action_ShowAd.show);
        AdManager.Instance.ShowAppOpenAD(OnFinish, onDisplayFailed: null, reloadDelay: -1);
        // Counted as soon as the show is requested, without waiting for OnFinish.
        RecordWarmBootADShow();

        static void OnFinish(bool wasShown)
        {
            if (wasShown) Track(Action_ShowAd.show_success);
        }

        static void Track(Action_ShowAd action) => Send_ShowAd(action, Object_ShowAd.open, Scenes_ShowAd.warm_boot);
    }

    public void CheckAdsConfig()
    {
        // Safe to repeat: values are overwritten, and a malformed rule text keeps that rule's
        // previous thresholds.
        var cooldown = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.AdsInterCD);
        AdManager.Instance.CooldownControl.cooldownTime_InterstitialAD = cooldown;
        _iv_show_checker.Parse(DataHelper.GetGlobalConfig_String(GlobalConfigKey.AdsInterShow));
        _banner_show_checker.Parse(DataHelper.GetGlobalConfig_String(GlobalConfigKey.AdsBannerShow));
        _warmboot_show_checker.Parse(DataHelper.GetGlobalConfig_String(GlobalConfigKey.AdsWarmBootShow));
        _warmboot_max = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.AdsWarmBootCDCount);
        _warmboot_max_interval = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.AdsWarmBootCDInverval);
        Log.Info($"AdController.CheckAdsConfig ivCD={cooldown} iv={_iv_show_checker} banner={_banner_show_checker} " +
            $"warmboot={_warmboot_show_checker} max={_warmboot_max} interval={_warmboot_max_interval}");
    }

    protected override void OnInit()
    {
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => CheckAdsConfig());
        GameEventManager.RegistEvent(GameEventType.Data_RefreshNetGlobalConfig, OnServerConfig);
        GameEventManager.RegistEvent<List<string>>(GameEventType.Data_GameConfig_Update_, OnTablesReplaced);
        CAppStateCtrl.onResumeGame += OnResumeGame;
    }

    static bool Allow(AdType kind, AdControlChecker rule, string question)
    {
        // The purchase is asked first, so a player who removed this kind is refused whatever the
        // rule says.
        var isAllowed = !DataHelper.HasRemoveAds(kind) && rule.Check();
        Log.Info($"AdController.{question} {isAllowed}");
        return isAllowed;
    }

    static void StoreBurst(int count)
    {
        GamePrefs.SetInt(WarmBootTimeKey, Now);
        GamePrefs.SetInt(WarmBootCountKey, count);
    }

    void OnServerConfig(object? args)
    {
        // Before the data has loaded this is skipped, since LoadData_Finished reads the config
        // anyway.
        if (CAppStateCtrl.Instance.LoadDataFinished) CheckAdsConfig();
    }

    void OnTablesReplaced(List<string> tables)
    {
        // Other replaced tables do not feed these rules, so only a change to the global table
        // triggers a new read.
        if (tables.Contains(nameof(TbGlobal))) CheckAdsConfig();
    }

    // The end of a full-screen advertisement resumes the game too, and must not bring on another.
    void OnResumeGame()
    {
        var isAdShowing = AdManager.Instance.IsVideoAdShowing;
        Log.Info($"AdController.onResumeGame AdShowing:{isAdShowing}");
        if (!isAdShowing) CheckShowWarmBootAD();
    }
}
