using Quillary.Framework.Windows;
using Quillary.Game.Home.Popups;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.Achievements;

/// <summary>
/// The achievements, shown as the collection page. Each is first unlocked by one counter and then finished by a
/// second; the player then claims its reward. Every counter change moves them all forward, never back, and each one
/// that finishes is celebrated with a tip after the next level.
/// </summary>
public sealed class AchievementManager : PlayerRecord<AchievementManager, AchievementSaveData>
{
    public override string SaveName => "AchievementManager";

    public static List<AchievementConfig> GetAchievementConfigs() => TableHelper.Configs.TbAchievement.DataList;

    public static AchievementConfig? GetAchievementConfig(int id) => TableHelper.Configs.TbAchievement.GetOrDefault(id);

    protected override string? FindFault(AchievementSaveData record) =>
        record.infos.Find(info => info is null || !Enum.IsDefined(info.status)) is { } odd ? $"achievement {odd?.id} has the status {(int?)odd?.status}" : null;

    public AchievementInfo? GetAchievementInfo(int id, bool createIfNotExist) => m_saveData?.GetInfo(id, createIfNotExist);

    public AchievementStatus GetAchievementStatus(int id) => GetAchievementInfo(id, createIfNotExist: false)?.status ?? AchievementStatus.inlock;

    /// <summary>The achievements that are finished and wait to be claimed.</summary>
    public int GetRedTipCount()
    {
        if (m_saveData == null) return 0;
        return GetAchievementConfigs().Count(config => GetAchievementStatus(config.Id) == AchievementStatus.finished);
    }

    /// <summary>Claims a finished achievement: its reward is granted and shown at once. False for any other.</summary>
    public bool GatherAchievementReward(int id)
    {
        if (GetAchievementConfig(id) is not { } config || GetAchievementInfo(id, createIfNotExist: false) is not { status: AchievementStatus.finished } info) return false;

        info.SetStatus(AchievementStatus.gotReward);
        info.timeTick_GotReward = DataHelper.GetTimeTick();
        IsDirty = true;
        Reward.GatherReward(config.Reward, PropChangedReason.Achievement, AutoRewardWindow: true);
        GameEventManager.SendEvent(GameEventType.AchievementDataChanged_, new AchievementDataChangedArgs { isGotReward = true });
        return true;
    }

    /// <summary>Moves every achievement of the table as far forward as the counters allow.</summary>
    public void CheckAllAchievement()
    {
        if (m_saveData == null) return;

        var changed = false;
        foreach (var config in GetAchievementConfigs())
        {
            var info = m_saveData.GetInfo(config.Id, createIfNotExist: true)!;
            if (info.status == AchievementStatus.inlock
                && (config.UnlockCounterType <= 0 || DataHelper.GetCounterCount(config.UnlockCounterType) >= config.UnlockTargetCount))
            {
                changed |= info.SetStatus(AchievementStatus.unlocked);
            }

            if (info.status == AchievementStatus.unlocked && DataHelper.GetCounterCount(config.FinishCounterType) >= config.FinishTargetCount)
            {
                changed |= info.SetStatus(AchievementStatus.finished);
                Send_Collections_Funnel(Action_Collections_Funnel.achieve, config.Id);
                RequestTip(config);
            }
        }

        if (!changed) return;
        IsDirty = true;
        GameEventManager.SendEvent(GameEventType.AchievementDataChanged_, new AchievementDataChangedArgs { isGotReward = false });
    }

    protected override void OnInitData()
    {
        CheckAllAchievement();
        GameEventManager.RegistEvent(GameEventType.CounterDataChanged, OnCounterDataChanged);
    }

    void OnCounterDataChanged(object? args) => CheckAllAchievement();

    // One tip waits at a time: the others are on the page with their red dots.
    static void RequestTip(AchievementConfig config)
    {
        var popups = GamePopupManager.Instance;
        if (popups.IsRequested(typeof(Window_AchievementTip))) return;
        popups.RequestShow<Window_AchievementTip>(new UIWindowContextData("", config));
    }
}
