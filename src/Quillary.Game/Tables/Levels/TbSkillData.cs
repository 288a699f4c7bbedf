using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>What a booster, a tool, a skill good, a win streak or a revive does.</summary>
public sealed class TbSkillData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -804409860;

    [Column("id")] public int Id { get; init; }
    [Column("EffectPrefabRes"), AssetName] public string EffectPrefabRes { get; init; } = "";

    /// <summary>Placed among the shelves rather than on the UI.</summary>
    [Column("IsSceneEffect")] public bool IsSceneEffect { get; init; }

    [Column("EffectType")] public SkillEffectType EffectType { get; init; }

    /// <summary>The first is the amount: groups, seconds or the multiplier.</summary>
    [Column("EffectParams")] public List<string> EffectParams { get; init; } = [];

    [Column("NeedSceneBlackMask")] public bool NeedSceneBlackMask { get; init; }
    [Column("NeedMaskAnim")] public bool NeedMaskAnim { get; init; }

    public static TbSkillData DeserializeTbSkillData(JsonElement json) => Read<TbSkillData>(json);

    public override int GetTypeId() => __ID__;
}
