using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>When a feature unlocks, and how that is announced. All conditions must hold.</summary>
public sealed class SystemOpenConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 1589762028;

    [Column("id")] public int Id { get; init; }
    [Column("OpenType")] public SytemOpenType OpenType { get; init; }
    [Column("levelCondition")] public int LevelCondition { get; init; }
    [Column("scoreCondition")] public int ScoreCondition { get; init; }
    [Column("dayCondition")] public int DayCondition { get; init; }

    /// <summary>A key that the server's configuration must hold.</summary>
    [Column("netCondition")] public string? NetCondition { get; init; }

    public static SystemOpenConfig DeserializeSystemOpenConfig(JsonElement json) => Read<SystemOpenConfig>(json);

    public override int GetTypeId() => __ID__;
}
