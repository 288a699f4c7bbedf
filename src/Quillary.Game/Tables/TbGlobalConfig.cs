using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables;

/// <summary>One global setting as text; its reader parses it.</summary>
public sealed class TbGlobalConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 694351044;

    [Column("key")] public string Key { get; init; } = "";
    [Column("str")] public string Str { get; init; } = "";

    public static TbGlobalConfig DeserializeTbGlobalConfig(JsonElement json) => Read<TbGlobalConfig>(json);

    public override int GetTypeId() => __ID__;
}
