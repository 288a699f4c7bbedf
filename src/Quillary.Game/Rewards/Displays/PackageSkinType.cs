namespace Quillary.Game.Rewards.Displays;

/// <summary>The looks that the reward table can name: four chests, then four gift boxes.</summary>
public enum PackageSkinType
{
    Skin_0,
    Skin_1,
    Skin_2,
    Skin_3,
    Skin_4,
    Skin_5,
    Skin_6,
    Skin_7,
}
