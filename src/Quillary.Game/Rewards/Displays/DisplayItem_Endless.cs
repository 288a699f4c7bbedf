namespace Quillary.Game.Rewards.Displays;

/// <summary>The item view of the endless treasures.</summary>
public sealed class DisplayItem_Endless : DisplayItem;
