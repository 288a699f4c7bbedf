namespace Quillary.Game.Items;

/// <summary>A stack of a currency.</summary>
public sealed class CurrencyItem : BaseItem;
