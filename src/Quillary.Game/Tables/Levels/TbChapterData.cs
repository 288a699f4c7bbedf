using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>The look of a stretch of levels. Rows stand in ascending <see cref="InitLevelCount"/>.</summary>
public sealed class TbChapterData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1242600008;

    [Column("id")] public int Id { get; init; }

    /// <summary>First level number of the chapter.</summary>
    [Column("InitLevelCount")] public int InitLevelCount { get; init; }

    /// <summary>Empty keeps the default backdrop.</summary>
    [Column("LevelBg"), AssetName, MayBeBlank] public string LevelBg { get; init; } = "";

    [Column("MenuBg"), AssetName] public string MenuBg { get; init; } = "";
    [Column("Bgm")] public string Bgm { get; init; } = "";

    /// <summary>Added to a layout's container ids, so that one layout can wear each chapter's shelves.</summary>
    [Column("ContainerOffset")] public int ContainerOffset { get; init; }

    public static TbChapterData DeserializeTbChapterData(JsonElement json) => Read<TbChapterData>(json);

    public override int GetTypeId() => __ID__;
}
