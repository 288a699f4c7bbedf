using System.Globalization;
using Quillary.Framework.Logging;
using Quillary.Framework.Time;
using Quillary.Game.Meta.Purchases;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.PushPackage;

/// <summary>
/// The personal offers. Once a run, when the save and the server's time are there, the player is rated from what they
/// bought into a paying level. Running short of coins, or taking a tool for an advertisement, leaves a trigger; at the
/// next return home the first trigger with an offer for that item and level that was never bought shows it, for
/// the configured time, after which no other shows until the pause after it is over. An offer let run out counts as
/// refused and lowers the rating of later runs. A bought offer is delivered here and never offered again.
/// </summary>
public sealed class IapPushPackageLogic : Singleton<IapPushPackageLogic>
{
    /// <summary>The rule that personal offers need: its levels and stars before a shortage counts.</summary>
    public const int SystemOpenId = 24;

    public const string ThroughPrefix = "PushPackage_";

    const int SecondsADay = 86400;
    const int MaxDecaySteps = 50;

    static readonly int[] PropTriggers = [201, 202, 204, 205, 206, 207];

    int playerIapLevel;

    /// <summary>The player was rated in this run.</summary>
    public bool Run { get; private set; }

    public int PlayerIapLevel
    {
        get => playerIapLevel;
        private set
        {
            if (value != playerIapLevel) Log($"PlayerIapLevel: {value}");
            playerIapLevel = value;
        }
    }

    public int PlayerFinalScore { get; private set; }

    public ConfigParam configParam { get; private set; } = new();

    /// <summary>The first offer of the table for each item and paying level.</summary>
    public Dictionary<(int itemId, int level), int> dic_check { get; } = [];

    /// <summary>The shortages since the last show step, oldest first.</summary>
    public List<(NeedCheckIapPushPackageType type, int itemId)> list_check { get; } = [];

    static QevData? Record => QevDataManager.InstanceNotAutoCreate?.m_saveData;

    public int GetCurrentScore() => PlayerFinalScore;

    /// <summary>The icon shows while an offer is open and neither bought nor past its time.</summary>
    public bool CheckNeedShowPushPackage()
    {
        if (!Run || Record is not { } record) return false;
        var open = record.m_prePushPackageInfo;
        return open.pushPackageId > 0
            && DataHelper.GetTimeTick() - open.preShowTimestamp < configParam.displayTime
            && !record.IsExistPushPackageInfo(open.pushPackageId);
    }

    /// <summary>Unix seconds at which the open offer ends; 0 without one.</summary>
    public long GetPushPackageEndTick() =>
        Record is { m_prePushPackageInfo: { pushPackageId: > 0 } open } ? open.preShowTimestamp + configParam.displayTime : 0;

    public bool IsCoinPackage(int pushId) => GetRewardIdByPushId(pushId) == GameConst.ID_Gold;

    /// <summary>The item of the first fixed part of the offer's reward; 0 when the row, its reward or the part is missing.</summary>
    public int GetRewardIdByPushId(int pushId)
    {
        if (TableHelper.Configs.TbPushPackage.GetOrDefault(pushId) is not { } row) return 0;
        return TableHelper.Configs.TbReward.GetOrDefault(row.Rewardid)?.FixedReward is [var first, ..] ? first.ItemId : 0;
    }

    public int GetPushIdByParam(NeedCheckIapPushPackageType type, int id)
    {
        var item = type == NeedCheckIapPushPackageType.coin ? GameConst.ID_Gold : id;
        return dic_check.GetValueOrDefault((item, PlayerIapLevel));
    }

