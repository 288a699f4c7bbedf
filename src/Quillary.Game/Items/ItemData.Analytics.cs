/*
 * Turns the player's holdings and each change to them into analytics. ItemData's grant path
 * reaches SendStatisticsEvent through ReportChanges, after the entries were merged and applied,
 * and SourceOf maps the game's reason to the source that the event names. The snapshot and the
 * bulk count read m_saveData directly, so they yield nothing while no record is loaded.
 */
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Items;

// What analytics hears about items.
public sealed partial class ItemData
{
    /// <summary>The held items as "id_count", joined by commas.</summary>
    public string GetSnapshotInfo() => m_saveData == null ? "" : string.Join(',', m_saveData.list_item.Select(item => $"{item.id}_{item.count}"));

    public void SendStatisticsAllItemCount()
    {
        // Sends the stored count, which for a timed item is not its seconds left.
        foreach (var item in m_saveData?.list_item ?? []) SetProperty.ItemCount(item.id, item.count);
    }

    /// <summary>
    /// The sign of changeCount picks the action: a spend of 2 arrives as -2 and goes out as use,
    /// with -2 passed on unchanged. For a timed item the number is seconds.
    /// </summary>
    public void SendStatisticsEvent(ItemConfig config, int changeCount, PropChangedReason reason)
    {
        // Keyed on the reason alone and sent in addition to the tool event below, not instead of
        // it.
        if (reason == PropChangedReason.ActivityColorWar) Send_Act_ColorWarfare(Action_ColorWarfare.get_ticket, "level");
        if (reason == PropChangedReason.ActivityColorWar_Purchase) Send_Act_ColorWarfare(Action_ColorWarfare.get_ticket, "buy");
        Send_Act_Tools(changeCount > 0 ? Action_Act_Tools.get : Action_Act_Tools.use, config, changeCount, SourceOf(reason, config.Id));
    }

    /// <summary>
    /// Only CoinPurchase looks at the item: one in OuterSkillItems counts as bought before a level,
    /// others as bought in it. A reason without an arm, such as FixData or PowerRecover, reports
    /// none.
    /// </summary>
    static Source_Act_Tools SourceOf(PropChangedReason reason, int itemId) => reason switch
    {
        PropChangedReason.Achievement => Source_Act_Tools.collection,
        PropChangedReason.DailyTask => Source_Act_Tools.daily_tasks,
        PropChangedReason.LevelComplete => Source_Act_Tools.finish_level,
        PropChangedReason.ScoreExchange or PropChangedReason.ScoreExchange_DoubleByWatchAd => Source_Act_Tools.rewards_chest,
        PropChangedReason.StoreIap or PropChangedReason.StoreGift => Source_Act_Tools.shop,
        PropChangedReason.PigBankIap => Source_Act_Tools.piggybank,
        PropChangedReason.PlayerComeBack => Source_Act_Tools.welcome_back,
        PropChangedReason.RemoveAdIap => Source_Act_Tools.adfree,
        PropChangedReason.CoinPurchase => GameConst.OuterSkillItems.Contains(itemId) ? Source_Act_Tools.pre_level : Source_Act_Tools.level,
        PropChangedReason.BuyPower => Source_Act_Tools.life_window,
        PropChangedReason.PlayWith => Source_Act_Tools.play_with,
        PropChangedReason.BattlePass => Source_Act_Tools.battle_pass,
        PropChangedReason.Endless => Source_Act_Tools.endless_treasure,
        PropChangedReason.DuckRace => Source_Act_Tools.duck_race,
        PropChangedReason.ActivityRush => Source_Act_Tools.treasure_rush,
        PropChangedReason.ActivityColorWar => Source_Act_Tools.colorwarfare,
        PropChangedReason.ActivityOrder => Source_Act_Tools.ordermaster,
        PropChangedReason.Rank => Source_Act_Tools.rank,
        PropChangedReason.Collect => Source_Act_Tools.gold_item,
        PropChangedReason.Use => Source_Act_Tools.ingame,
        PropChangedReason.LevelFailed => Source_Act_Tools.level_fall,
        PropChangedReason.GetTool => Source_Act_Tools.get_tool,
        PropChangedReason.EnterLevel => Source_Act_Tools.enter_level,
        PropChangedReason.LuckySpin => Source_Act_Tools.luckyspin,
        PropChangedReason.PushPackage => Source_Act_Tools.poppurchase,
        _ => Source_Act_Tools.none,
    };
}
