using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>One step of an endless-treasure chain; a group's steps run in file order.</summary>
public sealed class EndLessConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1413767963;

    [Column("id")] public int Id { get; init; }
    [Column("group")] public int Group { get; init; }
    [Column("rewardid"), RefersTo(typeof(TbRewardConfig))] public int Rewardid { get; init; }

    /// <summary>The product that buys the step; a step without one is free.</summary>
    [Column("collecttype"), RefersTo(typeof(IapMap)), MayBeBlank] public string? Collecttype { get; init; }

    public static EndLessConfig DeserializeEndLessConfig(JsonElement json) => Read<EndLessConfig>(json);

    public override int GetTypeId() => __ID__;
}
