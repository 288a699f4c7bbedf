namespace Quillary.Game.Tables.Levels;

/// <summary>Which kind of level a row makes.</summary>
public enum LevelType
{
    Main = 0,
    Random = 1,
    ActivityOrder = 2,
    ActivityColorWar = 3,
}
