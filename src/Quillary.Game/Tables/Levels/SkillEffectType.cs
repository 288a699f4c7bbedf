/*
 * Gives each skill effect an explicit number from 0 to 8, so reordering the names leaves their
 * values unchanged.
 */
namespace Quillary.Game.Tables.Levels;

/// <summary>What a skill does.</summary>
public enum SkillEffectType
{
    SKillEffectMagic = 0,
    SKillEffectHammer = 1,
    SkillEffectAddTime = 2,
    SkillEffectFreezeTime = 3,
    SkillEffectRefreshKeepSpace = 4,
    SkillEffectRefreshAddSpace = 5,
    SkillEffectAddPointsRate = 6,
    SkillEffectPeter = 7,
    SkillEffectBob = 8,
}
