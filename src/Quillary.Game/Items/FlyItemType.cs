namespace Quillary.Game.Items;

/// <summary>Display ids of values that are not items but fly to a counter like one.</summary>
public enum FlyItemType
{
    Start = -1001,
    LoadingSprite = -1000,
    Ani_Coin = -999,
    Ani_Score = -998,
    Ani_ExchangeScore = -997,
    Ani_PigBank = -996,
    Ani_BattlePass = -995,
    Ani_ColorWar = -994,
    End = -993,
}
