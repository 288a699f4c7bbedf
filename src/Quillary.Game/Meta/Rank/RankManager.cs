using System.Globalization;
using Quillary.Game.Cloud;
using Quillary.Game.Cloud.Account;
using Quillary.Game.Cloud.Answers;
using Quillary.Game.Level;
using Quillary.Game.Meta.BattlePass;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.Rank;

/// <summary>
/// The leaderboards: a weekly board counting the levels finished since the player's week began, and a world board of
/// all finished levels. The server keeps the boards and names the week; this keeps the player's week records, reports
/// the scores after every won main level, holds the last fetched boards, and pays last week's reward once.
/// <para>
/// The week turns over when an answer names another week than the saved one: a report answered with
/// <see cref="WeekChanged"/>, or a fetch. A fetch waits for the reports under way, so that a win which found the new
/// week is counted for it before a fetch can start the week afresh. Only <see cref="CheckWeeklyReward"/> pays, at the
/// start and when the weekly board's week has ended.
/// </para>
/// </summary>
public sealed class RankManager : PlayerRecord<RankManager, RankSaveData>
{
    /// <summary>The server's answer to a report for a week that has ended.</summary>
    public const int WeekChanged = 1006;

    const float RefreshSeconds = 3600;
    const int MaxRetryMinutes = 10;

    public RankPlayerExtraData userExtraData = new();

    /// <summary>Pairs of the lowest rank and its reward id, in the table's order.</summary>
    public readonly List<(int Rank, int RewardId)> rankRewardConfig = [];

    public float lastGetRankTime;
    public int lastGetRankLevelCount;
    public int checkWeeklyRewardRetryCount;

    readonly Dictionary<RankType, RankData> ranks = [];
    readonly List<Action<bool>?> waitingForBoards = [];
    bool isFetching;
    int reportsUnderWay;
    long? retryTimer;

    public override string SaveName => "Rank";

    public bool IsBanned { get; private set; }

    /// <summary>Boards have been asked for and have not come yet.</summary>
    public bool IsRequesting { get; private set; }

    static int FinishedLevels => UserData.Instance.GetCurTotalLevelNum();

    static float SecondsSinceStart => (float)Clock.Elapsed.TotalSeconds;

    public bool IsRankOpen() => SystemOpenCtrl.Instance.CheckOpen(SystemOpenType.Rank);

    public bool IsNeedReport() => IsRankOpen();

    public RankData? GetRank(RankType type) => ranks.GetValueOrDefault(type);

    /// <summary>The board, fetched first when none is held or it is older than an hour or than the last won level.</summary>
    public void GetRank(RankType type, Action<RankData?>? callback)
    {
        if (IsRankOpen() && (GetRank(type) is null || NeedsRefresh()))
        {
            RequestRankAll(success => callback?.Invoke(success ? GetRank(type) : null));
            return;
        }

        callback?.Invoke(GetRank(type));
    }

    /// <summary>Makes the next <see cref="GetRank(RankType, Action{RankData?})"/> fetch.</summary>
    public void ForceRefreshRank() => lastGetRankTime = float.NegativeInfinity;

    /// <summary>Fetches both boards. A call while boards are on their way, or while a report is, is answered with them.</summary>
    public void RequestRankAll(Action<bool>? callback)
    {
        waitingForBoards.Add(callback);
        IsRequesting = true;
        if (!isFetching && reportsUnderWay == 0) FetchBoards();
    }

    /// <summary>Reports the scores. The callback is false when no answer came, and is not called while the boards are closed.</summary>
    public void ReportRankData(Action<bool>? callback, bool reSend = false)
    {
        if (!IsNeedReport())
        {
            Log.Info("RankManager.OnLevelSuccess: no need report.");
            return;
        }

        var week = m_saveData.currentWeek;
        var total = FinishedLevels;
        if (week.startLevel == 0)
        {
            // The level just won counts for the week.
            week.startLevel = Math.Max(total - 1, 0);
            IsDirty = true;
        }

        RefreshExtraData();
        reportsUnderWay++;
        NetHelper.ReportUserRankData(total, total - week.startLevel, week.rankId, UserData.Instance.GetUserName(), ExtraText(), (result, errorCode) =>
        {
            try
            {
                OnReported(result, errorCode, total, reSend, callback);
            }
            finally
            {
                reportsUnderWay--;
                if (reportsUnderWay == 0 && !isFetching && waitingForBoards.Count > 0) FetchBoards();
            }
        });
    }

