using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>One season of the battle pass. Only rows sent by the server take effect.</summary>
public sealed class TbBattlePassConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 286808586;

    [Column("id")] public string Id { get; init; } = "";
    [Column("groupId")] public string GroupId { get; init; } = "";

    /// <summary>"2025-03-01", taken as midnight UTC.</summary>
    [Column("startTime")] public string StartTime { get; init; } = "";

    /// <summary>In the same form; exclusive.</summary>
    [Column("endTime")] public string EndTime { get; init; } = "";

    [Column("coin")] public int Coin { get; init; }
    [Column("box")] public int Box { get; init; }
    [Column("productId"), RefersTo(typeof(IapMap))] public string ProductId { get; init; } = "";

    public static TbBattlePassConfig DeserializeTbBattlePassConfig(JsonElement json) => Read<TbBattlePassConfig>(json);

    public override int GetTypeId() => __ID__;
}
