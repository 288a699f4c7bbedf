using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

/// <summary>A free front slot, remembered across a refresh.</summary>
public readonly record struct RefreshEmptyInfo(ContainerBase Container, int SlotIndex);