    /// <summary>Sends the player's name, avatar and pass to the boards.</summary>
    public void UpdateUserRankInfo()
    {
        RefreshExtraData();
        NetHelper.UpdateUserRankInfo(UserData.Instance.GetUserName(), ExtraText());
    }

    /// <summary>The reward id for a weekly rank: that of the last pair whose rank is not above it; 0 for none.</summary>
    public int GetRewardIdByRank(int rank)
    {
        for (var i = rankRewardConfig.Count - 1; i >= 0; i--)
        {
            if (rankRewardConfig[i].Rank <= rank) return rankRewardConfig[i].RewardId;
        }

        return 0;
    }

    /// <summary>Fetches the boards, which also turns the week over, and pays last week's reward if it is still owed.</summary>
    public void CheckWeeklyReward()
    {
        if (!IsRankOpen()) return;

        // One chain of retries at a time.
        if (retryTimer is { } waiting) LightTimerMgr.Instance.RemoveTimer(waiting);
        retryTimer = null;
        RequestRankAll(success =>
        {
            if (!success)
            {
                Log.Warning("RankManager.CheckWeeklyReward: request rank failed");
                var minutes = Math.Min(MaxRetryMinutes, 1 << Math.Min(checkWeeklyRewardRetryCount, 4));
                checkWeeklyRewardRetryCount++;
                retryTimer = LightTimerMgr.Instance.Delay(minutes * 60_000, () =>
                {
                    retryTimer = null;
                    CheckWeeklyReward();
                });
                return;
            }

            checkWeeklyRewardRetryCount = 0;
            PayLastWeek();
        });
    }

    /// <summary>At each new hour and on leaving a level: once the weekly board's week has ended, the reward is looked for.</summary>
    public void HourlyCheck(object? arg)
    {
        if (LevelControl.InstanceNotAutoCreate?.Level is not null) return;
        if (GetRank(RankType.Week) is { endTimestamp: > 0 } week && DataHelper.GetTimeTick() >= week.endTimestamp) CheckWeeklyReward();
        Log.Info("RankManager.HourlyCheck");
    }

    /// <summary>
    /// The weekly prize as the gifts show it. A drawn part is drawn once and kept until a week pays that prize, so that
    /// every tap on a gift shows the same and the week grants what was shown.
    /// </summary>
    public static Reward ShownReward(int rewardId) => DataHelper.GetShownReward(ShownRewardKey(rewardId), rewardId);

    static string ShownRewardKey(int rewardId) => $"{nameof(RankManager)}.{rewardId}";

    /// <summary>Reads the weekly reward pairs, such as "1_301;2_302"; an empty value keeps the table as it is.</summary>
    public void ParseRankRewardConfig(string? value)
    {
        if (string.IsNullOrEmpty(value)) return;

        rankRewardConfig.Clear();
        foreach (var item in value.Split(';'))
        {
            var parts = item.Split('_');
            if (parts.Length != 2)
            {
                Log.Error("RankManager.GetRewardIdByRank: config error " + item);
                continue;
            }

            if (!TryPositive(parts[0], out var rank) || !TryPositive(parts[1], out var rewardId))
            {
                Log.Error("RankManager.GetRewardIdByRank: config invalid " + item);
                continue;
            }

            rankRewardConfig.Add((rank, rewardId));
        }

        Log.Info($"RankManager.ParseRankRewardConfig: count={rankRewardConfig.Count}");
    }

