using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Items;

/// <summary>An amount of one item within a reward.</summary>
public sealed class Reward_Part : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 464783954;

    [Column("itemId")] public int ItemId { get; init; }
    public ItemConfig? ItemId_Ref { get; private set; }

    /// <summary>Seconds for timed items.</summary>
    [Column("count")] public int Count { get; init; }

    public static Reward_Part DeserializeReward_Part(JsonElement json) => Read<Reward_Part>(json);

    public override int GetTypeId() => __ID__;
}
