namespace Quillary.Game.Meta.BattlePass;

/// <summary>What the player has done with one level: finished it, and claimed either of its rewards.</summary>
public sealed class BattlePassLevelInfo
{
    public string id = "";
    public bool isFinished;
    public bool isGotNormal;
    public bool isGotVip;
}
