using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>One slot of the lucky-spin wheel.</summary>
public sealed class TbLuckySpinConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 2071340749;

    [Column("id")] public string Id { get; init; } = "";

    /// <summary>One entry for each reward variant.</summary>
    [Column("reward"), RefersTo(typeof(TbRewardConfig))] public List<int> Reward { get; init; } = [];

    /// <summary>Anything but 0 is a special slot.</summary>
    [Column("type")] public int Type { get; init; }

    [Column("weight")] public int Weight { get; init; }
    [Column("posIndex")] public int PosIndex { get; init; }

    /// <summary>0 blue, 1 yellow, 2 red.</summary>
    [Column("bgType")] public int BgType { get; init; }

    /// <summary>One entry for each reward variant.</summary>
    [Column("specialIcon"), AssetName, MayBeBlank] public List<string> SpecialIcon { get; init; } = [];

    public static TbLuckySpinConfig DeserializeTbLuckySpinConfig(JsonElement json) => Read<TbLuckySpinConfig>(json);

    public override int GetTypeId() => __ID__;
}
