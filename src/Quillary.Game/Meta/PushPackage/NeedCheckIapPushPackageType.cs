namespace Quillary.Game.Meta.PushPackage;

/// <summary>What the player ran short of.</summary>
public enum NeedCheckIapPushPackageType
{
    /// <summary>A booster or tool, taken for an advertisement.</summary>
    prop = 0,

    /// <summary>Coins.</summary>
    coin = 1,
}
