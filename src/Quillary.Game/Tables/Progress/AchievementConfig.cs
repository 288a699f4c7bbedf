/*
 * Carries one achievement row from the JSON table. Its columns are filled by reflection, then a
 * later reference pass sets each property ending in _Ref by looking up the key held in the
 * property of the same name without that suffix, so renaming only one of a pair breaks the link.
 */
using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Progress;

/// <summary>One achievement: a counter unlocks it and another finishes it.</summary>
public sealed class AchievementConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -484383936;

    [Column("id")] public int Id { get; init; }
    [Column("name"), RefersTo(typeof(TbLanguageData))] public string Name { get; init; } = "";

    /// <summary>Text key; "{0}" is the progress and "{1}" the target.</summary>
    [Column("des"), RefersTo(typeof(TbLanguageData))] public string Des { get; init; } = "";

    [Column("icon"), AssetName] public string Icon { get; init; } = "";
    /// <summary>
    /// Label changes only the printed name; the JSON member read is still gray_icon.
    /// </summary>
    [Column("gray_icon", Label = "grayIcon"), AssetName] public string GrayIcon { get; init; } = "";

    /// <summary>0 unlocks at once.</summary>
    [Column("unlockCounterType"), MayBeBlank] public int UnlockCounterType { get; init; }
    /// <summary>
    /// Null until the reference pass, and afterwards too when no counter row has the key in
    /// UnlockCounterType.
    /// </summary>
    public CounterConfig? UnlockCounterType_Ref { get; private set; }

    [Column("unlockTargetCount")] public int UnlockTargetCount { get; init; }
    [Column("finishCounterType")] public int FinishCounterType { get; init; }
    public CounterConfig? FinishCounterType_Ref { get; private set; }
    [Column("finishTargetCount")] public int FinishTargetCount { get; init; }
    [Column("reward")] public int Reward { get; init; }
    public TbRewardConfig? Reward_Ref { get; private set; }

    public static AchievementConfig DeserializeAchievementConfig(JsonElement json) => Read<AchievementConfig>(json);

    public override int GetTypeId() => __ID__;
}
