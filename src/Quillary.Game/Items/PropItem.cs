namespace Quillary.Game.Items;

/// <summary>A stack of a booster or tool.</summary>
public sealed class PropItem : BaseItem;
