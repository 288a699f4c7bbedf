/*
 * Counts launches, play time and won levels against conditions from the global config, and sends a
 * marker event for each condition value that is reached. OnInitData starts the clock and registers
 * the handlers; once the data has loaded, OnLoadDataFinished reads the conditions, starts the
 * timers and counts the launch. Wins, play time flushes and exits then pass their totals to
 * CheckCount, which tries the conditions stored for that type. Names of sent markers stay in the
 * save data, so a one-time marker is not repeated on a later start.
 */
namespace Quillary.Game.Analytics;

/// <summary>Counts launches and play time, and sends the configured marker events as these and the levels won grow.</summary>
public sealed partial class StatisticsManager : PlayerRecord<StatisticsManager, StatisticsSaveData>
{
    const int UpdateIntervalMs = 10_000;
    const int FlushIntervalMs = 60_000;

    /// <summary>
    /// A type without a valid condition has no entry here, and CheckCount then returns at once.
    /// </summary>
    readonly Dictionary<LiguidityType, List<LiguidityCondition>> liquidityConditionDict = [];
    float lastSessionTime;

    public override string SaveName => "Statistics";

    public float TotalPlayTime => m_saveData?.playTime ?? 0;

    public int TotalLaunchCount => m_saveData?.launchCount ?? 0;

    public void UpdateAllConditionData()
    {
        liquidityConditionDict.Clear();
        UpdateCondition(LiguidityType.u_c);
        UpdateCondition(LiguidityType.u_t);
        Note($"UpdateAllConditionData: count={liquidityConditionDict.Count}");
    }

    public void UpdateCondition(LiguidityType type)
    {
        var text = DataHelper.GetGlobalConfig_String($"LiguidityStatistics_{type}");
        // The old conditions go first, so a text that no longer parses leaves the type with none
        // instead of outdated ones.
        liquidityConditionDict.Remove(type);
        if (ParseToConditions(text) is not { } conditions) return;
        liquidityConditionDict[type] = conditions;
        Note($"UpdateCondition: type={type}, conditionsCount={conditions.Count}, configStr={text}");
    }

    public void CheckAppLaunch()
    {
        m_saveData.launchCount++;
        IsDirty = true;
        CheckCount(LiguidityType.u_l, m_saveData.launchCount);
    }

    /// <summary>The level announces its success before it counts the win, so the total lacks the level just won.</summary>
    public void OnLevelSuccess(object? args) => CheckCount(LiguidityType.u_c, UserData.Instance.GetCurTotalLevelNum());

    public void onPauseGame() => FlushPlayTime(checkEvent: false);

    public void OnRequestExitGame(object? args) => FlushPlayTime(checkEvent: true);

    public void UpdatePlayTime()
    {
        // Adds the time since the last call and moves the mark, so the two timers, a pause and an
        // exit can all call this without counting a second twice.
        m_saveData.playTime += FrameTime.Now - lastSessionTime;
        lastSessionTime = FrameTime.Now;
    }

    public void FlushPlayTime(bool checkEvent)
    {
        UpdatePlayTime();
        IsDirty = true;
        StatisticsHelper.SetProperty.TotalSessionTime(TotalPlayTime);
        // The cast drops the fraction: 59.9 seconds count as 59, so a value of 60 is not yet due.
        if (checkEvent) CheckCount(LiguidityType.u_t, (int)TotalPlayTime);
        Note($"FlushPlayTime: playTime={TotalPlayTime}");
    }

    public void CheckCount(LiguidityType type, int count)
    {
        if (!liquidityConditionDict.TryGetValue(type, out var conditions)) return;
        try
        {
            // An exception ends the loop, so the conditions after the failing one wait for the
            // next count.
            foreach (var condition in conditions) CheckSendStatistics(type, condition, count);
        }
        catch (Exception error)
        {
            // Analytics must not break the win or the exit that set it off.
            Log.Error($"StatisticsManager.CheckCount error:{error.Message}, stack:{error.StackTrace}");
        }
    }

