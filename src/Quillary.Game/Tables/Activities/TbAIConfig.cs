using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Activities;

/// <summary>Behaviour of a computer opponent. Loaded, but the opponents are tuned by global settings.</summary>
public sealed class TbAIConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1141689111;

    [Column("id")] public int Id { get; init; }
    [Column("InitStates")] public List<AIStateType> InitStates { get; init; } = [];
    [Column("TriggerActions")] public List<List<string>> TriggerActions { get; init; } = [];

    public static TbAIConfig DeserializeTbAIConfig(JsonElement json) => Read<TbAIConfig>(json);

    public override int GetTypeId() => __ID__;
}
