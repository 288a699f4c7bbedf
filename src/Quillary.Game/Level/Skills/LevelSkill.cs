using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>Starts skills: boosters, tools, revives and the characters all hand their skill ids to the level through here.</summary>
public sealed class LevelSkill : LevelFunctionComp
{
    /// <summary>The skills chosen for the next start. They are chosen before there is a level to hold them.</summary>
    public static List<OuterSKillItemData> OuterSkillItemList { get; } = [];

    public List<ContainerItemBase>? LastRemoveGroupItems { get; set; }

    public ContainerBase? LastRemoveContainer { get; set; }

    public static void SetOuterSkillList(IEnumerable<OuterSKillItemData> items)
    {
        var chosen = items.ToList();
        ClearOuterSkillList();
        OuterSkillItemList.AddRange(chosen);
    }

    public static void ClearOuterSkillList() => OuterSkillItemList.Clear();

    public void UseInnerSkills(List<int> skillIds) => Use(skillIds, isOuter: false);

    /// <summary>Uses a tool that the caller has already taken from the player.</summary>
    public void UseInnerSKillItem(int itemId)
    {
        UseInnerSkills([TableHelper.Configs.TbItem.Get(itemId).Skill]);
        Level.LevelInfo.AddUseItemCount(itemId, 1);
    }

    public void UseOuterSkills() => Use(OuterSkillItemList.ConvertAll(item => item.SkillId), isOuter: true);

    public override void Init()
    {
    }

    public override void Clear()
    {
    }

    public override void ClearRes()
    {
    }

    void Use(List<int> skillIds, bool isOuter)
    {
        Level.StateUseSkill.SetSkillList(skillIds);
        Level.StateUseSkill.SetIsUsingOuterSkill(isOuter);
        Level.ChangeState(GameLevel.State.UseSkill);
    }

    /// <summary>One skill chosen before the level.</summary>
    public sealed class OuterSKillItemData
    {
        /// <summary>The booster; -1 for the win-streak bonus, which is no item.</summary>
        public int ItemId;

        public int SkillId;

        /// <summary>Whether one of the item is spent as the level starts.</summary>
        public bool NeedReduceItem;
    }
}
