namespace Quillary.Game.Rewards.Displays;

/// <summary>One look of an item view: the object that is shown for that kind of content, and its count label if it has one.</summary>
public sealed record FlyItemPair(FlyItemType type, SceneObject obj_type, Label? txt_count = null);
