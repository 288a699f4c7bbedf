namespace Quillary.Game.Cloud.Answers;

/// <summary>The A/B values of the player's group.</summary>
public sealed class NetData_GroupConfig
{
    public Dictionary<string, string> globalConfig = [];
}
