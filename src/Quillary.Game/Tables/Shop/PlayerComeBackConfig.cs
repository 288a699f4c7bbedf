using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>A gift for returning after some days. Rows stand in ascending <see cref="DayCount"/>.</summary>
public sealed class PlayerComeBackConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 284773407;

    [Column("id")] public int Id { get; init; }
    [Column("dayCount")] public int DayCount { get; init; }
    [Column("reward"), RefersTo(typeof(TbRewardConfig)), MayBeBlank] public int Reward { get; init; }

    public static PlayerComeBackConfig DeserializePlayerComeBackConfig(JsonElement json) =>
        Read<PlayerComeBackConfig>(json);

    public override int GetTypeId() => __ID__;
}
