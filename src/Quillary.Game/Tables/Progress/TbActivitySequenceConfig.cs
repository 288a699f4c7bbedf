using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>One feature in the rotation of timed home features.</summary>
public sealed class TbActivitySequenceConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -164077423;

    /// <summary>1 endless treasures, 2 lucky spin.</summary>
    [Column("id")] public int Id { get; init; }

    /// <summary>The highest runs first.</summary>
    [Column("order")] public int Order { get; init; }

    /// <summary>Hours.</summary>
    [Column("duringTime")] public int DuringTime { get; init; }

    public static TbActivitySequenceConfig DeserializeTbActivitySequenceConfig(JsonElement json) =>
        Read<TbActivitySequenceConfig>(json);

    public override int GetTypeId() => __ID__;
}
