namespace Quillary.Game.Rewards;

/// <summary>The slots in which an entrance shows one certain number of stacks.</summary>
public readonly record struct ItemPosRecord(List<Transform> rectList);
