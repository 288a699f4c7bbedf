namespace Quillary.Game.Unlocks;

/// <summary>Ids of unlockable features; the lower ids are the module constants of <c>GameConst</c>.</summary>
public enum SystemOpenType
{
    OuterHammer = 10,
    OuterClock = 11,
    OuterMultiPoints = 12,
    InnerHammer = 13,
    InnerWand = 14,
    InnerClock = 15,
    InnerRefresh = 16,
    WinOrLoseCount = 17,
    Activity = 18,
    BattlePass = 19,
    Rank = 20,
    Collect = 21,
    DataSync = 22,
    ActivitySequence = 23,
}
