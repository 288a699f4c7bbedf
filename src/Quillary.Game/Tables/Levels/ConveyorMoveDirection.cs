namespace Quillary.Game.Tables.Levels;

/// <summary>The axis along which a conveyor runs.</summary>
public enum ConveyorMoveDirection
{
    Horizontal = 0,
    Vertical = 1,
}
