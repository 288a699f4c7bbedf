namespace Quillary.Game.Meta.BattlePass;

/// <summary>One level of a season's ladder, as the season was last validated.</summary>
public sealed class BattlePassLevelConfig
{
    public string id = "";
    public string name = "";

    /// <summary>Keys needed to finish the level.</summary>
    public int count;

    public int rewardId;
    public int vipRewardId;

    /// <summary>1 marks a level whose VIP reward comes with the purchase itself.</summary>
    public int levelType;

    public bool IsSpecialVipReward() => levelType == 1;

    public static BattlePassLevelConfig From(TbBattlePassRewardConfig row) => new()
    {
        id = row.Id,
        name = row.Name,
        count = row.LevelScore,
        rewardId = row.Reward,
        vipRewardId = row.VipReward,
        levelType = row.LevelType,
    };
}
