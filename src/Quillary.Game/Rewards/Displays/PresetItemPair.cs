namespace Quillary.Game.Rewards.Displays;

/// <summary>A picture that one view shows in place of an item's own icon.</summary>
public sealed record PresetItemPair(int id, string assetPath);
