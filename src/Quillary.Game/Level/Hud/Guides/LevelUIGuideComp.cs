/*
 * Decides when the dragging finger appears and between which two slots. The level's show, a
 * finished player action and a return to Idle each lead to CheckGuide, which searches the board
 * afresh and hides the finger if no drag is worth showing. The guide level takes a good of any
 * kind, and otherwise the skill goods are tried whose guide is not yet recorded. Clearing a skill
 * good records its guide, which ends the hints for it.
 */
using Quillary.Game.Guides;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Hud.Guides;

/// <summary>Shows a drag that completes a triple: all through the first level, and for each character until it has been cleared once.</summary>
public sealed class LevelUIGuideComp : LevelDynamicUIComp
{
    public LevelGuideDragFinger guideDrag = null!;

    public override void Clear()
    {
        // The handlers go first, so that no event can start the drag again after it has been
        // cleared.
        base.Clear();
        guideDrag.Clear();
    }

    public override bool CanShow() => true;

    public override void RegisterEvent()
    {
        GameEventManager.RegistEvent(GameEventType.LevelStartShow, CheckGuide);
        GameEventManager.RegistEvent(GameEventType.PlayerFinishOneAction, CheckGuide);
        GameEventManager.RegistEvent<GameEventArgs.LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems, OnRemoveItems);
        GameEventManager.RegistEvent<GameEventArgs.GameLevelStateChangeArgs>(GameEventType.LevelStateChange, OnLevelStateChange);
    }

    public override void DeleteEvent()
    {
        GameEventManager.DeleteEvent(GameEventType.LevelStartShow, CheckGuide);
        GameEventManager.DeleteEvent(GameEventType.PlayerFinishOneAction, CheckGuide);
        GameEventManager.DeleteEvent<GameEventArgs.LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems, OnRemoveItems);
        GameEventManager.DeleteEvent<GameEventArgs.GameLevelStateChangeArgs>(GameEventType.LevelStateChange, OnLevelStateChange);
    }

    /// <summary>
    /// A refresh starts without the finger, and the next event that leads to CheckGuide may bring
    /// it back.
    /// </summary>
    public override void Show() => HideFinger();

    static bool IsSkillGood(int id) => TableHelper.Configs.TbContainerItem.GetOrDefault(id)?.Type == ContainerItemType.Skill;

    void HideFinger()
    {
        guideDrag.SceneObject.SetActive(false);
        // The drag loops without end and holds a loaded sprite, so hiding the object alone would
        // leave both behind.
        guideDrag.Clear();
    }

    void OnLevelStateChange(GameEventArgs.GameLevelStateChangeArgs change)
    {
        var state = change.LevelState;
        // States not named here, such as Pause, leave the finger as it is.
        if (state == GameLevel.State.Idle) CheckGuide();
        else if (state is GameLevel.State.UseSkill or GameLevel.State.Restart or GameLevel.State.End) HideFinger();
    }

    void OnRemoveItems(GameEventArgs.LevelRemoveItemsArgs removal)
    {
        // The first good stands for its whole group, and an empty removal is ignored. The guide is
        // recorded whether or not the finger was showing.
        if (removal.RemoveItems is not [var good, ..]) return;
        if (IsSkillGood(good.ID)) GuideData.Instance.RecordGuide(GuideData.Instance.GetSkillDragGuideID(good.ID));
    }

    void CheckGuide(object? args = null)
    {
        if (!CheckNewUserGuide() && !CheckSkillItemGuide()) HideFinger();
    }

    bool CheckNewUserGuide() => UserData.Instance.IsInGuideLevel() && ShowDragGuide();

    bool CheckSkillItemGuide()
    {
        var guides = GuideData.Instance;
        // Relies on the skill goods having consecutive ids: the walk ends at the first id that is
        // missing from the table or of another type.
        for (var id = TableConst.SkillItemBobId; IsSkillGood(id); id++)
        {
            if (!guides.Check(guides.GetSkillDragGuideID(id)) && ShowDragGuide(ContainerItemType.Skill, id)) return true;
        }

        return false;
    }

    /// <summary>Looks for a kind that stands alone on one shelf and as a pair, with room for a third, on another.</summary>
    bool ShowDragGuide(ContainerItemType? itemType = null, int? itemId = null)
    {
        var kinds = Level.Entities.Containers.ItemsIn(0)
            .Where(good => good.CanBeNormalRemove() && (itemType is null || good.ItemType == itemType) && (itemId is null || good.ID == itemId))
            .GroupBy(good => good.ID);

        foreach (var kind in kinds)
        {
            ContainerGroupSlot? start = null, target = null;
            // With a good once on shelf A and twice on shelf B, the drag runs from A's good to B's
            // last slot that shows empty. If B has no such slot, target stays as it was. Shelves
            // holding three of the kind match neither case.
            foreach (var onShelf in kind.GroupBy(good => good.Slot!.ContainerGroup))
            {
                var layer = onShelf.Key;
                // Shelves on a conveyor or behind a valid barrier serve neither as start nor as
                // target.
                if (layer.Container.IsInConveyor() || layer.Container.HaveValidBarrier()) continue;
                if (onShelf.Count() == 1) start = onShelf.First().Slot;
                else if (onShelf.Count() == 2) target = layer.Slots.FindLast(slot => slot.IsEmptyInShow()) ?? target;
            }

            if (start is null || target is null) continue;
            guideDrag.SceneObject.SetActive(true);
            guideDrag.Show(kind.Key, start.Anchor.Position, target.Anchor.Position);
            return true;
        }

        return false;
    }
}
