namespace Quillary.Game.Activities.ColorWar;

/// <summary>The side a fighter of the colour war takes. Red fights as Peter and Yellow as Bob.</summary>
public enum Camp
{
    Red = 1,
    Yellow = 2,
}
