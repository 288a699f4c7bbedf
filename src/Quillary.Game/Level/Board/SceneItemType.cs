namespace Quillary.Game.Level.Board;

/// <summary>The things on a board that are neither containers nor goods.</summary>
public enum SceneItemType
{
    Conveyor,
    Barrier,
}
