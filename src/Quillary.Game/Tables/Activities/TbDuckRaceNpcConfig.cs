using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Activities;

/// <summary>How one boat-race opponent plays.</summary>
public sealed class TbDuckRaceNpcConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1668028198;

    [Column("id")] public int Id { get; init; }

    /// <summary>1 elite, 2 finisher, 3 other.</summary>
    [Column("Type")] public int Type { get; init; }

    [Column("MaxLevel")] public int MaxLevel { get; init; }

    /// <summary>Minutes for each level.</summary>
    [Column("Speed")] public int Speed { get; init; }

    public static TbDuckRaceNpcConfig DeserializeTbDuckRaceNpcConfig(JsonElement json) =>
        Read<TbDuckRaceNpcConfig>(json);

    public override int GetTypeId() => __ID__;
}
