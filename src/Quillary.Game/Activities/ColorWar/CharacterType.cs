namespace Quillary.Game.Activities.ColorWar;

/// <summary>Who stands behind a fighter of the colour war.</summary>
public enum CharacterType
{
    Player = 1,
    Npc = 2,
}