    protected override void OnInitData()
    {
        ParseRankRewardConfig(DataHelper.GetGlobalConfig_String(GlobalConfigKey.RankWeeklyReward));
        CheckWeeklyReward();
        GameEventManager.RegistEvent(GameEventType.LevelMainSuccess, _ => ReportRankData(null));
        GameEventManager.RegistEvent(GameEventType.Data_UserInfoChanged_, _ => UpdateUserRankInfo());
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.RegistEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);
        GameEventManager.RegistEvent(GameEventType.Account_Login_Success_, OnLoggedIn);
        GameEventManager.RegistEvent(GameEventType.LevelExit, HourlyCheck);
        AppEventManager.RegistEvent(AppEventType.OnEnterNextHour, HourlyCheck);
    }

    protected override string? FindFault(RankSaveData record) =>
        record.currentWeek is null || record.lastWeek is null ? "a week is missing"
        : record.currentWeek.startLevel < 0 || record.lastWeek.startLevel < 0 ? "a week starts before the first level"
        : null;

    static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    bool NeedsRefresh() => SecondsSinceStart - lastGetRankTime > RefreshSeconds || FinishedLevels > lastGetRankLevelCount;

    void OnReported(NetData_RankReportResult? result, int errorCode, int total, bool reSend, Action<bool>? callback)
    {
        if (result is null)
        {
            Log.Warning($"RankManager.ReportUserRankData: failed. errorCode={errorCode}");
            callback?.Invoke(false);
            return;
        }

        var week = m_saveData.currentWeek;

        // An answer that names no week leaves the known one: taking it would start the running week afresh at the next fetch.
        var answeredWeek = string.IsNullOrEmpty(result.week) ? null : result.week;
        if (result.success)
        {
            week.rank = result.week_rank;
            week.rankId = answeredWeek ?? week.rankId;
            IsDirty = true;
        }
        else if (errorCode == WeekChanged && answeredWeek is not null && answeredWeek != week.rankId)
        {
            var hadWeek = !string.IsNullOrEmpty(week.rankId);
            var isFresh = m_saveData.StartWeek(answeredWeek, total);
            IsDirty = true;
            if (isFresh && hadWeek && !reSend)
            {
                // The win that found the new week counts for it.
                m_saveData.currentWeek.startLevel = Math.Max(total - 1, 0);
                ReportRankData(null, reSend: true);
            }
        }
        else
        {
            Log.Warning($"RankManager.ReportUserRankData: failed. errorCode={errorCode}");
        }

        callback?.Invoke(true);
    }

    void FetchBoards()
    {
        isFetching = true;
        var (weekLimit, globalLimit) = Limits(DataHelper.GetGlobalConfig_String(GlobalConfigKey.RankNum));
        NetHelper.RequestRankAllData(weekLimit, globalLimit, data =>
        {
            isFetching = false;
            IsRequesting = false;
            var callbacks = waitingForBoards.ToList();
            waitingForBoards.Clear();
            var success = TakeBoards(data);
            if (!success) GameEventManager.SendEvent(GameEventType.Data_RankUpdate);
            foreach (var callback in callbacks) callback?.Invoke(success);
            if (success) GameEventManager.SendEvent(GameEventType.Data_RankUpdate);
        });
    }

    bool TakeBoards(NetData_RankAllData? data)
    {
        if (data is null)
        {
            Log.Warning("RankManager.RequestRankAllData: failed data is null");
            return false;
        }

        if (data.isBanned)
        {
            IsBanned = true;
            ranks.Clear();
            Log.Info("RankManager.RequestRankAll: User has been forbidden.");
            return true;
        }

        IsBanned = false;
        if (data.rank_user is not { } user)
        {
            Log.Error("RankManager.RequestRankAllData: failed rank_user is null");
            return false;
        }

        var list = data.rank_list ?? new NetData_RankListData();
        var weekId = user.week_flag;
        Board(RankType.Week, weekId, user.week_rank, user.week_score, list.week).endTimestamp = data.current_week_end_time;
        Board(RankType.Global, weekId, user.global_rank, user.global_score, list.global);
        Board(RankType.LastWeek, user.last_week_flag, user.last_week_rank, user.last_week_score, null);
        lastGetRankTime = SecondsSinceStart;
        lastGetRankLevelCount = FinishedLevels;

        if (!string.IsNullOrEmpty(weekId) && weekId != m_saveData.currentWeek.rankId)
        {
            m_saveData.StartWeek(weekId, FinishedLevels);
            IsDirty = true;
        }

        return true;
    }

    RankData Board(RankType type, string? id, int rank, int score, List<NetData_RankPlayerData>? rows)
    {
        if (!ranks.TryGetValue(type, out var board)) ranks[type] = board = new RankData { type = type };
        board.rankId = id;
        board.userData = new RankUserData
        {
            zrid = AccountManager.Service?.zrid,
            name = UserData.Instance.GetUserName(),
            score = score,
            rank = rank,
            rankId = id,
            extra = new RankPlayerExtraData { avatar = userExtraData.avatar, BPVipId = userExtraData.BPVipId },
        };
        board.rankList = rows is null ? [] : [.. rows.Select((row, index) => new RankPlayerData
        {
            zrid = row.zrid, name = row.nickname, score = row.score, rank = index + 1, extra = ParseExtra(row.extra),
        })];
        return board;
    }

    static RankPlayerExtraData? ParseExtra(string? text) =>
        string.IsNullOrEmpty(text) ? null : StaticTools_parse.StrToClass<RankPlayerExtraData>(text);

    static (int Week, int Global) Limits(string? value) =>
        value?.Split('_') is [var week, var global] && int.TryParse(week, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(global, CultureInfo.InvariantCulture, out var g)
            ? (Math.Max(w, 0), Math.Max(g, 0))
            : (0, 0);

    void RefreshExtraData()
    {
        var pass = BattlePassManager.Instance;
        userExtraData.avatar = UserData.Instance.GetAvatarId();
        userExtraData.BPVipId = pass.BattlePassInVip() ? pass.GetCurrentBPId() ?? "" : "";
    }

    string ExtraText() => StaticTools_parse.ClassToStr(userExtraData);

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId != (int)SystemOpenType.Rank || !change.isOpen) return;

        m_saveData.currentWeek.startLevel = FinishedLevels;
        IsDirty = true;
        ReportRankData(success =>
        {
            if (success) RequestRankAll(null);
        });
    }

    /// <summary>A check that failed for want of a user id need not wait out its back-off.</summary>
    void OnLoggedIn(object? args)
    {
        if (retryTimer is not null) CheckWeeklyReward();
    }

    void OnBattlePassChanged(BattlePassDataChangedArgs change)
    {
        if (change.type == BattlePassManager.BattelPassChangeType.PayVipChange) UpdateUserRankInfo();
    }

    void PayLastWeek()
    {
        if (GetRank(RankType.LastWeek) is not { userData.rank: > 0 } board)
        {
            Log.Info("RankManager.CheckWeeklyReward: no last week rank");
            return;
        }

        var lastWeek = m_saveData.lastWeek;
        if (lastWeek.rankId != board.rankId || lastWeek.gotReward)
        {
            Log.Info("RankManager.CheckWeeklyReward: alreay claimed");
            return;
        }

        var rank = board.userData.rank;
        var rewardId = GetRewardIdByRank(rank);
        if (rewardId <= 0)
        {
            Log.Info("RankManager.CheckWeeklyReward: no reward");
            return;
        }

        var reward = DataHelper.TakeShownReward(ShownRewardKey(rewardId), rewardId);
        var display = new RewardDisplayParams
        {
            rewardSkin = reward.config?.Skin,
            title = "rank_weekly_reward_1",
            titleArgs = [rank],
            desc = "rank_weekly_reward_2",
        };
        ItemData.Instance.AddMultiItem(reward.rewardList, PropChangedReason.Rank, AutoRewardWindow: true, usePopManager: true, display);
        lastWeek.gotReward = true;
        IsDirty = true;
        Send_Act_Rank(Action_Rank.get_reward, rank, rewardId);
        Log.Info($"RankManager.CheckWeeklyReward: reward success rank({rank}) rewardId({rewardId})");
    }
}
