namespace Quillary.Game.Level.Board;

/// <summary>The parts of a container's template that the board needs.</summary>
public sealed class ContainerViewNode : Component
{
    /// <summary>Parent of the slot anchors, which are named "1", "2" and so on.</summary>
    public Transform itemRoot = null!;

    /// <summary>Parent of the named anchors for effects.</summary>
    public Transform boneRoot = null!;

    public Transform boneCenter = null!;

    /// <summary>Stands on the inside's top edge, under the frame and its trim: no good behind the front one reaches above it.</summary>
    public Transform? ceiling;
}
