using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Items;

/// <summary>One weighted group of a reward's draw.</summary>
public sealed class RandomReward_Part : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 2107893327;

    [Column("rewards")] public List<Reward_Part> Rewards { get; init; } = [];
    [Column("weight")] public int Weight { get; init; }

    public static RandomReward_Part DeserializeRandomReward_Part(JsonElement json) => Read<RandomReward_Part>(json);

    public override int GetTypeId() => __ID__;
}
