/*
 * Builds and keeps the home page that lists the achievements, with rows borrowed from a pool.
 * OnInit fits the panels to the screen and ties the list's drags to the pager, and OnWindowDestroy
 * unties them. Between OnShow and OnHide the page listens for changes, and each relevant one leads
 * through Refresh to a full rebuild of the rows. A tap on a row comes back to OnItemClick, which
 * asks AchievementManager for the claim; the manager's change event then redraws the list.
 */
using Quillary.Framework.Pools;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Pager;
using Quillary.Game.Meta.Shop;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.Achievements;

/// <summary>
/// The awards page of the home screen: every achievement of the table, in its order, with its state. Until the
/// awards open it shows only the notice that they will. The list is built anew whenever it changes.
/// </summary>
public sealed class Menu_Achievement : BaseMenuWindow
{
    public Transform topPanel = null!;

    /// <summary>The strip behind the navigation bar.</summary>
    public Transform bottomPanel = null!;

    /// <summary>The room between the two.</summary>
    public Transform listPanel = null!;

    public SceneObject lockPanel = null!;
    public MyScrollRect scrollList = null!;
    public AchievementListItemComp template = null!;

    /// <summary>
    /// Supplies copies of the template; listItems holds those now in use, in the order of the
    /// table.
    /// </summary>
    readonly SinglePool singlePool = new();
    readonly List<AchievementListItemComp> listItems = [];

    public IReadOnlyList<AchievementListItemComp> ListItems => listItems;

    public override NavigateType GetMainMenuItemType() => NavigateType.Achievement;

    public override void OnInit(MenuScrollRectCtrl ctrl)
    {
        base.OnInit(ctrl);

        // A sideways swipe that starts on the list turns the pages.
        var pager = ctrl.sr_scrollRect;
        // The three handlers are removed one by one in OnWindowDestroy, so one added here needs
        // its counterpart there.
        scrollList.onDragBegin += pager.CallOnBeginDrag;
        scrollList.onDraging += pager.CallOnDrag;
        scrollList.onDragEnd += pager.CallOnEndDrag;

        // Adds to the height the panel already has, so a second run would add the inset twice.
        // Both heights must be final before the list's offsets are taken from them: a top of 200
        // with an inset of 50 gives an upper offset of -250.
        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        bottomPanel.Height = NavigateWindow.NavigateHeight;
        listPanel.OffsetMax = new(listPanel.OffsetMax.X, -topPanel.Height);
        listPanel.OffsetMin = new(listPanel.OffsetMin.X, bottomPanel.Height);
    }

    /// <summary>
    /// The rebuild comes before listening starts and picks up whatever changed while the page was
    /// hidden and heard no events.
    /// </summary>
    public override void OnShow(MenuAppearType type, MenuChangeParameters? mcp)
    {
        base.OnShow(type, mcp);
        Refresh();
        LocationToTop();
        GameEventManager.RegistEvent(GameEventType.AchievementDataChanged_, OnAchievementDataChanged);
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowOpen_Reward, HideTopContent);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowClose_Reward, ShowTopContent);
    }

    /// <summary>
    /// Mirrors OnShow: the same four events are dropped, and the rows return to the pool, which
    /// also lets go of their icons.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        GameEventManager.DeleteEvent(GameEventType.AchievementDataChanged_, OnAchievementDataChanged);
        GameEventManager.DeleteEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowOpen_Reward, HideTopContent);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowClose_Reward, ShowTopContent);
        ClearListItems();
    }

    public override void OnWindowDestroy()
    {
        base.OnWindowDestroy();
        var pager = _ctrl.sr_scrollRect;
        scrollList.onDragBegin -= pager.CallOnBeginDrag;
        scrollList.onDraging -= pager.CallOnDrag;
        scrollList.onDragEnd -= pager.CallOnEndDrag;
    }

    /// <summary>
    /// While the module is closed, the rows are not rebuilt, just hidden along with the list.
    /// </summary>
    public void Refresh()
    {
        var open = SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_Achievement);
        lockPanel.SetActive(!open);
        scrollList.SceneObject.SetActive(open);
        if (open) RefreshList();
    }

    public void RefreshList()
    {
        // The old rows go back first, so that the pool can hand them out again for the new list.
        ClearListItems();
        foreach (var config in AchievementManager.GetAchievementConfigs()) PopListItem().SetConfig(config, scrollList);

        // Sizes and places must hold for a scroll in this very frame.
        Layout.Rebuild(scrollList.Content);
    }

    /// <summary>
    /// Called from OnShow alone; a rebuild after a claim does not ask for the top, so the player
    /// isn't sent back there.
    /// </summary>
    public void LocationToTop() => scrollList.verticalNormalizedPosition = 1;

    public AchievementListItemComp PopListItem()
    {
        var row = singlePool.Pop(template.SceneObject, scrollList.Content).GetComponent<AchievementListItemComp>()!;
        // A reused row may still sit at its former place among the siblings; moving it to the end
        // keeps the rows in the order of the table.
        row.Transform.SetAsLastSibling();
        row.Init();
        // Set at every pop, as OnPush leaves the handler as it was.
        row.clickHandle = OnItemClick;
        listItems.Add(row);
        return row;
    }

    public void ClearListItems()
    {
        // OnPush clears a row's data, so nothing may read a row through listItems after this; the
        // list is emptied right away.
        for (var i = listItems.Count - 1; i >= 0; i--) singlePool.Push(listItems[i].SceneObject);
        listItems.Clear();
    }

    /// <summary>
    /// Null when no row is bound to the id, as after OnHide.
    /// </summary>
    public AchievementListItemComp? FindListItem(int id) => listItems.Find(row => row.IsItem(id));

    /// <summary>Claims a finished achievement; any other row's tap does nothing.</summary>
    public void OnItemClick(AchievementInfo info)
    {
        if (info.status != AchievementStatus.finished) return;
        // The claim is reported only if the manager granted it. The info is passed in rather than
        // read from the row, whose own reference is cleared when the change event rebuilds the
        // list.
        if (AchievementManager.Instance.GatherAchievementReward(info.id)) Send_Collections_Funnel(Action_Collections_Funnel.claim, info.id);
    }

    public void ShowTopContent(object? obj) => Window_Shop.SetTopContent(topPanel, true);

    /// <summary>
    /// The top panel's content gives way while the reward window is open, which a claim itself
    /// brings up.
    /// </summary>
    public void HideTopContent(object? obj) => Window_Shop.SetTopContent(topPanel, false);

    void OnAchievementDataChanged(object? args) => Refresh();

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        // The event serves all modules; a change to another one is no reason to rebuild the list.
        if (change.moduleId == GameConst.ID_Module_Achievement) Refresh();
    }
}
