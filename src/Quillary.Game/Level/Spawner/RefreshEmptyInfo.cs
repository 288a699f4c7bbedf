using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

/// <summary>A free front slot, remembered across a refresh.</summary>
/// <remarks>A class, not a struct: lists and queries of it then share the code compiled ahead for all classes, instead of
/// having theirs compiled in the middle of the first refresh.</remarks>
public sealed record RefreshEmptyInfo(ContainerBase Container, int SlotIndex);
