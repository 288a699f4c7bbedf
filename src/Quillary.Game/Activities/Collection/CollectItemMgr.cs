using Quillary.Game.Level;
using Quillary.Game.Tables.Activities;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.Collection;

/// <summary>
/// The collection event's rules. Once its feature is open it runs for ever, in turns: each turn names one good, which
/// main and random levels carry on their boards, and lasts its row's hours. Every won level adds the goods tapped in it;
/// each event level reached pays its reward at once, and the home screen plays the gain afterwards from the values
/// last shown (<see cref="OldTurnId"/>, <see cref="OldLevel"/>, <see cref="OldProgress"/>). Reaching the last level,
/// or the end of the turn's time, starts the next turn from level 1; after the last turn comes the first again.
/// The manager lives as long as the process: its subscriptions and its minute timer are never removed.
/// </summary>
public sealed class CollectItemMgr : Singleton<CollectItemMgr>
{
    const int MinuteMs = 60000;

    /// <summary>The turn, level and progress last shown to the player; the record may be ahead of them until the gain has played.</summary>
    public int OldTurnId { get; private set; }

    /// <inheritdoc cref="OldTurnId"/>
    public int OldLevel { get; private set; }

    /// <inheritdoc cref="OldTurnId"/>
    public int OldProgress { get; private set; }

    /// <summary>The record; null only while the save has not loaded.</summary>
    public CollectItemSaveData ArchiveData => CollectItemProxy.Instance.m_saveData;

    /// <summary>The rows of the event's levels.</summary>
    public int MaxLevelConfigNum => TableHelper.Configs.TbCollectLevel.DataList.Count;

    /// <summary>The highest level a player stays on: reaching the last row starts the next turn at once.</summary>
    public int MaxLevel => MaxLevelConfigNum - 1;

    public bool CanSystemOpen() => SystemOpenCtrl.InstanceNotAutoCreate?.CheckOpen(SystemOpenType.Collect) == true && ArchiveData != null;

    /// <summary>
    /// Whether the running level carries the event's goods: only a main or a random level does, and only when it was
    /// loaded with them, so that an event that opens in mid-level waits for the next one.
    /// </summary>
    public bool CanCollectItemInLevel() =>
        CanSystemOpen() && LevelControl.InstanceNotAutoCreate?.Level is { } level && level.Config().Type is LevelType.Main or LevelType.Random
        && level.Map.PreparedCollectItem is { } prepared && prepared == GetCurrentCollectItem();

    public int? GetCurrentCollectItem() => CanSystemOpen() && GetCurrentTurnConfig() is { } turn ? turn.CollectItem : null;

    public string GetCurrentCollectItemIconPath() => GetCurrentCollectItem() is { } good ? SpriteOf(good) : "";

    public string GetCollectItemIconPath(int turnId) => GetTurnConfig(turnId) is { } turn ? SpriteOf(turn.CollectItem) : "";

    public TbCollectTurnConfig? GetCurrentTurnConfig() => ArchiveData is { } record ? GetTurnConfig(record.TurnId) : null;

    public TbCollectTurnConfig? GetTurnConfig(int id) => TableHelper.Configs.TbCollectTurn.GetOrDefault(id);

    public TbCollectLevelConfig? GetCurrentLevelConfig() => ArchiveData is { } record ? GetLevelConfig(record.Level) : null;

    public TbCollectLevelConfig? GetLevelConfig(int id) => TableHelper.Configs.TbCollectLevel.GetOrDefault(id);

    /// <summary>When the current turn ends, in Unix seconds of the game clock.</summary>
    public long GetEndTime() => ArchiveData is { } record ? record.OpenTime + (GetCurrentTurnConfig()?.Duration ?? 0) * 3600L : 0;

    /// <summary>The event's time, in Unix seconds: the game clock's, but never earlier than it has read before.</summary>
    public long GetCurrentTimeStamp()
    {
        var now = StaticTool.DateTimeToTimeStamp(DataHelper.GetTime());
        if (ArchiveData is not { } record) return now;
        if (now <= record.LatestTime) return record.LatestTime;

        // Kept with the record about once a minute, which is as often as the event checks its turn.
        if (now - record.LatestTime >= 60) CollectItemProxy.Instance.IsDirty = true;
        record.LatestTime = now;
        return now;
    }

    /// <summary>Opens the event, or starts the next turn once the current one's time is over.</summary>
    public void Check()
    {
        if (!CanSystemOpen()) return;

        if (ArchiveData.OpenTime == 0)
        {
            CollectItemProxy.Instance.OnFirstOpen();
            UpdateOldData();
        }

        // The new turn starts at the check, not at the old end, so a long absence moves on by one turn only.
        if (GetEndTime() < GetCurrentTimeStamp())
        {
            CollectItemProxy.Instance.OnEnterNextTurn();
            UpdateOldData();
        }
    }

