using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>One kind of lock on a shelf.</summary>
public sealed class TbBarrierData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -713961438;

    [Column("id")] public int Id { get; init; }
    [Column("ResPath"), AssetName] public string ResPath { get; init; } = "";

    /// <summary>Triples to clear before it opens.</summary>
    [Column("Hp")] public int Hp { get; init; }

    [Column("ShowGroup")] public int ShowGroup { get; init; }
    [Column("Group")] public int Group { get; init; }

    public static TbBarrierData DeserializeTbBarrierData(JsonElement json) => Read<TbBarrierData>(json);

    public override int GetTypeId() => __ID__;
}
