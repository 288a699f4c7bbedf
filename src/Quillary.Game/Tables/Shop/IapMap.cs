using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>One product of the app store.</summary>
public sealed class IapMap : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 90616661;

    [Column("iapId")] public string IapId { get; init; } = "";
    [Column("type")] public IapType Type { get; init; }

    /// <summary>Shown before <see cref="Price"/> until the store has reported its own price.</summary>
    [Column("symbol")] public string Symbol { get; init; } = "";

    [Column("price")] public float Price { get; init; }

    /// <summary>For subscriptions, the VIP level while active.</summary>
    [Column("vipLevel")] public int VipLevel { get; init; }

    public static IapMap DeserializeIapMap(JsonElement json) => Read<IapMap>(json);

    public override int GetTypeId() => __ID__;
}
