/*
 * Differs from an ordinary good in how it is carried, at a set height above the pointer, and in
 * DoRemoveEffect, which passes its table row's skill to the level.
 */
using Quillary.Game.Diagnostics.LevelTools;

namespace Quillary.Game.Level.Board;

/// <summary>A character good: matched like any other, and its triple casts a skill.</summary>
public sealed class ContainerItemSkill : ContainerItemBase
{
    protected override string NamePrefix => "SkillItem";

    public override bool CanBeNormalRemove() => true;

    public override bool CanBeUseInSpawnRules() => true;

    public override bool CanBeSelectedInSkill() => false;

    public override bool CanBeRegardedAsSpaceInLogic() => false;

    /// <summary>
    /// StopMoving adds this to the release point too: with an offset of 0.5, a release at y 2 looks
    /// for containers at y 2.5.
    /// </summary>
    public override float GetDragOffset() => LevelGmMgr.SkillItemDragOffset ?? DataHelper.GetGlobalConfig_float(GlobalConfigKey.SkillItemDragOffsetY);

    public override bool DoRemoveEffect()
    {
        var skillId = Config().Skill;
        if (skillId == 0)
        {
            LogHelper.LogErrTest($"技能素材消除时释放技能错误,技能id为0. itemId {ID}");
            return false;
        }

        LevelControl.Log($"技能素材{ID}释放技能{skillId}");
        Level!.LevelSkill.UseInnerSkills([skillId]);
        return true;
    }
}
