using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>One possible daily task.</summary>
public sealed class DailyTaskConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 1977012175;

    [Column("id")] public int Id { get; init; }

    /// <summary>1 is given every day; the others are drawn, at most one from each group.</summary>
    [Column("taskType")] public int TaskType { get; init; }

    [Column("groupType")] public int GroupType { get; init; }
    [Column("counterType")] public int CounterType { get; init; }
    public CounterConfig? CounterType_Ref { get; private set; }
    [Column("targetCount")] public int TargetCount { get; init; }

    /// <summary>Text key; "{0}" is the target.</summary>
    [Column("des"), RefersTo(typeof(TbLanguageData))] public string Des { get; init; } = "";

    [Column("reward")] public int Reward { get; init; }
    public TbRewardConfig? Reward_Ref { get; private set; }
    [Column("gotoType")] public TaskGotoType GotoType { get; init; }

    public static DailyTaskConfig DeserializeDailyTaskConfig(JsonElement json) => Read<DailyTaskConfig>(json);

    public override int GetTypeId() => __ID__;
}
