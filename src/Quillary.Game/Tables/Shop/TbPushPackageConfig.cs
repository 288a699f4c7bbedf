using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>A personal offer, found by what the player ran short of and by spending tier.</summary>
public sealed class TbPushPackageConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -45067889;

    [Column("id")] public int Id { get; init; }
    [Column("iapId")] public string IapId { get; init; } = "";
    public IapMap? IapId_Ref { get; private set; }
    [Column("rewardid")] public int Rewardid { get; init; }
    public TbRewardConfig? Rewardid_Ref { get; private set; }
    [Column("titletype")] public int Titletype { get; init; }
    [Column("bodytype")] public int Bodytype { get; init; }
    [Column("lossItem")] public int LossItem { get; init; }
    public ItemConfig? LossItem_Ref { get; private set; }

    /// <summary>The spending tier; never offered unless above 0.</summary>
    [Column("level")] public int? Level { get; init; }

    public static TbPushPackageConfig DeserializeTbPushPackageConfig(JsonElement json) =>
        Read<TbPushPackageConfig>(json);

    public override int GetTypeId() => __ID__;
}
