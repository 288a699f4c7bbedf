/*
 * Holds the level in this state while a batch of skills plays. The skill ids and the outer flag
 * are set before entry; OnEnter then runs UseSkills, which starts an effect for each id, waits
 * until none of the batch is running, and changes the state itself. SkillItems outlives the batch,
 * so an effect that goes on longer stays listed there until RemoveSKillItem or ClearSkillItems
 * takes it out.
 */
using Quillary.Game.Diagnostics.Developer;
using Quillary.Game.Level.Skills;

namespace Quillary.Game.Level.States;

/// <summary>Runs a batch of skills side by side, and returns to play when the last has finished.</summary>
public sealed class LevelStateUseSkill : LevelStateNode
{
    const float SettleSeconds = 0.2f;

    List<int> _skillList = [];

    /// <summary>The live effects. One may outlast its batch, as a freeze does.</summary>
    public List<LevelSkillItemBase> SkillItems { get; } = [];

    /// <summary>Whether the batch is the boosters chosen before the level.</summary>
    public bool IsUsingOuterSkill { get; private set; }

    /// <summary>
    /// The flag keeps its value from one batch to the next, so it must be set for each, and is read
    /// only when the batch ends.
    /// </summary>
    public void SetIsUsingOuterSkill(bool isOuter) => IsUsingOuterSkill = isOuter;

    public void SetSkillList(List<int> skillIds) => _skillList = skillIds;

    public void RemoveSKillItem(LevelSkillItemBase item) => SkillItems.Remove(item);

    public void ClearSkillItems()
    {
        // Walks a copy, since an effect that calls RemoveSKillItem from its Clear would otherwise
        // change the list under the loop and make it throw.
        foreach (var item in SkillItems.ToArray()) item.Clear();
        SkillItems.Clear();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Run(UseSkills);
    }

    public override void OnExit()
    {
        base.OnExit();
        GameLevel.HideMask();
    }

    async Task UseSkills()
    {
        LogHelper.LogInfo("使用技能列表 " + StaticTools_parse.ClassToStr(_skillList));
        // The event carries a copy, as _skillList is the caller's own list and may change later.
        GameEventManager.SendEvent(GameEventType.PlayerUseSkill, new GameEventArgs.GameLevelUseSkillArgs { SkillList = [.. _skillList] });

        var skills = new List<TbSkillData>(_skillList.Count);
        foreach (var id in _skillList) skills.Add(TableHelper.Configs.TbSkill.Get(id));
        var batch = skills.ConvertAll(StartSkill);
        GameLevel.ShowMask(skills.Exists(skill => skill.NeedSceneBlackMask), skills.Exists(skill => skill.NeedMaskAnim));
        // The effects already run side by side, so waiting for them in turn takes only as long as
        // the longest: 1 s and 3 s take 3 s, not 4.
        foreach (var item in batch) await YieldWaitUntil(item, effect => !effect.IsRunning);
        await Yield(SettleSeconds);

        foreach (var item in batch) item.Try2Clear();
        GameLevel.HideMask();
        GameEventManager.SendEvent(GameEventType.PlayerFinishOneAction);
        if (IsUsingOuterSkill)
        {
            LevelSkill.ClearOuterSkillList();
            GameLevel.Try2EnterWaitToPlayerOperateState();
        }
        else
        {
            GameLevel.ChangeState(GameLevel.State.Idle);
        }
    }

    LevelSkillItemBase StartSkill(TbSkillData skill)
    {
        var root = skill.IsSceneEffect ? GameLevel.SceneEffectRoot : GameLevel.UIEffectRoot;
        var item = GameLevel.ObjPool.Get<LevelSkillItemBase>(skill.EffectPrefabRes, root);
        if (DeveloperMode.IsOn) LevelSkillItemTest.Attach(item);
        item.Init(skill.Id);
        item.Run();
        SkillItems.Add(item);
        return item;
    }
}
