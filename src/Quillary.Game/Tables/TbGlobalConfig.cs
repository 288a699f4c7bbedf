using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables;

/// <summary>One global setting as text; its reader parses it.</summary>
public sealed class TbGlobalConfig : TableRow
{
    [Column("key")] public string Key { get; init; } = "";
    [Column("str")] public string Str { get; init; } = "";

    public static TbGlobalConfig DeserializeTbGlobalConfig(JsonElement json) => Read<TbGlobalConfig>(json);
}
