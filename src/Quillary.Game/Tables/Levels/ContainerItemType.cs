namespace Quillary.Game.Tables.Levels;

/// <summary>An ordinary good, a collectible, or a good that fires a skill when cleared.</summary>
public enum ContainerItemType
{
    Normal = 1,
    Collect = 2,
    Skill = 3,
}
