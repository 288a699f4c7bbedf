namespace Quillary.Game.Meta.Counters;

/// <summary>The ids of the counter table that the code names. Whether one resets daily is up to its row, not its name.</summary>
public enum CounterType
{
    finishLevelCount_total = 1,
    finishLevelCount_day = 101,
    loginCount_day = 102,
    startLevelCount_day = 103,
    useGamePropCount_day = 104,
    useHarmmerCount_day = 105,
    useStarCount_day = 106,
    useRefreshCount_day = 107,
    watchVideoAdCount_day = 108,
    getStoreCoinCount_day = 109,
    use_preGame_hammer = 110,
    use_preGame_lock = 111,
    use_preGame_score = 112,
    use_hammer = 113,
    use_wand = 114,
    use_freeze = 115,
    use_fresh = 116,
    DoubleCoinsAdCount = 124,
}
