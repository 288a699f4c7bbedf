namespace Quillary.Game.Tables.Activities;

/// <summary>The states of a computer opponent.</summary>
public enum AIStateType
{
    StableRemove = 0,
    ReadCommand = 1,
}
