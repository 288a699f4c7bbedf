namespace Quillary.Game.Level.Board;

/// <summary>What a conveyor is set up from.</summary>
public sealed class ConveyorData : SceneItemData
{
    /// <summary>World units a second.</summary>
    public float Speed;

    public bool MoveReverse;
}
