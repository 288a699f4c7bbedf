using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>One piggy bank. Banks follow one another by id, from 1.</summary>
public sealed class PigBankConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -116727749;

    [Column("id")] public int Id { get; init; }
    [Column("targetScore")] public int TargetScore { get; init; }

    /// <summary>Added for each level won.</summary>
    [Column("levelScore")] public int LevelScore { get; init; }

    [Column("reward")] public int Reward { get; init; }
    public TbRewardConfig? Reward_Ref { get; private set; }
    [Column("productId")] public string ProductId { get; init; } = "";
    public IapMap? ProductId_Ref { get; private set; }
    [Column("offRate")] public float OffRate { get; init; }

    /// <summary>Seconds that a full bank stays on offer.</summary>
    [Column("duringTime")] public int DuringTime { get; init; }

    public static PigBankConfig DeserializePigBankConfig(JsonElement json) => Read<PigBankConfig>(json);

    public override int GetTypeId() => __ID__;
}
