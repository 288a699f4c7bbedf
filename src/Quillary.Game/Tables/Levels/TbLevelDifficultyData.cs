using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>How a difficulty is dressed on the play button, the pre-level windows and the loading screen.</summary>
public sealed class TbLevelDifficultyData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -981614134;

    [Column("id")] public int Id { get; init; }
    [Column("btnColor")] public string BtnColor { get; init; } = "";

    /// <summary>Empty hides the play button's second label.</summary>
    [Column("btnText"), RefersTo(typeof(TbLanguageData)), MayBeBlank] public string BtnText { get; init; } = "";

    [Column("loadingBgColor")] public string LoadingBgColor { get; init; } = "";
    [Column("loadingIconsColor")] public string LoadingIconsColor { get; init; } = "";
    [Column("loadingIconsAlpha")] public float LoadingIconsAlpha { get; init; }
    [Column("TitleImage"), AssetName] public string TitleImage { get; init; } = "";
    [Column("FrameImage"), AssetName] public string FrameImage { get; init; } = "";
    [Column("BoardImage"), AssetName] public string BoardImage { get; init; } = "";
    [Column("GameLevelTextBg"), AssetName] public string GameLevelTextBg { get; init; } = "";

    public static TbLevelDifficultyData DeserializeTbLevelDifficultyData(JsonElement json) =>
        Read<TbLevelDifficultyData>(json);

    public override int GetTypeId() => __ID__;
}
