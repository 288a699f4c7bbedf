namespace Quillary.Game.Rewards.Displays;

/// <summary>The object that a package view shows for one skin.</summary>
public sealed record DisplayPackagePair(PackageSkinType type, SceneObject obj_type);
