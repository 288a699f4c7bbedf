namespace Quillary.Game.Guides;

/// <summary>What <see cref="Window_Guide_UseItem"/> is shown with: the tool, its button, and whom to tell of the tap.</summary>
public sealed record GuideUseItemViewData(int itemId, SceneObject itemObj, Action? callback);
