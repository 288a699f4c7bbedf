using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>A window that the home screen may open by itself; of one group only one opens at a time.</summary>
public sealed class TbGamePopupConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 1603273565;

    /// <summary>The window's class name.</summary>
    [Column("id")] public string Id { get; init; } = "";

    [Column("group")] public int Group { get; init; }
    [Column("priority")] public int Priority { get; init; }

    /// <summary>Levels to complete between two showings.</summary>
    [Column("levelCD")] public int LevelCD { get; init; }

    public static TbGamePopupConfig DeserializeTbGamePopupConfig(JsonElement json) => Read<TbGamePopupConfig>(json);

    public override int GetTypeId() => __ID__;
}