    /// <summary>
    /// Delivers a paid offer, which is then never offered again. An offer that the pass-through does not name, whose
    /// row is gone or whose reward grants nothing grants the product's worth instead.
    /// </summary>
    public bool PayFinished(string? productId, List<string>? throughCargo)
    {
        if (PaidPushId(throughCargo) is not { } pushId) return PaidWorth.Grant(productId, "its pass-through names no personal offer", PropChangedReason.PushPackage);

        CountPaid(throughCargo);

        if (TableHelper.Configs.TbPushPackage.GetOrDefault(pushId) is not { } row)
        {
            return PaidWorth.Grant(productId, $"the personal offer {pushId} is no longer in the table", PropChangedReason.PushPackage);
        }

        return Reward.GatherReward(row.Rewardid, PropChangedReason.PushPackage, AutoRewardWindow: true)
            || PaidWorth.Grant(productId, $"the reward of the personal offer {pushId} grants nothing", PropChangedReason.PushPackage);
    }

    /// <summary>
    /// Counts a paid offer as bought, so that it is not offered again: on its delivery, and for a paid order that another
    /// device delivered and whose goods the save was given. False when the pass-through names none.
    /// </summary>
    public bool CountPaid(List<string>? throughCargo)
    {
        if (PaidPushId(throughCargo) is not { } pushId || QevDataManager.InstanceNotAutoCreate is not { m_saveData: { } record } purchases) return false;
        if (record.m_prePushPackageInfo.pushPackageId == pushId)
        {
            record.m_prePushPackageInfo = record.m_prePushPackageInfo with { pushPackageId = 0, preShowTimestamp = 0 };
        }

        record.RecordPushPackageInfo(pushId);
        purchases.IsDirty = true;
        return true;
    }

