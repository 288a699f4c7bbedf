namespace Quillary.Game.Tables.Levels;

/// <summary>An ordinary shelf, one that wears out, or a belt that carries shelves.</summary>
public enum ContainerType
{
    Normal = 1,
    Fixed = 2,
    Conveyor = 3,
}