    /// <summary>A record standing on the last row can only come from a table that changed under it: it moves on to the next turn.</summary>
    public void CheckArchiveData()
    {
        if (ArchiveData is not { } record || record.Level != MaxLevelConfigNum) return;
        LogHelper.LogInfo($"收集活动进行存档矫正,达到了非正常的最大等级 {MaxLevelConfigNum}");
        CollectItemProxy.Instance.OnEnterNextTurn();
    }

    /// <summary>
    /// Counts the goods of a won level towards the event's levels, paying each level reached at once. The goods left
    /// over when the turn's last level is reached are dropped. The home screen's gain animation is queued afterwards.
    /// </summary>
    public void AddProgress(int num)
    {
        if (!CanSystemOpen())
        {
            LogHelper.LogErrTest("无法增加收集进度,活动还未开启");
            return;
        }
        if (num <= 0) return;

        var record = ArchiveData;
        LogHelper.LogInfo($"增加收集进度 turn {record.TurnId} num {num} 当前等级 {record.Level} 当前进度 {record.Progress}");
        Send_Act_CollectItem(ActionCollectItem.get_golditem, record.TurnId, collectNum: num);

        var remaining = num;
        while (remaining > 0)
        {
            if (GetLevelConfig(record.Level + 1) is not { } next)
            {
                CollectItemProxy.Instance.OnEnterNextTurn();
                break;
            }

            var need = next.Exp;
            LogHelper.LogInfo($"收集增加进度 当前等级 {record.Level} 升级所需Exp {need} 当前进度 {record.Progress} addCount {remaining}");
            if (record.Progress + remaining < need)
            {
                record.Progress += remaining;
                break;
            }

            var rewards = GetCurrentTurnConfig()?.Rewards ?? [];
            if (rewards.Count < record.Level)
            {
                LogHelper.LogErrTest($"收集活动配置有问题,奖励不够 level {record.Level} maxCount {rewards.Count}");
                break;
            }

            var rewardId = rewards[record.Level - 1];
            PayLevelReward(rewardId);
            remaining = remaining - need + record.Progress;
            LogHelper.LogInfo($"收集活动给玩家发放奖励 rewardId {rewardId}");
            Send_Act_CollectItem(ActionCollectItem.get_reward, rewardId: rewardId, level: record.Level);

            record.Level++;
            record.Progress = 0;
            if (record.Level == MaxLevelConfigNum)
            {
                CollectItemProxy.Instance.OnEnterNextTurn();
                break;
            }
        }

        Save();
        LogHelper.LogInfo($"增加收集进度完成 turn {record.TurnId} num {num} 当前等级 {record.Level} 当前进度 {record.Progress}");
        CollectItemAnimWindow.ShopPopView();
    }

    /// <summary>The shown values catch up with the record.</summary>
    public void UpdateOldData()
    {
        if (ArchiveData is not { } record) return;
        (OldTurnId, OldLevel, OldProgress) = (record.TurnId, record.Level, record.Progress);
        Save();
    }

    public void Save()
    {
        CollectItemProxy.Instance.IsDirty = true;
        GameEventManager.SendEvent(GameEventType.CollectSystemDataChange);
    }

    protected override void OnInit()
    {
        base.OnInit();
        CollectItemProxy.Instance.Init();
        CheckArchiveData();
        Check();
        StartMinuteTimer();
        UpdateOldData();
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        AppEventManager.RegistEvent(AppEventType.GMTimeChanged, _ => Check());
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, OnPlayerDataChanged);
    }

    /// <summary>
    /// The reward is rolled once, and the very items granted are the ones shown: no window shows them, so their
    /// displayed counts rise with the grant, and no flight is owed for them.
    /// </summary>
    static void PayLevelReward(int rewardId)
    {
        var reward = Reward.CreateRewardById(rewardId);
        ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.Collect, reward.rewardList);
    }

    static string SpriteOf(int good) => TableHelper.Configs.TbContainerItem.GetOrDefault(good)?.SpritePath ?? "";

    /// <summary>The checks fall on the whole minutes of the game clock.</summary>
    void StartMinuteTimer()
    {
        var first = MinuteMs - DataHelper.GetTime().Second * 1000;
        LightTimerMgr.Instance.DelayCycle(first, MinuteMs, -1, Check);
    }

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId == (int)SystemOpenType.Collect) Check();
    }

    void OnPlayerDataChanged(object? args)
    {
        LogHelper.LogInfo("玩家数据改变,收集活动内容进行刷新");
        CheckArchiveData();
        UpdateOldData();
    }
}
