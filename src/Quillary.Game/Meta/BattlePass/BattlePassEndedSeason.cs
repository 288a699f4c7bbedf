namespace Quillary.Game.Meta.BattlePass;

/// <summary>What the player had of a season when it ended: its keys, its levels' claims and whether its pass was open.</summary>
public sealed class BattlePassEndedSeason
{
    public string id = "";
    public bool isPay;
    public int count;
    public int total_count;
    public List<BattlePassLevelInfo> levelInfos = [];
}
