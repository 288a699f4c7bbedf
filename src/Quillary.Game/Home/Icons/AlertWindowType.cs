namespace Quillary.Game.Home.Icons;

/// <summary>The kinds of entry icon on the home page.</summary>
public enum AlertWindowType
{
    ScoreExchange,
    DailyTask,
    NoADPackage,
    PigBank,
    Endless,
    Rush,
    DuckRace,
    BattlePass,
    ColorWar,
    OrderGame,
    LuckySpin,
    PushPackage,
}
