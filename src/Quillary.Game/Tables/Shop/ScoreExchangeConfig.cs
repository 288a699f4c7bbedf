using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>A chest that gathered score opens. Chests come in file order.</summary>
public sealed class ScoreExchangeConfig : TableRow
{
    [Column("id")] public int Id { get; init; }
    [Column("type")] public ScoreExchangeType Type { get; init; }
    [Column("need")] public int Need { get; init; }
    [Column("reward"), RefersTo(typeof(TbRewardConfig))] public int Reward { get; init; }

    public static ScoreExchangeConfig DeserializeScoreExchangeConfig(JsonElement json) =>
        Read<ScoreExchangeConfig>(json);
}
