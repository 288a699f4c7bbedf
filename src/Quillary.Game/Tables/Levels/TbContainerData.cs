using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>One kind of shelf.</summary>
public sealed class TbContainerData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1838514260;

    /// <summary>The layout's container id plus the chapter's offset.</summary>
    [Column("id")] public int Id { get; init; }

    [Column("ResPath"), AssetName] public string ResPath { get; init; } = "";
    [Column("Type")] public ContainerType Type { get; init; }
    [Column("ShowGroup")] public int ShowGroup { get; init; }

    /// <summary>Slots in each layer.</summary>
    [Column("Capacity")] public int Capacity { get; init; }

    [Column("CanPutBarrier")] public bool CanPutBarrier { get; init; }

    public static TbContainerData DeserializeTbContainerData(JsonElement json) => Read<TbContainerData>(json);

    public override int GetTypeId() => __ID__;
}
