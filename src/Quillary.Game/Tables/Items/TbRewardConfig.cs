using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Items;

/// <summary>A reward: its fixed parts, and one of its random groups drawn by weight.</summary>
public sealed class TbRewardConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1198692528;

    [Column("id")] public int Id { get; init; }

    /// <summary>The look of the window that shows it.</summary>
    [Column("skin")] public string? Skin { get; init; }

    [Column("fixedReward")] public List<Reward_Part> FixedReward { get; init; } = [];
    [Column("randomReward")] public List<RandomReward_Part> RandomReward { get; init; } = [];

    public static TbRewardConfig DeserializeTbRewardConfig(JsonElement json) => Read<TbRewardConfig>(json);

    public override int GetTypeId() => __ID__;
}
