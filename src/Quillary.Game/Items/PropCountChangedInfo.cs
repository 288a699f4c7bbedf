namespace Quillary.Game.Items;

/// <summary>One item's share of a change: the count gained, negative for a spend, or the seconds added to a timed item.</summary>
public readonly record struct PropCountChangedInfo(int id, int changeValue);
