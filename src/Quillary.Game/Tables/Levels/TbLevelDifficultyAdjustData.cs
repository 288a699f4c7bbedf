using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>Offsets that a streak applies to a level's fill. Rows stand in ascending <see cref="Count"/>.</summary>
public sealed class TbLevelDifficultyAdjustData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 32896505;

    [Column("id")] public int Id { get; init; }

    /// <summary>1 for win streaks, 2 for lose streaks.</summary>
    [Column("Type")] public int Type { get; init; }

    /// <summary>Streak length from which the row applies.</summary>
    [Column("Count")] public int Count { get; init; }

    [Column("InitEmptyNumAdjust")] public int InitEmptyNumAdjust { get; init; }
    [Column("InitRemoveGroupNumAdjust")] public int InitRemoveGroupNumAdjust { get; init; }
    [Column("FillGroupNumAdjust")] public int FillGroupNumAdjust { get; init; }

    public static TbLevelDifficultyAdjustData DeserializeTbLevelDifficultyAdjustData(JsonElement json) =>
        Read<TbLevelDifficultyAdjustData>(json);

    public override int GetTypeId() => __ID__;
}
