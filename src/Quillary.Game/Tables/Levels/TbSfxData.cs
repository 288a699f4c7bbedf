using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>One visual effect of a level.</summary>
public sealed class TbSfxData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 2130119280;

    [Column("id")] public int Id { get; init; }
    [Column("ResPath"), AssetName] public string ResPath { get; init; } = "";

    /// <summary>The shelf's anchor child at which it shows; empty for the shelf itself.</summary>
    [Column("Bone")] public string Bone { get; init; } = "";

    /// <summary>Seconds until it removes itself; 0 to stay.</summary>
    [Column("AliveTime")] public float AliveTime { get; init; }

    /// <summary>At most one at a time on the UI layer.</summary>
    [Column("IsUnique")] public bool IsUnique { get; init; }

    /// <summary>Stretched to the canvas.</summary>
    [Column("IsAdapt")] public bool IsAdapt { get; init; }

    public static TbSfxData DeserializeTbSfxData(JsonElement json) => Read<TbSfxData>(json);

    public override int GetTypeId() => __ID__;
}
