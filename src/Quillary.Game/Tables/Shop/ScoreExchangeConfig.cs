using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>A chest that gathered score opens. Chests come in file order.</summary>
public sealed class ScoreExchangeConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -2119123290;

    [Column("id")] public int Id { get; init; }
    [Column("type")] public ScoreExchangeType Type { get; init; }
    [Column("need")] public int Need { get; init; }
    [Column("reward"), RefersTo(typeof(TbRewardConfig))] public int Reward { get; init; }

    public static ScoreExchangeConfig DeserializeScoreExchangeConfig(JsonElement json) =>
        Read<ScoreExchangeConfig>(json);

    public override int GetTypeId() => __ID__;
}
