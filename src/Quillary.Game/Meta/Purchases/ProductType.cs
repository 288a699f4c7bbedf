namespace Quillary.Game.Meta.Purchases;

/// <summary>What a purchase is for, and so which feature delivers it. The numbers travel through the store.</summary>
public enum ProductType
{
    Unknown,
    RemoveInnerBanner,
    Store,
    PigBank,
    BattlePass,
    Endless,
    LuckySpin,
    ColorWar,
    PushPackage,
}
