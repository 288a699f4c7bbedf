using System.Globalization;
using Quillary.Framework.Application;
using Quillary.Framework.Time;

namespace Quillary.Game.Meta.ComeBack;

/// <summary>
/// Welcomes back a player who was away for days, with the reward of the longest absence that the table's rows reach.
/// It measures once a run, when both the save and the server's time are there, from the local midnight before the
/// last recorded play; then, and at every day change, level's end and trip to the background, it records the time
/// anew, never earlier than the time on record. Without the server's time it measures and records nothing.
/// </summary>
public sealed class PlayerComeBackManager : PlayerRecord<PlayerComeBackManager, PlayerComeBackSaveData>
{
    const int NeverRecordedUntilYear = 2000;

    bool hasChecked;

    public override string SaveName => nameof(PlayerComeBackManager);

    public override bool DebugModel => true;

    /// <summary>
    /// Grants what the absence earned. True once the absence could be measured; the callback hears the same. A run
    /// passes this only once: the server's time arrives once, and the last play time is recorded straight after.
    /// </summary>
    public bool TotalCheck(Action<bool>? callback = null)
    {
        var passed = Check();
        callback?.Invoke(passed);
        return passed;
    }

    /// <summary>
    /// Records now as the last play, unless a later play is on record: a device's date set back, which the server's
    /// time follows, must not make the last play earlier, or putting the date right again would be welcomed as an
    /// absence that was paid for already.
    /// </summary>
    public void RecordLastPlayTime()
    {
        if (m_saveData == null || !TimeManager.Instance.IsNetTime) return;
        var now = DataHelper.GetTimeTick();
        if (now <= m_saveData.lastPlayTimeTick) return;
        m_saveData.lastPlayTimeTick = now;
        this.Log($"Record Last Play Time : {m_saveData.lastPlayTimeTick}");
        IsDirty = true;
    }

    /// <summary>The reward of the longest absence that <paramref name="daysAway"/> reaches, searched from the last row; -1 for none.</summary>
    public static int RewardFor(double daysAway)
    {
        var rows = TableHelper.Configs.TbPlayerComeBack.DataList;
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            if (daysAway >= rows[i].DayCount) return rows[i].Reward;
        }
        return -1;
    }

    /// <summary>From the local midnight before <paramref name="lastPlay"/> to <paramref name="now"/>, in days.</summary>
    public static double DaysAway(long lastPlay, DateTime now) => (now - StaticTools_parse.TimeTickToDt_Local(lastPlay).Date).TotalDays;

    protected override void OnInitData()
    {
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => TotalCheck());
        AppEventManager.RegistEvent(AppEventType.NetTime_Update, _ => TotalCheck());
        AppEventManager.RegistEvent(AppEventType.OnEnterTomorrow, _ => RecordLastPlayTime());
        GameEventManager.RegistEvent(GameEventType.LevelExit, _ => RecordLastPlayTime());
        CAppStateCtrl.onApplicationPauseCallback += OnApplicationPause;
    }

    void OnApplicationPause(bool paused)
    {
        if (paused) RecordLastPlayTime();
    }

    bool Check()
    {
        this.Log("Comeback Total Check");
        if (m_saveData == null || !TimeManager.Instance.IsNetTime || !DataManager.LoadDataFinished) return false;

        // The two events that start the check can both come after the load; the second must not grant again.
        if (hasChecked) return false;
        hasChecked = true;

        this.Log("Comeback Total Check.");
        if (StaticTools_parse.TimeTickToDt_UTC(m_saveData.lastPlayTimeTick).Year > NeverRecordedUntilYear)
        {
            this.Log("Comeback Total Check..");
            var daysAway = DaysAway(m_saveData.lastPlayTimeTick, TimeManager.Instance.GetTime());
            var rewardId = RewardFor(daysAway);
            if (rewardId >= 1)
            {
                Reward.GatherReward(rewardId, PropChangedReason.PlayerComeBack, AutoRewardWindow: true, usePopManager: true, "welcome_back_title", "welcome_back_text");
            }
            this.Log($"Player Offline <{false}> : {daysAway.ToString("0.00", CultureInfo.InvariantCulture)} {rewardId}");
        }

        RecordLastPlayTime();
        return true;
    }
}
