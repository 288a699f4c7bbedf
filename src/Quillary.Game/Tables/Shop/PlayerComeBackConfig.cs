using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>A gift for returning after some days. Rows stand in ascending <see cref="DayCount"/>.</summary>
public sealed class PlayerComeBackConfig : TableRow
{
    [Column("id")] public int Id { get; init; }
    [Column("dayCount")] public int DayCount { get; init; }
    [Column("reward"), RefersTo(typeof(TbRewardConfig)), MayBeBlank] public int Reward { get; init; }

    public static PlayerComeBackConfig DeserializePlayerComeBackConfig(JsonElement json) =>
        Read<PlayerComeBackConfig>(json);
}
