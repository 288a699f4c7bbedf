using Quillary.Game.Rewards.Displays;

namespace Quillary.Game.Items;

/// <summary>How the reward window presents a grant.</summary>
public sealed class RewardDisplayParams
{
    public string? rewardSkin;

    /// <summary>The chest or icon that the reward comes out of.</summary>
    public DisplayPackage? package;

    public bool showDoubleBtn;

    /// <summary>Text key of the title; the window has a default.</summary>
    public string? title;

    /// <summary>What the title's places are filled with.</summary>
    public object?[] titleArgs = [];

    /// <summary>Text key of the line under the title.</summary>
    public string? desc;

    /// <summary>Run by the window when the player closes it.</summary>
    public Action<bool>? act_result;
}
