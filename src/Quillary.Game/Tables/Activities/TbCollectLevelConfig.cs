using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Activities;

/// <summary>One level of the collection event. Ids run from 1 without gaps.</summary>
public sealed class TbCollectLevelConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1742934757;

    [Column("id")] public int Id { get; init; }

    /// <summary>Goods to collect to reach this level from the one before.</summary>
    [Column("Exp")] public int Exp { get; init; }

    /// <summary>Collectibles placed on a board while at this level.</summary>
    [Column("AddItemCount")] public int AddItemCount { get; init; }

    public static TbCollectLevelConfig DeserializeTbCollectLevelConfig(JsonElement json) =>
        Read<TbCollectLevelConfig>(json);

    public override int GetTypeId() => __ID__;
}
