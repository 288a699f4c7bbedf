using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>A counter of the player's actions. A counter without a row is not counted.</summary>
public sealed class CounterConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -131863603;

    [Column("id")] public int Id { get; init; }

    /// <summary>1 goes back to 0 each day; anything else never resets.</summary>
    [Column("refreshType")] public int RefreshType { get; init; }

    public static CounterConfig DeserializeCounterConfig(JsonElement json) => Read<CounterConfig>(json);

    public override int GetTypeId() => __ID__;
}
