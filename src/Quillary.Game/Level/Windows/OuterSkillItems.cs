/*
 * Sets up three booster buttons with their item ids and turns the selected ones into a list of
 * item and skill ids for the caller.
 */
using static Quillary.Game.Level.Skills.LevelSkill;

namespace Quillary.Game.Level.Windows;

/// <summary>The row of the three boosters.</summary>
public sealed class OuterSkillItems : Component
{
    public UILevelOutsideSkillItem itemHammer = null!;
    public UILevelOutsideSkillItem itemClock = null!;
    public UILevelOutsideSkillItem itemMultiPoints = null!;

    /// <summary>
    /// Empty until RefreshSkillItems has run; before that Clear does nothing and no booster counts
    /// as selected.
    /// </summary>
    [Transient] List<UILevelOutsideSkillItem> _skillItems = [];

    public void Show() => RefreshSkillItems();

    public void RefreshSkillItems()
    {
        itemHammer.Init(TableConst.LevelSkillItemOuterHammer, null);
        itemClock.Init(TableConst.LevelSkillItemOuterClock, null);
        itemMultiPoints.Init(TableConst.LevelSkillItemOuterMultiPoints, null);
        _skillItems = [itemHammer, itemClock, itemMultiPoints];
    }

    public void Clear()
    {
        foreach (var item in _skillItems) item.Clear();
    }

    public List<OuterSKillItemData> GetSelectedSkillItems()
    {
        // An unlimited time may have ended since its last tick.
        foreach (var item in _skillItems) item.Refresh();
        // Read after the refresh, which may deselect a booster. One whose unlimited time is
        // showing is not to be deducted; any other gets NeedReduceItem.
        return _skillItems
            .FindAll(item => item.isSelected)
            .ConvertAll(item => new OuterSKillItemData { ItemId = item.SkillItemId, SkillId = item.Config.Skill, NeedReduceItem = !item.IsShowingTime() });
    }
}