    /// <summary>The personal offer that a purchase's pass-through names; null when it names none.</summary>
    public static int? PaidPushId(List<string>? throughCargo)
    {
        if (throughCargo is not [var first, ..] || !first.StartsWith(ThroughPrefix, StringComparison.Ordinal)) return null;
        return int.TryParse(first.AsSpan(ThroughPrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var pushId) && pushId > 0 ? pushId : null;
    }

    public void AddCheckList(NeedCheckIapPushPackageType type, int id)
    {
        if (TableHelper.Configs.TbSystemOpen.GetOrDefault(SystemOpenId) is not { } rule) return;
        if (UserData.Instance.GetCurTotalLevelNum() + 1 < rule.LevelCondition) return;
        if (DataHelper.GetItemCount(GameConst.ID_Score) < rule.ScoreCondition) return;
        list_check.Add((type, id));
    }

    /// <summary>What the player has paid, each purchase's configured price rounded up; only while no score is there yet.</summary>
    public void CalcScore()
    {
        if (PlayerFinalScore != 0 || Record is not { m_boughtIapInfos.Count: > 0 } record) return;
        PlayerFinalScore = record.m_boughtIapInfos
            .Select(bought => PayDefine.GetProductConfig(bought.productId))
            .Sum(row => row == null ? 0 : (int)Math.Ceiling((decimal)row.Price));
    }

    /// <summary>Lowers the score for each day past the start day since the last purchase.</summary>
    public void ReduceScorePerDay()
    {
        if (PlayerFinalScore <= 1 || Record is not { m_boughtIapInfos.Count: > 0 } record) return;
        var days = (int)Math.Min((DataHelper.GetTimeTick() - record.m_boughtIapInfos.Max(bought => bought.timestamp)) / SecondsADay, MaxDecaySteps);
        Decay("ReduceScorePerDay", days - configParam.ReduceStartDay, configParam.ReduceRatio);
    }

    /// <summary>Settles the open offer, then lowers the score for each offer refused.</summary>
    public void ReduceScoreWhileRefuse()
    {
        if (PlayerFinalScore <= 1) return;
        CheckPackageRefuse();
        if (Record is { } record) Decay("ReduceScoreWhileRefuse", Math.Min(record.m_prePushPackageInfo.refusePushPackageCount, MaxDecaySteps), configParam.ReduceRatioRefuse);
    }

    /// <summary>The highest paying level whose threshold the score reaches; 0 for none.</summary>
    public void CalcLevel()
    {
        var level = 0;
        for (var i = 0; i < configParam.playerLevelScore.Count; i++)
        {
            if (configParam.playerLevelScore[i] <= PlayerFinalScore) level = i + 1;
        }
        PlayerIapLevel = level;
    }

    /// <summary>An open offer past its time counts as refused. The record is saved with its next change.</summary>
    public void CheckPackageRefuse()
    {
        if (Record is not { m_prePushPackageInfo: { pushPackageId: > 0 } open } record) return;
        if (DataHelper.GetTimeTick() - open.preShowTimestamp <= configParam.displayTime) return;
        record.m_prePushPackageInfo = open with { refusePushPackageCount = open.refusePushPackageCount + 1, pushPackageId = 0 };
    }

    /// <summary>Rates the player, once a run, once the save, the server's time and the purchase record are there.</summary>
    public void TotalCheck()
    {
        if (Run || !DataManager.LoadDataFinished || !TimeManager.Instance.IsNetTime || Record is not { } record) return;

        Run = true;
        CalcScore();
        ReduceScorePerDay();
        ReduceScoreWhileRefuse();
        CalcLevel();
        var open = record.m_prePushPackageInfo;
        Log($"TotalCheck: PlayerFinalScore {PlayerFinalScore} PlayerIapLevel {PlayerIapLevel} CurTick {DataHelper.GetTimeTick()} pushId {open.pushPackageId} preShowTimestamp {open.preShowTimestamp}");
    }

    /// <summary>The show step of the home pop-ups: the first shortage with an offer not yet bought shows it.</summary>
    public void Check()
    {
        if (!Run || QevDataManager.InstanceNotAutoCreate is not { m_saveData: { } record } purchases) return;

        var open = record.m_prePushPackageInfo;
        if (open.pushPackageId > 0 && DataHelper.GetTimeTick() - open.preShowTimestamp < configParam.displayTime + configParam.intervalTime) return;

        CheckPackageRefuse();
        foreach (var (type, itemId) in list_check)
        {
            var pushId = GetPushIdByParam(type, itemId);
            if (pushId <= 0 || record.IsExistPushPackageInfo(pushId)) continue;

            record.RecordPrePushPackageInfo(pushId);
            purchases.IsDirty = true;
            Log($"Check: {type} {itemId}");
            Window_PushPackage.ShowView(pushId, usePopManager: true);
            break;
        }

        list_check.Clear();
    }

    /// <summary>Reads the settings and the offers of the table.</summary>
    public void ParaInit()
    {
        configParam = ConfigParam.Read();
        dic_check.Clear();
        foreach (var row in TableHelper.Configs.TbPushPackage.DataList)
        {
            if (row.Level is { } level and > 0) dic_check.TryAdd((row.LossItem, level), row.Id);
        }
    }

    public void Log(string text) => CLogHelper.Log(typeof(IapPushPackageLogic), $"<color=yellow>{text}</color>");

    protected override void OnInit()
    {
        ParaInit();
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => TotalCheck());
        AppEventManager.RegistEvent(AppEventType.NetTime_Update, _ => TotalCheck());
        GameEventManager.RegistEvent<WatchAd_GetItem_>(GameEventType.WatchAd_GetItem_, OnWatchAdGetItem);
        GameEventManager.RegistEvent(GameEventType.UseCoinFailed, _ => AddCheckList(NeedCheckIapPushPackageType.coin, GameConst.ID_Gold));
    }

    void OnWatchAdGetItem(WatchAd_GetItem_ got)
    {
        if (PropTriggers.Contains(got.itemId)) AddCheckList(NeedCheckIapPushPackageType.prop, got.itemId);
    }

    void Decay(string step, int times, float ratio)
    {
        if (times <= 0) return;

        var before = PlayerFinalScore;
        double score = before;
        for (var i = 0; i < times; i++)
        {
            score -= score * ratio;
            if (score < 1)
            {
                score = 1;
                break;
            }
        }

        PlayerFinalScore = (int)Math.Ceiling(score);
        if (PlayerFinalScore != before) Log($"{step}: {before} -> {PlayerFinalScore}");
    }
}
