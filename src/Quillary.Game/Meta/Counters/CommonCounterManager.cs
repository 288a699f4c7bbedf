/*
 * Keeps the player's counts in the save record and raises CounterDataChanged after they move.
 * Counting goes through Add_CounterCount, which checks the type against the counter table, obtains
 * its entry, adds to it and marks the record dirty, but sends no event. Callers therefore add
 * whatever belongs together first and call SendEvent once at the end. Item uses and shop gains
 * arrive through an event registered in OnInit, while logins are counted from OnInitData and at
 * each day change, straight after the daily reset.
 */
namespace Quillary.Game.Meta.Counters;

/// <summary>The player's lifetime and daily counts, on which tasks, achievements and advertisement limits are measured.</summary>
public sealed class CommonCounterManager : PlayerRecord<CommonCounterManager, CommonCounterSaveData>
{
    /// <summary>
    /// What using each booster or tool counts: a lifetime counter, and for some a daily one that tasks watch. A switch
    /// rather than a table keyed by the kind, whose code would be compiled at the first tool used, in a frame of play.
    /// </summary>
    static bool TryGetUseCounters(PropType prop, out CounterType lifetime, out CounterType? daily)
    {
        // Cases that set only lifetime leave this null: Clock_in gives use_freeze and no daily
        // counter, while Harmmer_in gives use_hammer and useHarmmerCount_day. When the result is
        // false, lifetime holds just the enum's default and must not be counted.
        daily = null;
        switch (prop)
        {
            case PropType.Harmmer_before: lifetime = CounterType.use_preGame_hammer; break;
            case PropType.Clock_before: lifetime = CounterType.use_preGame_lock; break;
            case PropType.Score_double: lifetime = CounterType.use_preGame_score; break;
            case PropType.Harmmer_in: (lifetime, daily) = (CounterType.use_hammer, CounterType.useHarmmerCount_day); break;
            case PropType.Stick_in: (lifetime, daily) = (CounterType.use_wand, CounterType.useStarCount_day); break;
            case PropType.Clock_in: lifetime = CounterType.use_freeze; break;
            case PropType.Refresh_in: (lifetime, daily) = (CounterType.use_fresh, CounterType.useRefreshCount_day); break;
            default: lifetime = default; return false;
        }
        return true;
    }

    /// <summary>
    /// Turns true at the start of OnInitData, before the login is counted, and is not set back
    /// afterwards.
    /// </summary>
    public static bool isDone { get; private set; }

    public override string SaveName => "Counter";

    /// <summary>
    /// Describes the first entry with a negative value, or gives null if there is none; the pattern
    /// also passes over null entries.
    /// </summary>
    protected override string? FindFault(CommonCounterSaveData record) =>
        record.infos.Find(info => info is { value: < 0 }) is { } negative ? $"counter {negative.type} stands at {negative.value}" : null;

    public CounterInfo? GetCounterInfo(CounterType type) => m_saveData?.GetCounterInfo(type);

    public CounterInfo? GetCounterInfo(CounterConfig config, bool createIfNotExist) => m_saveData?.GetCounterInfo(config, createIfNotExist);

    /// <summary>
    /// Gives 0 when there is no save data or no entry, so a caller cannot tell these from a true
    /// zero.
    /// </summary>
    public int Get_Count(CounterType type) => GetCounterInfo(type)?.GetCount() ?? 0;

    public int Get_Count(int type) => Get_Count((CounterType)type);

    public bool Add_Count(CounterType type, int count) => Add_CounterCount(type, count);

    public bool Add_Count(int type, int count) => Add_CounterCount((CounterType)type, count);

    /// <summary>Counts without telling the listeners. False for an id that the counter table lacks.</summary>
    public bool Add_CounterCount(CounterType type, int count)
    {
        // The table is asked first, so an unknown id never creates an entry in the save.
        if (TableHelper.Configs.TbCounter.GetOrDefault((int)type) is not { } config) return false;
        if (GetCounterInfo(config, createIfNotExist: true) is not { } info) return false;
        info.AddCount(count);
        Log.Info($"Add_CounterCount type:{config.Id} count:{count} current:{info.value}");
        IsDirty = true;
        return true;
    }

    public void WatchAd()
    {
        if (Add_Count(CounterType.watchVideoAdCount_day, 1)) SendEvent();
    }

    public void StartLevel()
    {
        if (Add_Count(CounterType.startLevelCount_day, 1)) SendEvent();
    }

    public void PassLevel(int count)
    {
        var counted = Add_Count(CounterType.finishLevelCount_total, count);
        // The non-short-circuiting |= matters: with || the daily count would be skipped whenever
        // the total had been added.
        counted |= Add_Count(CounterType.finishLevelCount_day, count);
        if (!counted) return;
        SendEvent();
        StatisticsHelper.SetProperty.TotalLevelCount(Get_Count(CounterType.finishLevelCount_total));
    }

    public void SendEvent() => GameEventManager.SendEvent(GameEventType.CounterDataChanged, null);

    public bool CheckResetDailyData()
    {
        if (m_saveData == null || !m_saveData.CheckResetDailyData()) return false;
        IsDirty = true;
        return true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_, OnItemCountChanged);
    }

    protected override void OnInitData()
    {
        isDone = true;
        // The result is dropped, so this first login count raises no event, unlike the one at day
        // change.
        CountLogin();
        AppEventManager.RegistEvent(AppEventType.OnEnterTomorrow, _ =>
        {
            if (CountLogin()) SendEvent();
        });
    }

    bool CountLogin()
    {
        // The reset must come before the login is added, or it could wipe the new day's login.
        // Add_Count stands left of || so that it runs even when a reset took place.
        var reset = CheckResetDailyData();
        return Add_Count(CounterType.loginCount_day, 1) || reset;
    }

    void OnItemCountChanged(GameEventArgs.Item_CountChanged_ changed)
    {
        var fromShop = changed.reason is PropChangedReason.StoreIap or PropChangedReason.StoreGift;
        var announce = false;
        foreach (var change in changed.changeList)
        {
            // Adds one per gained entry, whatever its id or amount: a store purchase listing three
            // gains adds 3.
            if (change.changeValue > 0 && fromShop) announce |= Add_Count(CounterType.getStoreCoinCount_day, 1);
            if (change.changeValue >= 0 || !TryGetUseCounters((PropType)change.id, out var lifetime, out var daily)) continue;

            // A use is likewise one per entry, not per unit: a change of -3 on Harmmer_in adds 1
            // to each of its three counters.
            announce |= Add_Count(CounterType.useGamePropCount_day, 1);
            if (daily is { } counter) announce |= Add_Count(counter, 1);
            Add_Count(lifetime, 1);
        }

        if (announce) SendEvent();
    }
}
