/*
 * Keeps the shop's page in step with whether the shop module is open, swapping the offer list for
 * the lock panel. OnInit prepares the list and the counters once, ties the list's drags to the
 * pager and fits the layout to the screen. OnShow and OnHide then bracket each visit: the event
 * listeners live only between them, and the list is hidden on leaving so that the next visit shows
 * it again. While the page is up, events drive Refresh, the counters and the top panel.
 */
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Pager;
using Quillary.Game.Rewards.TopBar;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.Shop;

/// <summary>The shop's page of the home screen. Until the shop opens it shows only the notice that it will.</summary>
public sealed class Meun_Shop : BaseMenuWindow
{
    public Transform topPanel = null!;

    /// <summary>The strip behind the navigation bar.</summary>
    public Transform bottomPanel = null!;

    /// <summary>The room between the two.</summary>
    public Transform conten = null!;

    public SceneObject lockPanel = null!;
    public StoreListComp listComp = null!;

    /// <summary>The player's hearts, coins and stars, where what is bought here is counted.</summary>
    public TopItemCtrl topCtrl = null!;

    public override NavigateType GetMainMenuItemType() => NavigateType.Shop;

    public override void OnInit(MenuScrollRectCtrl ctrl)
    {
        base.OnInit(ctrl);
        listComp.Init();
        // Hidden from the start, so that Refresh finds isShown false and shows the list only once
        // the module is open.
        listComp.Hide(isAnimate: false);
        topCtrl.Init(TopItemCtrl.Currencies, TopItemCtrlScene.Default);

        // A sideways swipe that starts on the list turns the pages.
        var pager = ctrl.sr_scrollRect;
        // OnWindowDestroy takes off these same three handlers; one added here must be removed
        // there too.
        listComp.scrollList.onDragBegin += pager.CallOnBeginDrag;
        listComp.scrollList.onDraging += pager.CallOnDrag;
        listComp.scrollList.onDragEnd += pager.CallOnEndDrag;
        Adapt();
    }

    public override void OnShow(MenuAppearType type, MenuChangeParameters? mcp)
    {
        base.OnShow(type, mcp);
        // Refresh comes before the scroll to the top because showing the list is what builds its
        // items.
        Refresh();
        listComp.LocationToTop();
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpen_Changed);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowOpen_Reward, HideTopContent);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowClose_Reward, ShowTopContent);
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, RefreshCounters);
        GameEventManager.RegistEvent(GameEventType.Item_CountChanged_, RefreshCounters);
        // Catches up with changes made while the page was hidden and had no listeners.
        topCtrl.Refresh();
    }

    public override void OnHide()
    {
        base.OnHide();
        GameEventManager.DeleteEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpen_Changed);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowOpen_Reward, HideTopContent);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowClose_Reward, ShowTopContent);
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, RefreshCounters);
        GameEventManager.DeleteEvent(GameEventType.Item_CountChanged_, RefreshCounters);
        // Hiding the list also returns its views to their pools and ends its own listening for
        // shop data.
        listComp.Hide(isAnimate: false);
    }

    public override Transform? GetTargetRect(int id) => topCtrl.GetItemRect(id);

    public override bool DoTick(int id) => topCtrl.DoTick(id);

    public override void OnWindowDestroy()
    {
        base.OnWindowDestroy();
        var pager = _ctrl.sr_scrollRect;
        listComp.scrollList.onDragBegin -= pager.CallOnBeginDrag;
        listComp.scrollList.onDraging -= pager.CallOnDrag;
        listComp.scrollList.onDragEnd -= pager.CallOnEndDrag;
    }

    /// <summary>
    /// Acts only when the list's state differs from the module's, so repeated calls neither rebuild
    /// the list nor replay its animation. Changes to the offers themselves reach the list through
    /// its own listener.
    /// </summary>
    public void Refresh()
    {
        var open = SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_Shop);
        lockPanel.SetActive(!open);
        if (open && !listComp.isShown) listComp.Show(isAnimate: true);
        else if (!open && listComp.isShown) listComp.Hide(isAnimate: true);
    }

    public void SetTopContentShowOrHide(bool show) => Window_Shop.SetTopContent(topPanel, show);

    void OnSystemOpen_Changed(SystemOpen_Changed_ change)
    {
        if (change.moduleId == GameConst.ID_Module_Shop) Refresh();
    }

    void RefreshCounters(object? args) => topCtrl.Refresh();

    void HideTopContent(object? args) => SetTopContentShowOrHide(false);

    void ShowTopContent(object? args) => SetTopContentShowOrHide(true);

    /// <summary>
    /// Must run once for each page, since the safe area is added to the height the top panel
    /// already has. Both panels are sized before conten is inset by them: a top panel of 120 with a
    /// safe area of 40 becomes 160, and conten's upper offset becomes -160.
    /// </summary>
    void Adapt()
    {
        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        bottomPanel.Height = NavigateWindow.NavigateHeight;
        var insets = conten.OffsetMax;
        conten.OffsetMax = new(insets.X, -topPanel.Height);
        conten.OffsetMin = new(conten.OffsetMin.X, bottomPanel.Height);
    }
}
