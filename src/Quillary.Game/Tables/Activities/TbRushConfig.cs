using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Activities;

/// <summary>One stage of the rush. The last row is the first stage.</summary>
public sealed class TbRushConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -5586695;

    [Column("id")] public int Id { get; init; }

    /// <summary>The least and the most opponents left after the stage.</summary>
    [Column("randomGroup")] public List<int> RandomGroup { get; init; } = [];

    public static TbRushConfig DeserializeTbRushConfig(JsonElement json) => Read<TbRushConfig>(json);

    public override int GetTypeId() => __ID__;
}
