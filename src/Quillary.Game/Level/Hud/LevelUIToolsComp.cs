namespace Quillary.Game.Level.Hud;

/// <summary>The four tool buttons, kept in step with what the player holds.</summary>
public sealed class LevelUIToolsComp : LevelDynamicUIComp
{
    public UILevelInnerSkillItem itemHammer = null!;
    public UILevelInnerSkillItem itemWand = null!;
    public UILevelInnerSkillItem itemClock = null!;
    public UILevelInnerSkillItem itemRefresh = null!;

    public UILevelInnerSkillItem[] Tools => [itemHammer, itemWand, itemClock, itemRefresh];

    public override bool CanShow() => true;

    // A grant shows when its pieces land, which moves the displayed counts; a spend moves them at once.
    public override void RegisterEvent()
    {
        GameEventManager.RegistEvent(GameEventType.Item_CountChanged_, OnItemCountChanged);
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
    }

    public override void DeleteEvent()
    {
        GameEventManager.DeleteEvent(GameEventType.Item_CountChanged_, OnItemCountChanged);
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
    }

    public override void Show() => RefreshSkillItems();

    public void RefreshSkillItems()
    {
        itemHammer.Refresh(TableConst.LevelSkillItemInnerHammer);
        itemWand.Refresh(TableConst.LevelSkillItemInnerWand);
        itemClock.Refresh(TableConst.LevelSkillItemInnerClock);
        itemRefresh.Refresh(TableConst.LevelSkillItemInnerRefresh);
    }

    void OnItemCountChanged(object? args)
    {
        if (args is GameEventArgs.Item_CountChanged_) RefreshSkillItems();
    }

    void OnDisplayedCountChanged(object? args)
    {
        if (args is GameEventArgs.Item_ShowProxyChanged_) RefreshSkillItems();
    }
}
