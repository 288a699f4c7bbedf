namespace Quillary.Game.Utilities.Conditions;

/// <summary>The facts about the player that a condition can name.</summary>
public enum PlayerStateType
{
    none,
    level,
    vip,
}
