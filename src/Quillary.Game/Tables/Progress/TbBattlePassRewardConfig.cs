using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>One level of a battle pass; a group's levels come in file order.</summary>
public sealed class TbBattlePassRewardConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1249902567;

    [Column("id")] public string Id { get; init; } = "";
    [Column("groupId")] public string GroupId { get; init; } = "";
    [Column("name")] public string Name { get; init; } = "";

    /// <summary>Keys needed to finish the level.</summary>
    [Column("levelScore")] public int LevelScore { get; init; }

    [Column("reward")] public int Reward { get; init; }
    public TbRewardConfig? Reward_Ref { get; private set; }
    [Column("vipReward")] public int VipReward { get; init; }
    public TbRewardConfig? VipReward_Ref { get; private set; }

    /// <summary>1 highlights the VIP reward.</summary>
    [Column("levelType")] public int LevelType { get; init; }

    public static TbBattlePassRewardConfig DeserializeTbBattlePassRewardConfig(JsonElement json) =>
        Read<TbBattlePassRewardConfig>(json);

    public override int GetTypeId() => __ID__;
}
