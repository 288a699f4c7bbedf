using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Activities;

/// <summary>One turn of the collection event.</summary>
public sealed class TbCollectTurnConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 647188042;

    [Column("id")] public int Id { get; init; }

    /// <summary>One for each rise in level.</summary>
    [Column("Rewards")] public List<int> Rewards { get; init; } = [];
    public List<TbRewardConfig?> Rewards_Ref { get; private set; } = [];

    [Column("CollectItem")] public int CollectItem { get; init; }
    public TbContainerItemData? CollectItem_Ref { get; private set; }

    /// <summary>Hours.</summary>
    [Column("Duration")] public int Duration { get; init; }

    public static TbCollectTurnConfig DeserializeTbCollectTurnConfig(JsonElement json) =>
        Read<TbCollectTurnConfig>(json);

    public override int GetTypeId() => __ID__;
}
