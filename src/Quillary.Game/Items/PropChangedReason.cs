namespace Quillary.Game.Items;

/// <summary>Why an item count changed. Listeners and analytics tell grants and spends apart by it.</summary>
public enum PropChangedReason
{
    Editor,
    Achievement,
    DailyTask,
    LevelComplete,
    ScoreExchange,
    ScoreExchange_DoubleByWatchAd,
    StoreIap,
    StoreGift,
    PigBankIap,
    PlayerComeBack,
    RemoveAdIap,
    PowerRecover,
    CoinPurchase,
    BuyPower,
    PlayWith,
    BattlePass,
    Endless,
    DuckRace,
    ActivityRush,
    ActivityColorWar,
    ActivityColorWar_Purchase,
    ActivityOrder,
    Rank,
    Collect,
    Use,
    LevelFailed,
    GetTool,
    EnterLevel,
    FixData,
    LuckySpin,
    PushPackage,

    /// <summary>A paid order that the save taken from the cloud had not yet received.</summary>
    OrderMerged,
}