    /// <summary>Sends the condition's markers that are due. False when one of its keys does not hold.</summary>
    public bool CheckSendStatistics(LiguidityType type, LiguidityCondition condition, int count)
    {
        Note($"CheckSendStatistics: type={type}, condition={condition.orgin_condition_str}, totalCount={count}");
        // All keys must hold together: "t_24,l_10" needs both the hour limit and the level total.
        if (!condition.keys.TrueForAll(CheckConditionKey)) return false;

        foreach (var key in condition.keys)
        {
            foreach (var value in condition.values.Where(value => CheckConditionValue(key.type, value, count)))
            {
                // The name carries no single key, so for "t_24,l_10:5" both keys build the same
                // name and the record stops the second from sending it again.
                var name = $"{type}_{condition.orgin_condition_str}_{value}";
                // Type e markers are left out of the record because they repeat at each multiple.
                if (key.type != LiguidityConditionType.e)
                {
                    if (IsContainEventRecord(name)) continue;
                    AddEventRecord(name);
                }

                Note("CheckSendStatistics: send " + name);
                StatisticsHelper.Send_Liquidity_Event(name);
            }
        }

        return true;
    }

    /// <summary>
    /// A key without a number is parsed as -1 and always holds. Otherwise r_1 needs a
    /// retentionDayCount of exactly 2, l_10 at least 10 levels, and the remaining types at most
    /// that many hours since registration.
    /// </summary>
    public bool CheckConditionKey(LiguidityConditionKey key) => key.type switch
    {
        LiguidityConditionType.r => key.key == -1 || (key.key >= 0 && UserRecordCtrl.retentionDayCount == key.key + 1),
        LiguidityConditionType.l => key.key <= 0 || UserData.Instance.GetCurTotalLevelNum() >= key.key,
        _ => key.key <= 0 || GetHourFromRegisterTime() <= key.key,
    };

    /// <summary>
    /// For type e the value is an interval: 5 is due at 5, 10 and 15. For the others it is a
    /// threshold: at a count of 3, the values 2 and 3 are due but 5 is not.
    /// </summary>
    public bool CheckConditionValue(LiguidityConditionType type, int value, int count) =>
        count > 0 && (type == LiguidityConditionType.e ? value > 0 && count % value == 0 : value >= 0 && count >= value);

    /// <summary>-1 when the clock stands before the registration.</summary>
    public double GetHourFromRegisterTime()
    {
        var hours = (DataHelper.GetTime() - UserRecordCtrl.registerDateTime).TotalHours;
        return hours < 0 ? -1 : hours;
    }

    public bool IsContainEventRecord(string name) => m_saveData.eventRecord.Contains(name);

    public void AddEventRecord(string name)
    {
        m_saveData.eventRecord.Add(name);
        IsDirty = true;
    }

    protected override void OnInitData()
    {
        lastSessionTime = FrameTime.Now;
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, OnLoadDataFinished);
        GameEventManager.RegistEvent(GameEventType.LevelSuccess, OnLevelSuccess);
        Note($"OnInitData: playTime={TotalPlayTime}");
    }

    static void Note(string text) => Log.Info("StatisticsManager." + text);

    void OnLoadDataFinished(object? args)
    {
        // A negative time means that none was recorded yet, so it starts from the player's older
        // total. This must come before the timers add to it.
        if (m_saveData.playTime < 0) m_saveData.playTime = Math.Max(0, UserData.Instance.m_saveData.totalPlayTime);
        UpdateAllConditionData();
        LightTimerMgr.Instance.DelayCycle(UpdateIntervalMs, UpdateIntervalMs, -1, UpdatePlayTime);
        LightTimerMgr.Instance.DelayCycle(FlushIntervalMs, FlushIntervalMs, -1, () => FlushPlayTime(checkEvent: true));
        CAppStateCtrl.onPauseGame += onPauseGame;
        AppEventManager.RegistEvent(AppEventType.RequestExitGame, OnRequestExitGame);
        CheckAppLaunch();
    }
}
