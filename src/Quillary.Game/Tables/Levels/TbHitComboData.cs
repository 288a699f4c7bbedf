using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>One combo step. Ids run from 1 without gaps, and the last row serves every longer combo.</summary>
public sealed class TbHitComboData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 1536559108;

    [Column("id")] public int Id { get; init; }

    /// <summary>Seconds within which the next clear continues the combo.</summary>
    [Column("Duration")] public float Duration { get; init; }

    [Column("Points")] public int Points { get; init; }

    /// <summary>Name of the child of the level window's combo effects to show.</summary>
    [Column("Effect")] public string Effect { get; init; } = "";

    [Column("Audio"), AssetName] public string Audio { get; init; } = "";

    public static TbHitComboData DeserializeTbHitComboData(JsonElement json) => Read<TbHitComboData>(json);

    public override int GetTypeId() => __ID__;
}
