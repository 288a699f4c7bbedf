namespace Quillary.Game.Tables.Activities;

/// <summary>Which activity runs a row.</summary>
public enum ActivityType
{
    Boat = 0,
    Rush = 1,
    Order = 2,
    ColorWar = 3,
}
