/*
 * Passes each of the four buttons its item id, from which the button works out its own lock, badge
 * and number. Show and both item events lead to RefreshSkillItems, which redoes all four.
 */
namespace Quillary.Game.Level.Hud;

/// <summary>The four tool buttons, kept in step with what the player holds.</summary>
public sealed class LevelUIToolsComp : LevelDynamicUIComp
{
    public UILevelInnerSkillItem itemHammer = null!;
    public UILevelInnerSkillItem itemWand = null!;
    public UILevelInnerSkillItem itemClock = null!;
    public UILevelInnerSkillItem itemRefresh = null!;

    /// <summary>
    /// A new array on each read, so changing its slots leaves the component's buttons as they are.
    /// </summary>
    public UILevelInnerSkillItem[] Tools => [itemHammer, itemWand, itemClock, itemRefresh];

    public override bool CanShow() => true;

    // A grant shows when its pieces land, which moves the displayed counts; a spend moves them at once.
    public override void RegisterEvent()
    {
        GameEventManager.RegistEvent<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_, OnItemCountChanged);
        GameEventManager.RegistEvent<GameEventArgs.Item_ShowProxyChanged_>(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
    }

    public override void DeleteEvent()
    {
        GameEventManager.DeleteEvent<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_, OnItemCountChanged);
        GameEventManager.DeleteEvent<GameEventArgs.Item_ShowProxyChanged_>(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
    }

    public override void Show() => RefreshSkillItems();

    public void RefreshSkillItems()
    {
        // No callback is given here; a button keeps the first it gets, so one set elsewhere
        // survives these refreshes.
        itemHammer.Refresh(TableConst.LevelSkillItemInnerHammer);
        itemWand.Refresh(TableConst.LevelSkillItemInnerWand);
        itemClock.Refresh(TableConst.LevelSkillItemInnerClock);
        itemRefresh.Refresh(TableConst.LevelSkillItemInnerRefresh);
    }

    void OnItemCountChanged(GameEventArgs.Item_CountChanged_ _)
    {
        // The changed item's id is not looked at: a button may also count a linked item, which a
        // check against the four ids would miss.
        RefreshSkillItems();
    }

    void OnDisplayedCountChanged(GameEventArgs.Item_ShowProxyChanged_ _)
    {
        RefreshSkillItems();
    }
}
