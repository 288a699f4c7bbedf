namespace Quillary.Game.Tables.Progress;

/// <summary>Where a daily task's button leads.</summary>
public enum TaskGotoType
{
    None = 0,
    Shop = 1,
    StartLevel = 2,
}
